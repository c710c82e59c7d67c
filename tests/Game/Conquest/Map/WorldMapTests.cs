/*
 * Drives the world map by touch, camera and saved data, and checks which lands it offers, holds,
 * colours and sends into battle. The held land, onHolingComponent, links most of the tests: a tap
 * sets it, an attack uses it, and coming home with it decides whether a conquest is celebrated.
 * ComeHomeHolding sets up that return without a battle. Land ids start at 1, so land data is found
 * at index id - 1.
 */
namespace Flagfall.Tests;

public sealed class WorldMapTests
{
    static readonly int Germany = Play.LandOf("Germany"), Italy = Play.LandOf("Italy"), Poland = Play.LandOf("Poland");

    static WorldMapHandler Map => WorldMapHandler.Instance;

    static CameraController Controls => Map.cameraController;

    /// <summary>
    /// The balls are pooled, so inactive ones and those without a land are left out. Sorting makes
    /// the result comparable with an expected list, and duplicates stay in to give away a doubled
    /// ball.
    /// </summary>
    static int[] Targets => [.. PoolingSystem.Instance.skeletonAnimations
        .Where(ball => ball.Node.Active)
        .Select(ball => ball.Node.Get<Balls>().id)
        .Where(id => id != Balls.NoLand)
        .Order()];

    [Fact]
    public void Each_neighbour_of_the_empire_gets_its_colour_one_ball_and_one_flag()
    {
        using var game = Play.OnTheMap(prepare: () => Play.Own("Germany"));
        int[] owned = [Play.France, Germany];
        // Except also removes repeats, so a land that borders both France and Germany is expected
        // once.
        int[] frontier = [.. owned.SelectMany(id => Lands.All[id - 1].Neighbours).Except(owned).Order()];

        Assert.Equal(frontier, Targets);
        Assert.Equal(frontier.Length, PoolingSystem.Instance.flagsObject.Count(flag => flag.Active));
        // Owned lands share the home colour, their neighbours show their own, and the rest of the
        // world is grey.
        Assert.All(Lands.All, land => Assert.Equal(
            owned.Contains(land.id) ? ColorOf(Play.France) : frontier.Contains(land.id) ? ColorOf(land.id) : WorldMapHandler.Grey,
            Map.getLandSprite(land.id).Color));
    }

    [Fact]
    public void Coming_back_to_the_window_keeps_the_held_target_and_doubles_no_ball()
    {
        using var game = Play.OnTheMap().TapLand(Italy);
        int[] before = Targets;

        Stage.Current.SetBackground(true);
        Stage.Current.SetBackground(false);

        Assert.Equal(before, Targets);
        Assert.Equal((Italy, true), (Map.onHolingComponent?.id, Map.myBall?.Node.Active));
    }

    [Fact]
    public void Only_a_short_still_tap_on_a_target_holds_it()
    {
        using var game = Play.OnTheMap();
        // Half a unit to the left of the middle, the touch meets the land and not the ball on it.
        var bareGround = Map.getLandSprite(Germany).Node.Position + new Vector2(-0.5f, 0);

        // Poland is out of reach and France is home, so neither is a target. The next two touches
        // fail for other reasons: one lasts too long and one moves.
        game.TapLand(Poland).TapLand(Play.France);
        game.ViewMap(bareGround).Press(Screen.Center).Wait(0.6f).Release();
        game.Drag(Screen.Center, Screen.Center + new Vector2(90, 0));
        Assert.Null(Map.onHolingComponent);

        // This is the spot that the long press failed on, so only the length of the touch can have
        // made the difference.
        game.ViewMap(bareGround).Tap(Screen.Center);
        Assert.Equal(Germany, Map.onHolingComponent?.id);
        Assert.Contains("Attack", game.Texts());

        game.TapLand(Italy).Tap("Attack").Until(() => GameManager.Instance.isPlaying);
        Assert.Equal(Italy, GameManager.Instance.currentAttackingCountry?.id);
    }

    [Theory]
    [InlineData(CameraController.ClosestSize)]
    [InlineData(CameraController.WholeMapSize)]
    public void The_land_stays_under_a_finger_that_drags_it_and_then_rests(float size)
    {
        using var game = Play.OnTheMap();
        Vector2 from = new(700, 400), to = new(1100, 650);
        // The step lets the camera take up its new view before the grabbed point is worked out
        // from it.
        game.ViewMap(new(-8, -6), size).Step();
        var grabbed = Camera.Main.ScreenToWorld(from);

        // The finger rests before it lets go, so a map that glides on after the drag would leave
        // the point behind.
        game.Press(from).MoveTo(to).Wait(1).Release();

        Assert.InRange(Vector2.Distance(grabbed, Camera.Main.ScreenToWorld(to)), 0, 0.01f);
    }

    [Fact]
    public void A_quick_pan_that_slows_to_a_stop_picks_no_land()
    {
        using var game = Play.OnTheMap();
        var germany = WorldMapHandler.Instance.getLandSprite(Play.LandOf("Germany")).Node;
        var from = game.ViewMap(germany.Position).Locate(germany.Name) + new Vector2(0, 70);

        // The last 4 pixels take two slow frames, so the finger is almost still on release. The
        // touch must be judged by its whole path, not by its final speed.
        game.Press(from).MoveTo(from + new Vector2(240, 0)).MoveTo(from + new Vector2(244, 0), pixelsAFrame: 2).Release();
        Assert.Null(WorldMapHandler.Instance.onHolingComponent);

        // A plain tap at the same place does take Germany, so the pan was not ignored for want of
        // a land under it.
        game.Tap(from + new Vector2(244, 0));
        Assert.Equal("Germany", WorldMapHandler.Instance.onHolingComponent?.countryName);
    }

    [Theory]
    [InlineData(CameraController.ClosestSize)]
    [InlineData(CameraController.WholeMapSize)]
    public void A_tap_on_the_sea_just_off_a_thin_coast_takes_that_land_at_every_zoom(float size)
    {
        int japan = Play.LandOf("Japan");
        // Owning one of Japan's neighbours makes Japan a target.
        string neighbour = Lands.All[Lands.All[japan - 1].Neighbours.First() - 1].countryName;
        using var game = Play.OnTheMap(prepare: () => Play.Own(neighbour));
        var land = Map.getLandSprite(japan).Node;
        game.ViewMap(land.Position, size);

        // Out from the middle towards the Pacific, to the first point past the eastern coast.
        var coast = Camera.Main.WorldToScreen(land.Position);
        // The middle of the land's node need not lie on the land itself, so the search first walks
        // right until it meets the land and only then looks for its edge.
        while (NodeAt(coast) != land)
        {
            coast.X++;
        }

        while (NodeAt(coast) == land)
        {
            coast.X++;
        }

        // The miss at 40 pixels comes first, because a land held by the nearer tap would hide it.
        game.Tap(coast + new Vector2(40, 0));
        Assert.Null(Map.onHolingComponent);

        game.Tap(coast + new Vector2(10, 0));
        Assert.Equal(japan, Map.onHolingComponent?.id);

        static Node? NodeAt(Vector2 point) => Physics.Pick(Camera.Main.ScreenToWorld(point), LayerMask.All)?.Node;
    }

    [Fact]
    public void Buttons_and_pinches_zoom_within_the_limits()
    {
        using var game = Play.OnTheMap();

        game.Press(game.Locate("ZoomOut")).Wait(1.5f).Release().Wait(0.5f);
        Assert.Equal(CameraController.WholeMapSize, Controls.controlledCamera.Size);

        game.Pinch(2).Step();
        Assert.InRange(Controls.controlledCamera.Size, 4, 12);

        // Two pinches of 8 ask for far more than the closest view allows, and the wait lets the
        // camera settle on the limit.
        game.Pinch(8).Step().Pinch(8).Wait(1);
        Assert.Equal(CameraController.ClosestSize, Camera.Main.Size);
    }

    [Fact]
    public void A_won_land_changes_colour_after_the_knock_out_and_launches_its_ferries()
    {
        using var game = Play.OnTheMap();
        int britain = Play.LandOf("United Kingdom");
        var toNorway = Map.boats.Single(boat => boat.biding1 == britain && boat.biding2 == Play.LandOf("Norway"));
        Assert.False(toNorway.rope.Node.Active);

        // Three seconds in, the knock-out is still playing and Britain must keep its old colour,
        // although the save already lists it as owned.
        ComeHomeHolding(game, britain, won: true).Wait(3);
        Assert.Equal(ColorOf(britain), Map.getLandSprite(britain).Color);

        // Attack returns when the cinematic is over. Only then do the new colour, the ferry and
        // the target across the sea have to be there.
        game.Until("Attack").Wait(1);
        Assert.Equal(Map.HomeColor, Map.getLandSprite(britain).Color);
        Assert.Equal(ColorOf(toNorway.biding2), Map.getLandSprite(toNorway.biding2).Color);
        Assert.True(toNorway.rope.Node.Active);
        Assert.Contains(toNorway.biding2, Targets);
        Assert.Null(Map.onHolingComponent);
    }

    [Fact]
    public void A_land_that_is_held_but_was_not_won_is_not_celebrated()
    {
        using var game = Play.OnTheMap();

        ComeHomeHolding(game, Germany, won: false);

        Assert.False(Map.IsPlayingCinematic);
        Assert.Contains(Germany, Targets);
    }

    [Fact]
    public void An_attack_keeps_its_target_through_a_cinematic_and_a_redraw()
    {
        using var game = Play.OnTheMap();
        // The attack below is meant to begin while the celebration for Germany is still on.
        ComeHomeHolding(game, Germany, won: true).Wait(3.5f);

        Map.onHolingComponent = Lands.All[Italy - 1];
        // The redraw falls between the order to attack and the start of the battle, where it could
        // replace Italy with a target of its own.
        game.Do(ChoosingComponentUI.Instance.Attack).Wait(1).Do(Map.UpdateMap).Until(() => GameManager.Instance.isPlaying);

        Assert.Equal(Italy, GameManager.Instance.currentAttackingCountry?.id);
        Assert.False(ChoosingComponentUI.Instance.Node.Active);
    }

    [Fact]
    public void With_the_whole_world_owned_there_is_nothing_to_attack()
    {
        using var game = Play.OnTheMap(prepare: () => Lands.All.ToList().ForEach(land => PrefInfo.AddHavingCountry(land.id)));

        game.Do(ChoosingComponentUI.Instance.Attack).Wait(4);

        Assert.Contains("100%", game.Texts());
        Assert.False(game.Sees("Attack"));
    }

    /// <summary>
    /// Unknown, zero, negative and unreadable ids are dropped one by one without spoiling the rest.
    /// An empty list or an unknown home must still leave France as the home and the single owned
    /// land.
    /// </summary>
    [Theory]
    [InlineData(Play.France, "9999_0_-4_26_x_")]
    [InlineData(Play.France, "")]
    [InlineData(9999, "26_")]
    public void A_damaged_save_still_gives_a_home_and_a_target(int home, string owned)
    {
        using var game = Play.OnTheMap(prepare: () =>
        {
            PrefInfo.SetFirstCountry(home);
            Prefs.SetString("HavingCountry", owned);
        });

        Assert.Equal(Play.France, PrefInfo.GetFirstCountry());
        Assert.Equal([Play.France], Map.havingCountry.Select(land => land.id));
        Assert.True(game.Sees("Attack"));
    }

    static Color ColorOf(int id) => Color.Hex(Lands.All[id - 1].hexColor);

    /// <summary>
    /// Holding a land when home is set up looks like returning from an attack on it. Owning it as
    /// well is what makes it a victory, so the save is changed before SetupHome runs.
    /// </summary>
    static Play ComeHomeHolding(Play game, int land, bool won)
    {
        if (won)
        {
            PrefInfo.AddHavingCountry(land);
        }

        Map.onHolingComponent = Lands.All[land - 1];
        return game.Do(ChoosingComponentUI.Instance.Deactive).Do(GameManager.Instance.SetupHome);
    }
}
