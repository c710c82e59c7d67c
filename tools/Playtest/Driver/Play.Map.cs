namespace Flagfall.Playtest;

// Getting about on the world map.
public sealed partial class Play
{
    /// <summary>The id of a country's first land.</summary>
    public static int LandOf(string country) => Lands.All.First(land => land.countryName == country).id;

    /// <summary>Writes lands into the save as won.</summary>
    public static void Own(params string[] countries) => Array.ForEach(countries, country => PrefInfo.AddHavingCountry(LandOf(country)));

    /// <summary>While saves are prepared: makes another country the home in place of France, with all of its lands.</summary>
    public static void MoveHome(string country)
    {
        PrefInfo.RemoveHavingCountry(France);
        PrefInfo.SetFirstCountry(LandOf(country));
        Lands.All.Where(land => land.countryName == country).ToList().ForEach(land => PrefInfo.AddHavingCountry(land.id));
    }

    /// <summary>Puts the map's camera on a point, at a size, as panning and zooming there would.</summary>
    public Play ViewMap(Vector2 point, float size = CameraController.ClosestSize)
    {
        var camera = WorldMapHandler.Instance.cameraController;
        camera.target.CancelTweens();
        (camera.target.Position, camera.controlledCamera.Size) = (point, size);

        // What stands under the HUD fades away once the view has stopped.
        return Step().Until(() => Camera.Main.Size == size, 2).Wait(0.25f);
    }

    /// <summary>Brings a land into view and taps its centre.</summary>
    public Play TapLand(int id)
    {
        var land = WorldMapHandler.Instance.getLandSprite(id).Node;
        return ViewMap(land.Position).Tap(land);
    }

    /// <summary>Drags the map until a node on it is clear of the buttons around the screen's edge.</summary>
    public Play PanTo(Node node)
    {
        const float Near = 250, LongestDrag = 300;
        const int MostDrags = 30;
        for (int drags = 0; drags < MostDrags && Vector2.Distance(Canvas.ScreenPosition(node), Screen.Center) > Near; drags++)
        {
            var before = Canvas.ScreenPosition(node);
            Drag(Maths.MoveTowards(Screen.Center, before, LongestDrag), Screen.Center).Wait(Patience);
            if (Vector2.Distance(before, Canvas.ScreenPosition(node)) < 1)
            {
                break;
            }
        }

        return this;
    }
}
