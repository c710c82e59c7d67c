namespace Flagfall.Scenes;

/// <summary>Two armies facing off under the logo, and the countryside that other waiting screens borrow from them.</summary>
public static class TitlePicture
{
    const float HillWidth = 2640, HillHeight = 460;

    static readonly Color BarColor = Color.Hex("#ffdc4a");

    /// <summary>Back to front: the unit, its flag, where its feet are from the middle of the hill, and its size.</summary>
    static readonly (int Unit, string Country, float X, float Y, float Size)[] Cast =
    [
        (2, "br", -810, 44, 150), (1, "jp", -560, 18, 180), (0, "fr", -260, -14, 220),
        (6, "us", 790, 56, 136), (3, "in", 520, 0, 170), (4, "de", 264, -14, 210),
    ];

    /// <summary>The picture, its place from the middle of the sky, and its width.</summary>
    static readonly (string Picture, float X, float Y, float Width)[] Clouds =
    [
        ("landscape/cloud-large", -790, 390, 400), ("landscape/cloud-small", 560, 440, 240), ("landscape/cloud-large", 900, 300, 330),
        ("landscape/birds", -470, 450, 130),
    ];

    /// <summary>The picture, where its foot is from the middle of the hill, and its height.</summary>
    static readonly (string Picture, float X, float Y, float Height)[] Trees =
    [
        ("landscape/meadow/tall", -1130, 62, 300), ("landscape/meadow/slim", -935, 84, 250), ("landscape/meadow/tall", 690, 98, 250),
        ("landscape/meadow/low", -400, 108, 70), ("landscape/meadow/slim", 1090, 70, 270),
    ];

    public static (Image Bar, Label Message) AddTo(Node screen)
    {
        var hill = PaintCountryside(screen.AddImage("Sky", null));
        foreach (var (unit, country, x, y, size) in Cast)
        {
            hill.AddImage("Shadow", "ball/shadow").Box(x, y + 10, size * 1.1f, size / 3);
            var figure = hill.AddFigure(country, size, Army.Units.stats[unit].assets);
            figure.Skin = Lands.All.First(land => land.flag == country).id.ToString();
            figure.Node.At(x, y + size / 2).FacesLeft = x > 0;
        }

        // Swayed by the clock, so that it does not jump when the main scene's cover takes over from the loader.
        var banner = screen.AddImage("Banner", "title/banner").Box(10, 270, 250, 250).Node;
        banner.Pivot = new(0.35f, 0.05f);
        banner.Tracking(() => banner.Rotation = 3 * float.SinPi(Time.Unscaled));
        screen.AddImage("Logo", "title/logo").Box(0, 196, 1320, 344);
        return AddProgress(screen);
    }

    /// <summary>Turns a full-screen image into the sky over a landscape, and returns the hill in front.</summary>
    public static Node PaintCountryside(Image sky)
    {
        (sky.Picture, sky.Color) = ("title/sky", Color.White);
        sky.Stretched = sky.BlocksPointer = sky.IsBackdrop = true;
        Sunburst.AddTo(sky.Node, 1100, 0.6f).Node.At(0, 120);
        foreach (var (picture, x, y, width) in Clouds)
        {
            sky.Node.AddImage("Cloud", picture).Box(x, y, width, width / 2);
        }

        AddBand(sky.Node, "landscape/meadow/far", foot: 340);
        AddBand(sky.Node, "landscape/meadow/hills", foot: 280);
        var hill = sky.Node.AddImage("Hill", "title/hill").Box(Anchor.Bottom, 0, HillHeight / 2, HillWidth, HillHeight).Node;
        foreach (var (picture, x, y, height) in Trees)
        {
            hill.AddImage("Tree", picture).Box(x, y + height * 0.44f, 2 * height, height);
        }

        return hill;
    }

    public static (Image Bar, Label Message) AddProgress(Node screen)
    {
        var bar = screen.AddBar("Progress", BarColor, out var track);
        track.Box(Anchor.Bottom, 0, 128, 1000, 56);
        bar.Node.Stretch(7);
        return (bar, screen.AddLabel(Theme.Text.Plain, name: "Message").Box(Anchor.Bottom, 0, 58, 1000, 64));
    }

    static void AddBand(Node sky, Picture band, float foot)
    {
        foreach (float side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            sky.AddImage("Band", band).Box(Anchor.Bottom, side * (band.Size.X - 1), foot + band.Size.Y / 2, band.Size.X, band.Size.Y);
        }
    }
}
