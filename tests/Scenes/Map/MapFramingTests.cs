namespace Flagfall.Tests;

public sealed class MapFramingTests
{
    /// <summary>Homes on every continent, on coasts, islands and crowded frontiers, each with France beside it.</summary>
    static readonly string[] Homes =
    [
        "United Kingdom", "Iceland", "Slovenia", "Norway", "Turkey", "Russia", "Egypt", "South Africa", "Madagascar", "India",
        "Japan", "Indonesia", "Australia", "New Zealand", "Mexico", "Cuba", "Canada", "Greenland", "Brazil", "Chile",
    ];

    static readonly float[] Zooms = [CameraController.ClosestSize, 4, 5.5f, 7.5f, 10, CameraController.WholeMapSize];

    /// <summary>Nearer than this, the lands around the view are big enough that none of their balls need go under the HUD.</summary>
    const float NoneHidden = 7.5f;

    public static TheoryData<int, int> Shapes => new() { { 1920, 1080 }, { 1440, 1080 }, { 2520, 1080 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_home_view_shows_every_ball_whole_between_the_bars_at_every_zoom(int width, int height)
    {
        List<string> faults = [];
        foreach (string home in Homes)
        {
            using var game = Play.OnTheMap(prepare: () => Play.Own(home)).Resize(width, height).Wait(1);
            faults.AddRange(Zooms.SelectMany(size => Faults(game, size)).Select(fault => $"{home}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("United Kingdom", "Iceland")]
    [InlineData("United Kingdom", "Ireland")]
    [InlineData("Brazil", "Argentina")]
    [InlineData("Japan", "South Korea")]
    [InlineData("United Kingdom", "Ireland", "ar")]
    [InlineData("Brazil", "Argentina", "ar")]
    public void After_a_conquest_every_ball_is_whole_between_the_bars(string home, string won, string language = "en")
    {
        foreach (var (width, height) in Shapes.Select(row => ((int)row[0], (int)row[1])))
        {
            using var game = Play.OnTheMap(prepare: () => Play.Own(home, won)).Resize(width, height).Do(() =>
            {
                Localization.Language = language;
                WorldMapHandler.Instance.onHolingComponent = Lands.All[Play.LandOf(won) - 1];
                ChoosingComponentUI.Instance.Deactive();
                GameManager.Instance.SetupHome();
            });
            game.Until(() => !WorldMapHandler.Instance.IsPlayingCinematic, 10).Wait(1);

            Assert.Empty(Faults(game, CameraController.ClosestSize).Select(fault => $"{width}x{height}: {fault}"));
        }
    }

    /// <summary>Zooms as the buttons do, round the point that the view was put on, and judges each ball that is on the screen.</summary>
    static IEnumerable<string> Faults(Play game, float size)
    {
        game.Do(() => WorldMapHandler.Instance.cameraController.controlledCamera.Size = size)
            .Until(() => Camera.Main.Size == size, 3).Wait(0.5f);
        var overlays = Overlay.Areas();
        foreach (var ball in PoolingSystem.Instance.skeletonAnimations.Where(ball => ball.Node.ActiveInHierarchy))
        {
            var area = ball.Node.Get<ClearOfOverlays>().Shown;
            if (area.IsEmpty || !area.Overlaps(Screen.Rect))
            {
                continue;
            }

            string where = $"at size {size} the ball of land {ball.Node.Get<Balls>().id}";
            bool shown = OpacityOf(ball.Node) >= 0.5f;
            if (shown && !Screen.Rect.Contains(area))
            {
                yield return $"{where} is cut by the screen's edge";
            }
            else if (overlays.Any(overlay => overlay.Overlaps(area)) && (shown || size < NoneHidden))
            {
                yield return $"{where} lies under the HUD";
            }
            else if (!shown && size < NoneHidden)
            {
                yield return $"{where} is hidden";
            }
        }
    }

    static float OpacityOf(Node node)
    {
        float opacity = 1;
        for (var at = node; at is not null; at = at.Parent)
        {
            opacity *= at.Opacity;
        }

        return opacity;
    }
}
