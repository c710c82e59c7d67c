/*
 * Checks that Sky, drawing from a picture's colours, gives nearly the same pixels as the picture,
 * and that stretches drawn in one call match those drawn singly with fewer triangles. Both tests
 * render through a Compositor onto one ShapeCountingDevice, which counts only its latest drawing,
 * so the local Drawn takes its results before the next.
 */
using SkiaSharp;

namespace Flagfall.Tests;

public sealed class SkyTests : OnBareStage
{
    // Three colours unevenly spaced, with the darkest at the top, as the pictures have them.
    static readonly Picture Gradient = new DrawnPicture("sky", new(16, 256), canvas =>
    {
        using var shader = SKShader.CreateLinearGradient(
            new(0, 0), new(0, 256), [new(20, 60, 200), new(120, 200, 250), new(255, 240, 200)], [0, 0.3f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, 16, 256, paint);
    });

    readonly ShapeCountingDevice device = new();
    readonly Sky sky = new(Gradient);

    [Fact]
    public void A_sky_drawn_from_its_colours_looks_as_its_picture_does_from_the_foot_up()
    {
        using var compositor = new Compositor(device, patient: true);
        uint[] Drawn(Action<Painter> draw)
        {
            compositor.Render(64, 256, draw);
            return [.. device.Frame];
        }

        var asPicture = Drawn(painter => painter.Draw(Gradient, new Rect(0, 0, Screen.Width, Screen.Height), Color.White));
        var asColours = Drawn(painter => sky.Draw(painter, 0, Screen.Width, 0, Screen.Height, from: 0));
        var fromHalfway = Drawn(painter => sky.Draw(painter, 0, Screen.Width, 0, Screen.Height, from: 0.5f));

        Assert.All(asPicture.Zip(asColours), pair => Assert.InRange(Farthest(pair.First, pair.Second), 0, 2));
        // With from at 0.5 the sky ends at row 128 of 256: above it the full sky must show, below
        // it opaque black. Rows 127 and 128, where the edge falls, are not judged.
        Assert.All(asColours[..(64 * 127)].Zip(fromHalfway), pair => Assert.InRange(Farthest(pair.First, pair.Second), 0, 1));
        Assert.All(fromHalfway[(64 * 129)..], pixel => Assert.Equal(0xff000000u, pixel));
    }

    [Fact]
    public void Stretches_of_sky_drawn_together_look_as_they_do_drawn_one_by_one_and_share_the_rows_above_every_foot()
    {
        // Feet that differ, two alike side by side, and a stretch that shows no sky at all.
        float[] edges = [0, 200, 400, 600, 800, 1000, Screen.Width], froms = [0, 0.4f, 0.4f, 0.15f, 1, 0.7f];
        using var compositor = new Compositor(device, patient: true);
        (uint[] Frame, int Triangles) Drawn(Action<Painter> draw)
        {
            compositor.Render(96, 128, draw);
            return ([.. device.Frame], device.Triangles);
        }

        var oneByOne = Drawn(painter =>
        {
            for (int i = 0; i < froms.Length; i++)
            {
                sky.Draw(painter, edges[i], edges[i + 1], 0, Screen.Height, froms[i]);
            }
        });

        var together = Drawn(painter => sky.Draw(painter, edges, froms, 0, Screen.Height));
        var acrossAll = Drawn(painter => sky.Draw(painter, [0, Screen.Width], [0.7f], 0, Screen.Height));

        Assert.All(oneByOne.Frame.Zip(together.Frame), pair => Assert.InRange(Farthest(pair.First, pair.Second), 0, 1));
        // Five stretches show sky, so drawing them singly sends the rows above the highest foot,
        // 0.7, five times. Sharing must save four of those, less one quad each: if acrossAll takes
        // 10 triangles, at least 4 * 8 = 32.
        Assert.InRange(together.Triangles, 1, oneByOne.Triangles - 4 * (acrossAll.Triangles - 2));
    }

    /// <summary>
    /// Compares the three low bytes and leaves out the top one. The casts come before the
    /// subtraction because a uint would wrap below zero.
    /// </summary>
    static int Farthest(uint a, uint b) => Enumerable.Range(0, 3).Max(channel => Math.Abs((int)(a >> (8 * channel) & 255) - (int)(b >> (8 * channel) & 255)));
}
