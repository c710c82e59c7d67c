using SkiaSharp;

namespace Flagfall.Tests;

public sealed class SkyTests : OnBareStage
{
    [Fact]
    public void A_sky_drawn_from_its_colours_looks_as_its_picture_does_from_the_foot_up()
    {
        // Three colours unevenly spaced, with the darkest at the top, as the pictures have them.
        var picture = new DrawnPicture("sky", new(16, 256), canvas =>
        {
            using var shader = SKShader.CreateLinearGradient(
                new(0, 0), new(0, 256), [new(20, 60, 200), new(120, 200, 250), new(255, 240, 200)], [0, 0.3f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(0, 0, 16, 256, paint);
        });

        var sky = new Sky(picture);
        var device = new BitmapDevice();
        using var compositor = new Compositor(device, patient: true);
        uint[] Drawn(Action<Painter> draw)
        {
            compositor.Render(64, 256, draw);
            return [.. device.Frame];
        }

        var asPicture = Drawn(painter => painter.Draw(picture, new Rect(0, 0, Screen.Width, Screen.Height), Color.White));
        var asColours = Drawn(painter => sky.Draw(painter, 0, Screen.Width, 0, Screen.Height, from: 0));
        var fromHalfway = Drawn(painter => sky.Draw(painter, 0, Screen.Width, 0, Screen.Height, from: 0.5f));

        Assert.All(asPicture.Zip(asColours), pair => Assert.InRange(Farthest(pair.First, pair.Second), 0, 2));
        Assert.All(asColours[..(64 * 127)].Zip(fromHalfway), pair => Assert.InRange(Farthest(pair.First, pair.Second), 0, 1));
        Assert.All(fromHalfway[(64 * 129)..], pixel => Assert.Equal(0xff000000u, pixel));
    }

    static int Farthest(uint a, uint b) => Enumerable.Range(0, 3).Max(channel => Math.Abs((int)(a >> (8 * channel) & 255) - (int)(b >> (8 * channel) & 255)));
}
