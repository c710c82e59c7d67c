namespace Flagfall.Tests;

public sealed class MapFramingTests
{
    /// <summary>Homes on every continent, on coasts, islands and crowded frontiers, each with France beside it.</summary>
    static readonly string[] Homes =
    [
        "United Kingdom", "Iceland", "Slovenia", "Norway", "Turkey", "Russia", "Egypt", "South Africa", "Madagascar", "India",
        "Japan", "Indonesia", "Australia", "New Zealand", "Mexico", "Cuba", "Canada", "Greenland", "Brazil", "Chile",
    ];

    /// <summary>The land of the United States that lies on its east coast, below Canada.</summary>
    const string EasternUnitedStates = "99";

    static readonly float[] Zooms = [CameraController.ClosestSize, 4, 5.5f, 7.5f, 10, CameraController.WholeMapSize];

    /// <summary>Nearer than this, the lands around the view are big enough that none of their balls need go under the HUD.</summary>
    const float NoneHidden = 7.5f;

    public static TheoryData<int, int> Shapes => new() { { 1920, 1080 }, { 1440, 1080 }, { 2520, 1080 } };

    public static TheoryData<int, int, bool> ShapesPanned => new()
    {
        { 1920, 1080, false }, { 1440, 1080, false }, { 2520, 1080, false }, { 1920, 1080, true }, { 1440, 1080, true }, { 2520, 1080, true },
    };

    /// <summary>
    /// From the closest zoom out to the whole map, as the zoom-out button takes it; the player may first have dragged the
    /// map away and nearly back, which leaves the view where the finger put it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapesPanned))]
    public void The_home_view_shows_every_ball_whole_between_the_bars_at_every_zoom(int width, int height, bool panned)
    {
        List<string> faults = [];
        foreach (string home in Homes)
        {
            using var game = Play.OnTheMap(prepare: () => Play.Own(home)).Resize(width, height).Wait(1);
            if (panned)
            {
                game.Drag(Screen.Center, Screen.Center + new Vector2(700, -60)).Drag(Screen.Center, Screen.Center - new Vector2(690, -50)).Wait(0.5f);
            }

            // A pan leaves under the HUD what the player dragged there, until the next zoom.
            faults.AddRange(Zooms.Skip(panned ? 1 : 0).SelectMany(size => Faults(game, size, seeking: !panned)).Select(fault => $"{home}: {fault}"));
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
    [InlineData("United Kingdom", EasternUnitedStates)]
    [InlineData("Japan", EasternUnitedStates)]
    // Western Europe, crowded round the latest win, with targets beside the bottom bar's cards and the columns either side.
    [InlineData("Canada", "Greenland,Iceland,United Kingdom,France,Germany")]
    [InlineData("Canada", "Greenland,Iceland,United Kingdom,France,Germany", "ar")]
    public void After_a_conquest_every_ball_is_whole_between_the_bars(string home, string won, string language = "en")
    {
        int[] lands = [.. won.Split(',').Select(name => int.TryParse(name, out int id) ? id : Play.LandOf(name))];
        bool everyZoom = lands.Length > 1;
        foreach (var (width, height) in Shapes.Select(row => ((int)row[0], (int)row[1])))
        {
            using var game = Play.OnTheMap(prepare: () =>
            {
                Play.Own(home);
                foreach (int land in lands)
                {
                    PrefInfo.AddHavingCountry(land);
                }
            }).Resize(width, height).Do(() =>
            {
                Localization.Language = language;
                WorldMapHandler.Instance.onHolingComponent = Lands.All[lands[^1] - 1];
                ChoosingComponentUI.Instance.Deactive();
                GameManager.Instance.SetupHome();
            });
            game.Until(() => !WorldMapHandler.Instance.IsPlayingCinematic, 10).Wait(1);

            if (!everyZoom)
            {
                Assert.Empty(Faults(game, CameraController.ClosestSize).Select(fault => $"{width}x{height}: {fault}"));
                continue;
            }

            // Wherever the game puts the view among the lands won, at every zoom.
            List<string> faults = [];
            foreach (int land in lands)
            {
                game.Do(() => WorldMapHandler.Instance.cameraController.CameraFocusOn(WorldMapHandler.Instance.getLandSprite(land).Node)).Wait(1);
                string where = $"{width}x{height} {language}, view on land {land}";
                faults.AddRange(Zooms.SelectMany(size => Faults(game, size)).Select(fault => $"{where}: {fault}"));

                // Between the buttons' zooms as well, where a crowded view may find no place that clears every ball: it gives up
                // others before any target, and rather sends a target out of sight than leaves it under the HUD.
                var between = Enumerable.Range(1, 24).Select(step => CameraController.ClosestSize + step * 0.25f);
                faults.AddRange(between.SelectMany(size => Faults(game, size, seeking: false, targetsOnly: true)).Select(fault => $"{where}: {fault}"));
            }

            Assert.True(faults.Count == 0, string.Join('\n', faults));
        }
    }

    /// <summary>
    /// An invasion of a land beside the home, with targets crowded round both, as the buttons zoom: the call for help, which
    /// is tapped, stays whole between the bars, in either reading direction, however many targets are about it.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void An_invasions_call_for_help_is_whole_between_the_bars_at_every_zoom(string language)
    {
        List<string> faults = [];
        foreach (var (width, height) in Shapes.Select(row => ((int)row[0], (int)row[1])))
        {
            using var game = Play.Begin(game => game.StartInvaded()).Resize(width, height).Do(() =>
            {
                Localization.Language = language;
                GameManager.Instance.SetupHome();
            }).Wait(1);
            var call = PoolingSystem.Instance.SosHelping.Single(marker => marker.Node.Active).Node.Get<ClearOfOverlays>();
            foreach (float size in Zooms)
            {
                game.Do(() => WorldMapHandler.Instance.cameraController.controlledCamera.Size = size)
                    .Until(() => Camera.Main.Size == size, 3).Wait(0.5f);
                var area = call.Shown;
                if (!Screen.Rect.Contains(area) || Overlay.Areas().Any(overlay => overlay.Overlaps(area)))
                {
                    faults.Add($"{width}x{height} {language} at size {size}: the call for help at {area} is cut or lies under the HUD");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Each target round a foothold is tapped in turn, in short and long names and from the right, and as the buttons zoom,
    /// its name lies on no other ball, flag, hand or mark, and is whole between the HUD's bars: a home of Brazil holding the
    /// Sahel, where Libya's ball stands just above Chad's, and a crowded middle of Europe.
    /// </summary>
    [Theory]
    [InlineData("Brazil", "Mauritania,Mali,Niger", "en")]
    [InlineData("Brazil", "Mauritania,Mali,Niger", "ru")]
    [InlineData("Brazil", "Mauritania,Mali,Niger", "gm")]
    [InlineData("Brazil", "Mauritania,Mali,Niger", "ar")]
    [InlineData("France", "Germany,Austria,Czechia", "fr")]
    [InlineData("France", "Germany,Austria,Czechia", "ru")]
    public void A_held_lands_name_lies_on_no_other_ball_and_is_whole_between_the_bars(string home, string held, string language)
    {
        string[] foothold = held.Split(',');
        List<string> faults = [];
        foreach (var (width, height) in Shapes.Select(row => ((int)row[0], (int)row[1])))
        {
            using var game = Play.OnTheMap(prepare: () =>
            {
                Play.MoveHome(home);
                Play.Own(foothold);
            }).Resize(width, height).Do(() => Localization.Language = language).Wait(1);

            var targets = foothold.SelectMany(land => Lands.All[Play.LandOf(land) - 1].Neighbours)
                .Where(land => !WorldMapHandler.Instance.IsPlayerHaveThisID(land)).Distinct();
            foreach (int land in targets)
            {
                game.TapLand(land).Wait(1);
                string where = $"{width}x{height} {language}, land {land} held";
                if (WorldMapHandler.Instance.onHolingComponent?.id != land)
                {
                    faults.Add($"{where}: the tap held nothing");
                    continue;
                }

                faults.AddRange(Zooms.SelectMany(size => NameFaults(game, size)).Select(fault => $"{where}: {fault}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Every dialog and screen that the map opens, as the player opens it, with the panel that shows, what closes it when
    /// its own close button would not do, and whether the way back redraws the map, which lets go of a held land and puts
    /// the view on the latest one won.
    /// </summary>
    static readonly (string Name, Action<Play> Open, Func<Component> Shown, Action<Play>? Close, bool BackHome)[] Dialogs =
    [
        ("settings", game => game.Tap("Settings"), () => SettingPanel.Instance, null, false),
        ("shop", game => game.Tap("Shop"), () => ShopPanel.Instane, null, false),
        ("history", game => game.Tap("History"), () => BattleLogUI.Instance, null, false),
        ("level track", game => game.Tap("Level"), () => LevelProgressUI.Instance, null, false),
        ("next unit", game => game.Do(() => ChoosingComponentUI.Instance.PopupNextUnitUnlock()), () => NextUnitPopup.Instance, null, false),
        ("starter pack", game => game.Do(() => ChoosingComponentUI.Instance.ButtonType1()), () => GiftPopupUI.Instance, null, false),
        ("shield", game => game.Tap("Shield"), () => AutomaticProtectionPopup.Instance, null, false),
        ("chest", game => game.Do(() => ChestPanel.Instance.SetUp(isNext: false)), () => ChestPanel.Instance, null, false),
        ("daily gift", game => game.Do(() => UIDailyGiftPanel.Instance.SetUp()), () => UIDailyGiftPanel.Instance, null, false),
        ("level-up", game => game.Do(() =>
        {
            PrefInfo.SetPlayerLevel(PrefInfo.GetPlayerLevel() + 1);
            LevelUpUI.OwedRewards = 1;
            LevelUpUI.Instance.Setup();
        }), () => LevelUpUI.Instance, null, false),
        ("armoury", game => game.Do(() => ChoosingComponentUI.Instance.ButtonUpgrade()), () => UpgradeUI.Instance,
            game => game.Do(() => UpgradeUI.Instance.BackBtn()), false),
        ("invasion report", game => game.Tap("SOS"), () => InvadedReportUI.Instance, null, true),
        ("puzzles", game => game.Tap("Challenge"), () => Home.Instance, game => game.Tap("Map"), true),
    ];

    /// <summary>
    /// A dialog opening over the map, the HUD giving way to it, and its closing leave the view where it was: behind the
    /// shade lies the map that the player was looking at, at home and with a land held beside an invaded one.
    /// </summary>
    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", false)]
    [InlineData("en", true)]
    [InlineData("ar", true)]
    public void A_dialog_over_the_map_leaves_the_view_where_it_was(string language, bool held)
    {
        List<string> faults = [];
        foreach (var (width, height) in Shapes.Select(row => ((int)row[0], (int)row[1])))
        {
            using var game = Play.Begin(game => game.StartInvaded()).Resize(width, height).Do(() =>
            {
                Localization.Language = language;
                GameManager.Instance.SetupHome();
            }).Wait(1.5f);
            var home = View();
            if (held)
            {
                game.TapLand(Play.LandOf("Portugal")).Wait(1.5f);
            }

            foreach (var (name, open, shown, close, backHome) in Dialogs)
            {
                var before = View();
                open(game);
                game.Wait(1);
                string where = $"{width}x{height} {language}{(held ? ", a land held" : "")}, {name}";
                if (!shown().Node.Active)
                {
                    faults.Add($"{where}: the dialog did not open");
                    continue;
                }

                Compare(before, View(), $"{where} open", faults);
                (close ?? (game => game.Do(() => ((Panel)shown()).Close())))(game);
                game.Until(() => !shown().Node.Active, 3).Wait(1.5f);

                // The way back may bring the offer that waited for the map: one more dialog over it, closed in turn.
                if (GiftPopupUI.Instance.Node.Active)
                {
                    game.Do(GiftPopupUI.Instance.Close).Wait(1);
                }

                Compare(backHome ? home : before, View(), $"{where} closed", faults);
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // The map's own view, which the armoury's screen hides but does not take away.
        static (Vector2 At, float Size) View()
        {
            var view = WorldMapHandler.Instance.cameraController.Node.Children.Single(child => child.Name == "View").Get<CameraRig>();
            return (view.Node.Position, view.Size);
        }

        static void Compare((Vector2 At, float Size) before, (Vector2 At, float Size) now, string where, List<string> faults)
        {
            if (Vector2.Distance(before.At, now.At) > 0.01f || MathF.Abs(before.Size - now.Size) > 0.01f)
            {
                faults.Add($"{where}: the view moved from {before} to {now}");
            }
        }
    }

    /// <summary>
    /// A language that reads from the other side, chosen in the settings over the map, turns the HUD round: once the dialog
    /// has closed, the view is framed again for the HUD as it now stands, and no ball lies under it.
    /// </summary>
    [Theory]
    [InlineData("en", "ar")]
    [InlineData("ar", "en")]
    public void A_new_language_frames_the_view_again_for_the_HUD_that_it_turns_round(string from, string to)
    {
        List<string> faults = [];
        foreach (var (width, height) in Shapes.Select(row => ((int)row[0], (int)row[1])))
        {
            using var game = Play.OnTheMap(prepare: () => Play.Own("Belgium", "Switzerland", "Italy")).Resize(width, height)
                .Do(() => Localization.Language = from).Wait(1.5f);
            game.Tap("Settings").Wait(1).Do(() => Localization.Language = to).Do(SettingPanel.Instance.Close).Wait(2);
            faults.AddRange(Faults(game, CameraController.ClosestSize, seeking: false).Select(fault => $"{width}x{height} {from} to {to}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Zooms as the buttons do and judges the held land's name.</summary>
    static IEnumerable<string> NameFaults(Play game, float size)
    {
        game.Do(() => WorldMapHandler.Instance.cameraController.controlledCamera.Size = size)
            .Until(() => Camera.Main.Size == size, 3).Wait(0.5f);
        var name = WorldMapHandler.Instance.attackMarkName;
        var inWorld = name.InkArea.Transformed(name.Node.LocalToWorld);
        var word = new Rect(Camera.Main.WorldToScreen(inWorld.Min), Camera.Main.WorldToScreen(inWorld.Max));
        string what = $"at size {size} the name \"{name.PlainText}\"";
        if (OpacityOf(name.Node) < 0.5f)
        {
            yield return $"{what} is hidden";
            yield break;
        }

        if (!Screen.Rect.Contains(word))
        {
            yield return $"{what} is cut by the screen's edge";
        }

        if (Overlay.Areas().Any(overlay => overlay.Overlaps(word)))
        {
            yield return $"{what} lies under the HUD";
        }

        foreach (var other in ClearOfOverlays.Framed)
        {
            if (!name.Node.IsAtOrBelow(other.Node) && other.Node.ActiveInHierarchy && OpacityOf(other.Node) >= 0.5f && other.Shown.Overlaps(word))
            {
                yield return $"{what} lies on {other.Node.Path}";
            }
        }
    }

    /// <summary>Zooms as the buttons do, round the point that the view was put on, and judges each ball that is on the screen.</summary>
    static IEnumerable<string> Faults(Play game, float size, bool seeking = true, bool targetsOnly = false)
    {
        game.Do(() => WorldMapHandler.Instance.cameraController.controlledCamera.Size = size)
            .Until(() => Camera.Main.Size == size, 3).Wait(0.5f);
        var overlays = Overlay.Areas();
        if (seeking && NextFight() is { } next && !IsInSight(next) && IsNearHome(next))
        {
            yield return $"at size {size} the target that the attack button fights for, on land {next.Get<Balls>().id}, is not in sight";
        }

        foreach (var ball in PoolingSystem.Instance.skeletonAnimations.Where(ball => ball.Node.ActiveInHierarchy))
        {
            var area = ball.Node.Get<ClearOfOverlays>().Shown;
            bool target = ball.Node.Get<ClearOfOverlays>().Sought > 0;
            if (area.IsEmpty || !area.Overlaps(Screen.Rect) || (targetsOnly && !target))
            {
                continue;
            }

            string where = $"at size {size} the ball of land {ball.Node.Get<Balls>().id}";
            bool shown = OpacityOf(ball.Node) >= 0.5f;
            // A target that the player may attack is never given up to the HUD, however crowded the view.
            bool mustShow = target || (size < NoneHidden && !targetsOnly);
            if (shown && !Screen.Rect.Contains(area))
            {
                yield return $"{where} is cut by the screen's edge";
            }
            else if (overlays.Any(overlay => overlay.Overlaps(area)) && (shown || mustShow))
            {
                yield return $"{where} lies under the HUD";
            }
            else if (!shown && mustShow)
            {
                yield return $"{where} is hidden";
            }
        }
    }

    /// <summary>Whole, clear of the HUD and not faded.</summary>
    static bool IsInSight(Node ball)
    {
        var area = ball.Get<ClearOfOverlays>().Shown;
        return Screen.Rect.Contains(area) && !Overlay.Areas().Any(overlay => overlay.Overlaps(area)) && OpacityOf(ball) >= 0.5f;
    }

    static Node? NextFight()
    {
        var map = WorldMapHandler.Instance;
        int land = (map.onHolingComponent ?? map.dataCouldPlay)?.id ?? Balls.NoLand;
        return PoolingSystem.Instance.skeletonAnimations.Select(ball => ball.Node)
            .FirstOrDefault(ball => ball.ActiveInHierarchy && ball.Get<Balls>().id == land);
    }

    /// <summary>Near enough to the home's ball for the two to be seen together between the HUD's bars.</summary>
    static bool IsNearHome(Node ball)
    {
        var apart = ball.Get<ClearOfOverlays>().Shown.Center - WorldMapHandler.Instance.myBall!.Node.Get<ClearOfOverlays>().Shown.Center;
        return MathF.Abs(apart.X) < 0.6f * Screen.Size.X && MathF.Abs(apart.Y) < 0.6f * Screen.Size.Y;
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
