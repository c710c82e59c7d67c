/*
 * Plays puzzle levels through simulated pointer input and checks what the scene shows afterwards.
 * xUnit builds a new instance for each test case, so `game` starts afresh on the map and Dispose
 * closes it. A test opens a level by its id, acts on it through taps, raw presses or gestures
 * handed to PuzzlePlayer, lets frames pass, and then reads components on the level's nodes. Level
 * and Solution are looked up at each read, so after a level has been replaced they give the new
 * one.
 */
namespace Flagfall.Tests;

/// <summary>Every kind of level, and the mechanics that can be got into a muddle, played through the pointer.</summary>
public sealed class LevelTests : IDisposable
{
    readonly Play game = Play.OnTheMap();

    /// <summary>
    /// Evaluated at each use, so a test that has to recognise the level it began with must keep it
    /// in a local first, as the time-out test does with `first`.
    /// </summary>
    static Node Level => PuzzleInput.Map!.content!;

    static LevelSolution Solution => Level.Get<LevelSolution>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_level_of_every_kind_is_won_by_its_right_answer_alone_and_then_let_go()
    {
        var player = new PuzzlePlayer(game);
        var firsts = PuzzleCatalogue.MainLine.DistinctBy(entry => entry.Kind).ToList();
        // ConvertAll runs at once, so each level is played before any is opened again. Only a weak
        // reference leaves the lambda, which keeps this list from holding the levels alive itself.
        var played = firsts.ConvertAll(entry =>
        {
            player.Open(entry);
            player.Prove();
            game.Wait(3);
            return new WeakReference(Level);
        });

        // A mechanic's last instance is remembered until the next one starts.
        firsts.ForEach(player.Open);
        // A blocking collection of all generations: a played level that is still alive after it is
        // held by something.
        GC.Collect();
        Assert.DoesNotContain(played, level => level.IsAlive);
    }

    [Fact]
    public void Pairs_link_by_two_taps_and_a_new_link_frees_both_old_partners()
    {
        Open("pairs/favourite-food");
        // Taps work in twos here, so this makes monkey–bone and dog–banana, both of them wrong
        // pairs.
        Tap("monkey", "bone", "dog", "banana");
        Assert.Equal(("bone", "banana"), (PartnerOf("monkey"), PartnerOf("dog")));

        // The selection moves from the rabbit to the monkey, which is still linked.
        Tap("rabbit", "monkey", "banana");
        // Monkey–banana takes one end from each older link, so bone and dog must both be left with
        // no partner.
        Assert.Equal(("banana", null, null), (PartnerOf("monkey"), PartnerOf("dog"), PartnerOf("bone")));

        // Monkey–banana still stands, so dog–bone and carrot–rabbit are all that the answer lacks.
        Tap("dog", "bone", "carrot", "rabbit");
        Assert.True(Solution.IsSolved);

        static string? PartnerOf(string name) => Level.Named(name).Get<ConnectPoint>().otherPoint?.Node.Name;
    }

    [Fact]
    public void A_fast_stroke_leaves_no_gaps_and_an_unfinished_one_is_undone()
    {
        Open("odd/not-a-fruit");
        var ball = Level.Named("soccer-ball");
        Vector2 Beside(float x) => Camera.Main.WorldToScreen(ball.Position + new Vector2(x, 0));

        // At 500 pixels a frame the pointer is seen at only a few places, so the rubbing has to
        // fill in the way between them.
        game.Press(Beside(-1.5f)).Step(3).MoveTo(Beside(1.5f), pixelsAFrame: 500);
        // The stroke runs level through the ball's middle and wipes a band two brush radii high.
        // RATIO is the share left: with a radius of a quarter of the ball's height, 1 - 2 × 0.25 =
        // 0.5. Gaps in the band would leave more than that.
        Assert.Equal(1 - 2 * EraserCursor.BrushRadius / ball.Get<Collider>().Bounds.Height, ball.Get<DrawLines>().RATIO, 0.02f);

        game.Release().Step(2);
        Assert.Equal((1, false), (ball.Get<DrawLines>().RATIO, Solution.IsSolved));
    }

    [Fact]
    public void A_rub_at_what_must_stay_is_owned_up_to_on_the_whole_picture_once_the_finger_comes_up()
    {
        Open("odd/not-a-fruit");
        var apple = Level.Named("red-apple");
        var area = apple.Get<Collider>().Bounds;

        // Slowly, row by row, and the finger rests on the picture a while before it comes up.
        game.Press(Camera.Main.WorldToScreen(new(area.Min.X, area.Max.Y))).Step(2);
        // Each leg sinks by half a brush radius r: right at y, back to the left at y - r/2, then
        // right again at y - r. Neighbouring passes lie closer together than the brush is wide, so
        // no strip between them is missed.
        for (float y = area.Max.Y; y >= area.Min.Y; y -= EraserCursor.BrushRadius)
        {
            game.MoveTo(Camera.Main.WorldToScreen(new(area.Max.X, y)), pixelsAFrame: 12)
                .MoveTo(Camera.Main.WorldToScreen(new(area.Min.X, y - EraserCursor.BrushRadius / 2)), pixelsAFrame: 12);
        }

        game.Wait(1).Release().Wait(0.3f);
        // Crosses that are hidden or faded below half do not count. Assert.Single then demands
        // exactly one and returns it, so that its place can be compared with the apple's.
        var cross = Level.Subtree().Where(node => node.Name == "puzzles/wrong" && node.ActiveInHierarchy && node.Opacity > 0.5f);
        Assert.Equal(apple.Position, Assert.Single(cross).Position);
        game.Wait(1);
        var lit = Level.Subtree().Where(node => node.Name == "puzzle-menu/star" && node.Opacity > 0.5f);
        Assert.Equal((1f, 2), (apple.Get<DrawLines>().RATIO, lit.Count()));
    }

    [Theory]
    [InlineData("catch/dragon-hoard", false)] // a treasure left to fall
    [InlineData("catch/dragon-hoard", true)] // a flame caught
    [InlineData("scrub/ink-stains", true)] // the shirt's own red spots taken for ink
    [InlineData("odd/no-cross-on-the-flag", true)] // a flag with a cross rubbed out, and then every one in turn
    [InlineData("spare/germs", true)] // a soap bubble taken for a germ
    public void Losing_what_the_level_says_to_keep_loses_it(string id, bool wrongAnswer)
    {
        var player = new PuzzlePlayer(game);
        player.Open(id);
        // Kept from before the loss, because losing can start the level over, and Solution would
        // then speak of the new level instead of the one played.
        var solution = Solution;
        int hearts = HeartManager.Instance.currentHeart;
        game.Wait(2);

        // Only starting the drops, and standing still under them.
        player.Perform(wrongAnswer ? solution.Wrong!() : [new(Level.Named("Handle").Position)]);
        game.Until(() => HeartManager.Instance.currentHeart < hearts, 15, "the level to be lost");
        Assert.False(solution.IsSolved);
    }

    [Fact]
    public void The_eraser_stays_behind_in_its_level()
    {
        Open("odd/not-a-fruit");
        Assert.False(Input.MultiTouch);

        GameController.Instance.Close();
        // This press comes after the level has closed, and the eraser's object is checked while
        // the finger is still down, when it would be in use.
        game.Wait(1).Press(Screen.Center).Step(2);
        Assert.Equal((true, false), (Input.MultiTouch, StampEController.Instance.ereaseGO.Active));
    }

    [Fact]
    public void The_torch_lights_only_while_the_finger_is_down_even_in_a_corner()
    {
        Open("torch/attic");
        // The same array is read after the press and again after the release, so the test relies
        // on the texture changing its texels in place.
        byte[] lit = Level.GetInChildren<TextureCustom>().GetTextTure().Texels;

        // Growing the board by -0.1 gives a corner just inside it. The light there must reach the
        // first texel and leave the last, at the far end of the array, dark.
        game.Press(Camera.Main.WorldToScreen(LevelFrame.Board.Grown(-0.1f).Min)).Step(2);
        Assert.Equal((byte.MaxValue, byte.MinValue), (lit[0], lit[^1]));

        game.Release();
        Assert.DoesNotContain(byte.MaxValue, lit);
    }

    [Fact]
    public void Running_out_of_time_costs_a_life_and_starts_the_level_over()
    {
        Open("tap/balloons");
        var first = Level;
        // One balloon is tapped and the rest are left until Level is a different node from
        // `first`, which shows that the level was built anew and not merely reset.
        game.Tap(Level.Named("balloon")).Until(() => Level != first, 12);
        Assert.Equal(HeartManager.MAX_HEART - 1, HeartManager.Instance.currentHeart);
    }

    [Fact]
    public void A_thing_tapped_before_its_turn_is_a_slip_that_stays_to_be_tapped_in_its_turn()
    {
        var player = new PuzzlePlayer(game);
        player.Open("tap/moon-phases");
        var (full, countdown) = (Level.Named("full-moon"), Level.Named("Countdown").Get<CountingToAction>());
        game.Tap(full).Wait(0.3f);
        Assert.True(full.Get<Collider>().Enabled);
        Assert.InRange(countdown.timer, 11, 12);

        // Works only if the early tap left the full moon able to be taken when its turn comes.
        player.Solve();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(10)]
    public void Things_in_turn_show_beside_the_board_where_the_order_begins_and_ends_but_never_which_is_due(int taps)
    {
        var player = new PuzzlePlayer(game);
        player.Open("tap/moon-phases");
        player.Perform(Solution.Right().Take(taps));
        game.Wait(0.3f);
        // Gathered into a set, so a moon drawn twice counts once. The expected pair is the same
        // after 0, 2 and 10 taps; a display that followed the moon now due would change with them.
        var shown = Level.Named(LevelMap.StaticName).GetAllInChildren<Sprite>()
            .Select(sprite => sprite.Picture?.Name).Where(name => name?.EndsWith("moon", StringComparison.Ordinal) == true).ToHashSet();
        Assert.Equal(["emoji/full-moon", "emoji/new-moon"], shown.Order());
    }

    [Fact]
    public void A_rule_by_kind_shows_in_turn_every_one_that_it_takes_rather_than_only_the_first()
    {
        Open("tap/fruit-salad");
        HashSet<string> thought = [];
        // Eight looks 0.45 apart add up to 3.6, and every picture seen in any of them is kept,
        // since one look may catch only part of the round.
        for (int look = 0; look < 8; look++)
        {
            game.Wait(0.45f);
            thought.UnionWith(Level.GetAllInChildren<Sprite>().Select(sprite => sprite.Picture?.Name ?? "")
                .Where(name => name.StartsWith("emoji/", StringComparison.Ordinal)));
        }

        Assert.Superset(new HashSet<string> { "emoji/red-apple", "emoji/banana", "emoji/pear", "emoji/grapes" }, thought);
    }

    [Fact]
    public void The_hint_hand_shows_the_next_move_and_goes_at_a_press()
    {
        Open("trail/caravan");
        new PuzzlePlayer(game).Perform(Solution.Right().Take(2));
        var hand = Level.Named("HintHand");

        game.Tap("Hint").Wait(0.6f);
        // Right() is asked again after two moves have been made, so its first gesture is the one
        // now due, and the hand must stand where that gesture begins.
        Assert.Equal((true, Solution.Right().First().Path[0]), (hand.Active, hand.Position));

        game.Tap(hand);
        Assert.False(hand.Active);
    }

    [Fact]
    public void A_player_who_missed_the_first_level_of_a_kind_is_guided_until_one_is_solved()
    {
        bool IsGuided(string id)
        {
            Open(id);
            return Level.FindInChildren<LevelTut>() is not null;
        }

        Assert.True(IsGuided("trail/caravan"));
        Assert.True(IsGuided("trail/sea-crossing"));
        // Solves the sea crossing, not the caravan, yet the caravan loses its guide as well:
        // guidance goes by kind. The `odd` kind has had nothing solved and keeps its own.
        game.Solve().Wait(3);
        Assert.False(IsGuided("trail/caravan"));
        Assert.True(IsGuided("odd/not-red"));
    }

    [Fact]
    public void The_lesson_hand_rubs_with_the_eraser_in_hand_and_taps_with_none()
    {
        bool HoldsEraser(string id)
        {
            Open(id);
            game.Wait(1);
            return Level.Named("Teacher").Children.Any(part => part.Name.StartsWith("erasers/", StringComparison.Ordinal) && part.Active);
        }

        Assert.True(HoldsEraser("odd/not-a-fruit"));
        Assert.False(HoldsEraser("tap/balloons"));
    }

    [Fact]
    public void A_flung_chain_of_sticks_comes_to_rest_on_the_board()
    {
        Open("joints/crown");
        var sticks = NodController.Instance.nods;
        foreach (var corner in new[] { Anchor.TopRight, Anchor.BottomRight, Anchor.BottomLeft })
        {
            // Each fling takes hold of the last stick where the fling before left it, so the three
            // corners build on one another. The target lies half a unit outside the frame, so the
            // pull itself would carry the stick off the board.
            var fling = new Gesture(sticks[^1].Node.Position, LevelFrame.Whole.Grown(0.5f).At(corner)) { Speed = 60, Pause = 1 };
            new PuzzlePlayer(game).Perform([fling]);
            Assert.All(sticks, stick => Assert.True(LevelFrame.Whole.Contains(stick.Node.Position), $"{stick.Node.Position}"));
        }
    }

    void Open(string id) => new PuzzlePlayer(game).Open(id);

    /// <summary>
    /// Taps go in the order given, which matters for pairs, where one tap selects and the next
    /// links.
    /// </summary>
    void Tap(params string[] names) => Array.ForEach(names, name => game.Tap(Level.Named(name)));
}
