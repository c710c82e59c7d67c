namespace Flagfall.Scenes;

/// <summary>The first scene, and the title picture that it shares with the main scene's cover.</summary>
public static class LoaderScene
{
    public const string Name = "Loader";

    /// <summary>Who stands on the title picture: the unit, the flag's skin, and the place from the middle of the hill.</summary>
    static readonly (int Unit, string Country, float X, float Y, float Size)[] Cast =
    [
        (2, "br", -760, 20, 170), (1, "jp", -520, -10, 190), (0, "fr", -250, -40, 230),
        (6, "us", 750, 24, 160), (3, "in", 490, -10, 180), (4, "de", 260, -40, 230),
    ];

    public static IEnumerable<float> Build(Node root)
    {
        root.AddChild("Camera").Add<Camera>().Background = Theme.Ink;
        var screen = root.AddChild(Canvas.Create("Loading", DrawLayers.Top));
        var loader = screen.Add<GameLoader>();
        (loader.loadingBar, loader.text) = AddTitlePicture(screen);
        loader.loadingBar.Fill = 0;
        yield break;
    }

    public static (Image Bar, Label Message) AddTitlePicture(Node screen)
    {
        var sky = screen.AddImage("Sky", "title/sky");
        (sky.Stretched, sky.BlocksPointer) = (true, true);
        Sunburst.AddTo(screen, 1300, 0.5f).Node.At(0, 120);
        var hill = screen.AddImage("Hill", "title/hill").Box(Anchor.Bottom, 0, 230, 2640, 460).Node;
        foreach (var (unit, country, x, y, size) in Cast)
        {
            var figure = hill.AddFigure(country, size, Army.Units.stats[unit].assets);
            figure.Skin = Lands.All.First(land => land.flag == country).id.ToString();
            figure.Node.At(x, y + 180).FacesLeft = x > 0;
        }

        screen.AddImage("Banner", "title/banner").Box(Anchor.Center, 0, 370, 300, 300);
        var logo = screen.AddLabel(Theme.Text.Title with { Size = 250, Outline = 0.07f }, name: "Logo").Box(0, 200, 1500, 320);
        logo.Text = App.Title.ToUpperInvariant();

        var bar = screen.AddBar("Progress", Theme.Gold, out var track);
        track.Box(Anchor.Bottom, 0, 140, 1000, 56);
        return (bar, screen.AddLabel(Theme.Text.Plain, name: "Message").Box(Anchor.Bottom, 0, 66, 1000, 64));
    }
}
