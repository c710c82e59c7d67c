/*
 * Compares two ways of drawing the background bands: whole pictures laid side by side, and
 * Band.Draw, which leaves out what does not show. Both go through the same compositor and a device
 * that counts the filled area, so the tests can ask for the same picture at a lower cost.
 * HiddenUpTo is also checked alone, since it tells how much of a farther band a nearer one covers.
 */
using SkiaSharp;

namespace Flagfall.Tests;

public sealed class BandTests : OnBareStage
{
    const int Width = 480, Height = 270;
    const float PixelsAUnit = 30;

    // A range of peaks on a solid base, and hills in front whose lower half is solid: much of each is empty air.
    static readonly Picture Peaks = new DrawnPicture("peaks", new(600, 400), canvas =>
    {
        using var paint = new SKPaint { Color = new(90, 120, 200), IsAntialias = true };
        using var path = SKPath.ParseSvgPathData("M0 400V300L150 20 300 260 420 120 600 300V400Z");
        canvas.DrawPath(path, paint);
    });

    static readonly Picture Hills = new DrawnPicture("hills", new(500, 200), canvas =>
    {
        using var paint = new SKPaint { Color = new(80, 180, 90), IsAntialias = true };
        canvas.DrawRect(0, 100, 500, 100, paint);
        canvas.DrawCircle(130, 110, 70, paint);
        paint.Color = new(200, 240, 180, 128);
        canvas.DrawCircle(380, 100, 40, paint);
    });

    readonly ShapeCountingDevice device = new();
    readonly Compositor compositor;
    readonly Band far = new(Peaks, foot: -3.5f, lag: 0.6f), near = new(Hills, foot: -4, lag: 0.3f);

    /// <summary>
    /// World Y points up and device Y down, hence the negative scale. At 30 pixels a unit the view
    /// is 16 by 9 with its origin in the middle; Y = -3.5 lands at 135 + 105 = 240.
    /// </summary>
    static Matrix3x2 WorldToDevice => Matrix3x2.CreateScale(PixelsAUnit, -PixelsAUnit) * Matrix3x2.CreateTranslation(Width / 2f, Height / 2f);

    public BandTests() => compositor = new(device, patient: true);

    [Theory]
    [InlineData(0)]
    [InlineData(2.7f)]
    [InlineData(-13.3f)]
    public void Bands_drawn_only_where_they_show_look_as_they_do_drawn_whole_and_fill_less(float cameraX)
    {
        var (whole, wholeArea) = Draw(cameraX, (painter, view) =>
        {
            foreach (var band in new[] { far, near })
            {
                float shift = cameraX * band.Lag;
                // Starts at the last tile edge at or left of the view. With a left edge of -8, no
                // shift and a width of 6, Repeat gives 4 and x starts at -12.
                for (float x = view.Min.X - Maths.Repeat(view.Min.X - shift, band.Size.X); x < view.Max.X; x += band.Size.X)
                {
                    painter.Draw(band.Picture, new Rect(new(x, band.Foot), new(x + band.Size.X, band.Foot + band.Size.Y)), Color.White);
                }
            }
        });

        var (trimmed, trimmedArea) = Draw(cameraX, (painter, view) =>
        {
            // The far band is told of the near one, which may hide its lower part; nothing stands
            // before the near band.
            far.Draw(painter, view, 1, cameraX, [near]);
            near.Draw(painter, view, 1, cameraX, []);
        });

        // A difference of 1 in a channel is let through as rounding.
        var apart = whole.Zip(trimmed).Where(pair => Channels(pair.First).Zip(Channels(pair.Second)).Any(c => Math.Abs(c.First - c.Second) > 1));
        Assert.Empty(apart);
        Assert.InRange(trimmedArea, 0, 0.85 * wholeArea);
    }

    [Theory]
    [InlineData(-3.5f, -3.2f, -2.9f)] // the hills are solid from their foot up to the top of their base
    [InlineData(-1, -1, -1)] // above what is solid, nothing is hidden
    [InlineData(-5, -5, -5)] // below their foot lies a gap, which must be drawn
    public void What_a_nearer_band_hides_starts_at_its_foot_and_ends_where_it_stops_being_solid(float from, float least, float most)
    {
        // NaN lies in no range, so the test fails if the painter is not called.
        float hidden = float.NaN;
        compositor.Render(Width, Height, painter =>
        {
            painter.Transform = WorldToDevice;
            hidden = Band.HiddenUpTo(painter, from, -1, 1, 0, [near]);
        });

        Assert.InRange(hidden, least, most);
    }

    (uint[] Frame, double Area) Draw(float cameraX, Action<Painter, Rect> draw)
    {
        compositor.Render(Width, Height, painter =>
        {
            painter.Transform = WorldToDevice;
            draw(painter, painter.Visible);
        });

        // The frame is copied because the next drawing uses the same device.
        return ([.. device.Frame], device.Area);
    }

    static IEnumerable<int> Channels(uint rgba) => [(int)(rgba & 255), (int)(rgba >> 8 & 255), (int)(rgba >> 16 & 255)];
}
