/*
 * Checks that tutorial frames, hands and rings do not hide what the player needs to see, in
 * several languages and window shapes. Most tests begin with AtTheDefeat, which loses a battle and
 * stops at the lesson that leads to the armoury; from there they measure rectangles or go on by
 * tapping. LessonCheck.Problems gives the findings for the current screen as text, and two tests
 * misplace a lesson on purpose to show that it reports them. The last theory walks whole tutorial
 * tours and gathers the findings at every step.
 */
namespace Flagfall.Tests;

public sealed class LessonPlacementTests
{
    static TutorialController Tutorial => TutorialController.Instance;

    static Node Defeat => Instances.Find<ResultPanelFail>()!.Node;

    [Theory]
    [InlineData("en", 1920, 1080)]
    [InlineData("jp", 1200, 900)]
    [InlineData("ru", 1200, 900)]
    [InlineData("ar", 2520, 1080)]
    public void The_upgrade_lesson_leaves_a_defeats_payout_and_its_other_buttons_to_be_seen(string language, int width, int height)
    {
        using var game = AtTheDefeat(language, width, height);
        // tutText is indexed by the number of the TutorialFrame value, so its entries and the enum
        // have to keep the same order.
        var frame = Tutorial.tutText[(int)TutorialFrame.OpenUpgrades].WorldRect;
        var hand = Tutorial.handUI.Named("Picture").WorldRect;
        foreach (string row in (string[])["CoinReward", "ExpReward"])
        {
            Assert.False(frame.Overlaps(Defeat.Named(row).WorldRect), $"the lesson covers {row}");
        }

        foreach (string other in (string[])["Home", "Puzzle", "Double"])
        {
            Assert.False(hand.Overlaps(Defeat.Named(other).WorldRect), $"the hand lies on {other}");
        }

        Assert.Empty(LessonCheck.Problems());
    }

    /// <summary>
    /// The empty results asserted elsewhere are worth something only if LessonCheck does speak up,
    /// so here a lesson is misplaced and must be reported together with the thing it covers.
    /// </summary>
    [Fact]
    public void A_lesson_moved_over_the_payout_is_noticed()
    {
        using var game = AtTheDefeat("en", 1920, 1080);
        var frame = Tutorial.tutText[(int)TutorialFrame.OpenUpgrades];
        // Put there between two frames, before the lesson can look for room again.
        frame.Position = Defeat.Named("CoinReward").Position;
        Assert.Contains(LessonCheck.Problems(), problem => problem.StartsWith("LessonOpenUpgrades lies over") && problem.Contains("CoinReward"));
    }

    [Fact]
    public void A_lesson_on_the_armourys_unit_and_a_ring_on_the_buttons_word_are_noticed()
    {
        using var game = AtTheDefeat("ar", 1920, 1080);
        var ring = Tutorial.handUI;
        // The word is taken from the button that the ring points at, so the message can be matched
        // to it in Arabic without spelling it out here.
        var word = TutorialPointers.TargetOf(ring)!.GetAllInChildren<Label>().First();
        // Put there between two frames, before the hand can look for room again.
        ring.Position = word.Node.Position;
        Assert.Contains(LessonCheck.Problems(), problem => problem.StartsWith("the ring of the pointer") && problem.Contains(word.PlainText));

        game.Tap("Upgrade").Until(() => Tutorial.tutText[(int)TutorialFrame.PickUnit].Active, 5).Wait(1);
        // Moves the next lesson onto the figure itself, which must be reported under the figure's
        // path.
        Tutorial.tutText[(int)TutorialFrame.PickUnit].Position = Instances.Find<UpgradeUI>()!.mainGraphic.Node.Position;
        Assert.Contains(LessonCheck.Problems(), problem => problem.StartsWith("LessonPickUnit lies over") && problem.Contains("Stand/Figure,"));
    }

    [Theory]
    [InlineData("en", 1920, 1080)]
    [InlineData("ru", 1200, 900)]
    [InlineData("gm", 1200, 900)]
    [InlineData("ar", 1200, 900)]
    public void The_armourys_lesson_takes_a_shape_that_leaves_every_word_whole(string language, int width, int height)
    {
        using var game = AtTheDefeat(language, width, height).Tap("Upgrade");
        game.Until(() => Tutorial.tutText[(int)TutorialFrame.PickUnit].Active, 5).Wait(1);
        var lesson = Tutorial.tutText[(int)TutorialFrame.PickUnit];
        var frame = ShownThings.FrameParts(lesson);
        List<(Component Thing, Rect Area)> shown = [];
        // Pointers and the lesson's own nodes are left out, or the lesson's words would count as
        // covered by its own frame.
        ShownThings.Find(new DrawOrder(), shown, world: false, thing => TutorialPointers.IsPointer(thing.Node) || thing.Node.IsAtOrBelow(lesson));
        Assert.Empty(shown.Where(thing => thing.Thing is Label && frame.Exists(thing.Area.Overlaps)).Select(thing => ((Label)thing.Thing).PlainText));
        // A lesson with no label passes, since the pattern matches only a label that overflows.
        Assert.False(lesson.Find<Label>() is { Overflows: true }, "the lesson's words leave its frame");
        var figure = Instances.Find<UpgradeUI>()!.mainGraphic;
        // No more than the air round the figure, over the top of its helmet.
        var drawn = ShownThings.DrawnArea(figure).Transformed(figure.Node.LocalToWorld);
        // Adds up the shared area over all parts of the frame, with 0 for a part that misses the
        // figure. For a figure drawn 200 by 300 the limit is 6000, so one part covering 50 by 100
        // passes. Where two parts overlap each other, the area counts twice.
        float covered = frame.Sum(part => part.Intersect(drawn) is { IsEmpty: false } shared ? shared.Width * shared.Height : 0);
        Assert.True(covered < 0.1f * drawn.Width * drawn.Height, $"the lesson lies on {covered / (drawn.Width * drawn.Height):P0} of the unit on the pedestal");
        Assert.Empty(LessonCheck.Problems());
    }

    [Theory]
    [InlineData("en", 1920, 1080)]
    [InlineData("ar", 1200, 900)]
    public void The_speed_lessons_hand_leaves_the_buttons_words_to_be_read(string language, int width, int height)
    {
        using var game = Play.Begin(game =>
        {
            // Hooked to Stepped, so the size is asked for again as frames go by and not only once
            // at the start.
            game.Stepped += () => Screen.FitTo(width, height);
            game.Prepare(() =>
            {
                PrefInfo.SetLanguage(language);
                Prefs.SetFlag("FirstLang");
            }).StartInBattle(2, prepare: () => Play.Forget(Lesson.DoubleSpeed));
        });
        // The hand serves several lessons, so being visible is not enough: only under tutX2Pos is
        // it the one for the speed button.
        game.Until(() => Tutorial.handUI.ActiveInHierarchy && Tutorial.handUI.Parent == Tutorial.tutX2Pos, 30);
        var caption = GameUI.Instance.speedBtn.GetAllInChildren<Label>().Single();
        // Over a whole tap, and again after the hand has looked round a few times.
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            // InkArea is in the label's own space. It is carried into the world on every frame, so
            // the words are measured where they stand at that moment.
            var words = caption.InkArea.Transformed(caption.Node.LocalToWorld);
            Assert.False(Tutorial.handUI.Named("Picture").WorldRect.Overlaps(words), $"the hand covers \"{caption.PlainText}\" at frame {frame}");
        }

        Assert.Empty(LessonCheck.Problems());
    }

    [Fact]
    public void The_lesson_that_offers_two_units_points_at_one_at_a_time_and_at_each_in_turn()
    {
        using var game = AtTheDefeat("en", 1920, 1080).Tap("Upgrade");
        game.Until(() => Tutorial.tutText[(int)TutorialFrame.PickUnit].Active, 5).Wait(0.5f);
        HashSet<int> pointed = [];
        for (int frame = 0; frame < 600; frame++)
        {
            game.Step();
            // An arrow counts as shown above half opacity. While one gives way to the other,
            // exactly one of them must be past that mark on every frame.
            var shown = Tutorial.pointerUI.Index().Where(arrow => arrow.Item.ActiveInHierarchy && arrow.Item.Named("Picture").Opacity > 0.5f).ToList();
            // The map's hand, left under the armoury, takes no turn of its own.
            Assert.True(shown.Count == 1, $"{shown.Count} arrows show at frame {frame}");
            pointed.UnionWith(shown.Select(arrow => arrow.Index));
        }

        // Both indices must have turned up within the 600 frames; an arrow that never gave way
        // would leave just one.
        Assert.Equal([0, 1], pointed.Order());
    }

    [Fact]
    public void The_armourys_hand_at_the_purchase_shows_all_the_while_and_its_ring_leaves_the_buttons_words_and_icons()
    {
        using var game = AtTheDefeat("en", 1920, 1080).Tap("Upgrade");
        game.Until(() => Tutorial.tutText[(int)TutorialFrame.PickUnit].Active, 5).Wait(0.5f).Tap("Unit0");
        game.Until(() => Tutorial.tutText[(int)TutorialFrame.BuyUpgrade].Active, 5).Wait(0.5f);
        var hand = Tutorial.handUI;
        // Asked of the hand rather than found by name, so the checks below concern whatever button
        // it really points at.
        var buy = TutorialPointers.TargetOf(hand)!;
        List<(Component Thing, Rect Area)> shown = [];
        for (int frame = 0; frame < 400; frame++)
        {
            game.Step();
            Assert.True(hand.ActiveInHierarchy && hand.Named("Picture").Opacity > 0.5f, $"the hand is out of sight at frame {frame}");
        }

        // Collected after the loop, so that the marks and the ring are measured at the same
        // moment.
        ShownThings.Find(new DrawOrder(), shown, world: false, thing => TutorialPointers.IsPointer(thing.Node));
        var marks = TutorialPointers.MarksOf(buy, shown).ToList();
        // Makes sure that the button's word was found; without it the next check could pass on an
        // empty list.
        Assert.Contains(marks, mark => mark.Thing is Label label && label.PlainText == "Upgrade");
        Assert.DoesNotContain(marks, mark => Array.Exists(TutorialPointers.RingArea(hand), ring => ring.Overlaps(mark.Area)));
    }

    /// <summary>Every lesson's screen, reached as a player reaches it, in the languages and window shapes that crowd it most.</summary>
    public static TheoryData<string, float, string> LessonScreens()
    {
        // Four languages by three shapes give twelve cases for each tour. The values go in the
        // order of the test's parameters, and a tour goes by its name, a plain value that xUnit
        // can show and list case by case.
        var cases = new TheoryData<string, float, string>();
        foreach (string tour in new TutorialTours().Tours.Select(tour => tour.Name))
        {
            foreach (string language in (string[])["en", "ar", "jp", "ru"])
            {
                foreach (float aspect in (float[])[16f / 9, 4f / 3, 21f / 9])
                {
                    cases.Add(language, aspect, tour);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(LessonScreens))]
    public void Every_lessons_words_and_hands_keep_clear_of_what_the_screen_shows(string language, float aspect, string tour)
    {
        using var game = new Play();
        game.Prepare(() =>
        {
            PrefInfo.SetLanguage(language);
            Prefs.SetFlag("FirstLang");
        });
        // Height is fixed at 1080 and the width follows from the shape: 1920 for 16:9, 1440 for
        // 4:3 and 2520 for 21:9.
        game.Stepped += () => Screen.FitTo((int)MathF.Round(1080 * aspect), 1080);
        List<string> problems = [];
        // Single throws unless exactly one tour bears the name. Findings are collected with their
        // step and asserted only at the end, so one failure shows the trouble of the whole walk.
        new TutorialTours().Tours.Single(walk => walk.Name == tour).Walk(game, step =>
            problems.AddRange(LessonCheck.Problems().Select(problem => $"{step}: {problem}")));
        Assert.Empty(problems);
    }

    /// <summary>
    /// Brings the game to a lost battle with the upgrade lesson on show. The caller owns the Play
    /// that comes back and has to dispose of it.
    /// </summary>
    static Play AtTheDefeat(string language, int width, int height)
    {
        var game = Play.Begin(game =>
        {
            game.Stepped += () => Screen.FitTo(width, height);
            game.Prepare(() =>
            {
                PrefInfo.SetLanguage(language);
                Prefs.SetFlag("FirstLang");
            }).StartInBattle(GameManager.VariantLevel, coins: 3000, () =>
            {
                // The lesson has to count as not yet given, or the wait for its text at the end
                // would run out.
                Play.Forget(Lesson.Upgrade);
                PrefInfo.SetUnitLevel(1, 1);
            });
        });
        // Felling the player's own tower loses the battle without playing it. The wait after the
        // text appears gives the lesson time to settle before anything is measured.
        GameManager.Instance.playerController.tower.DieNow();
        return game.Until(() => Tutorial.tutText[(int)TutorialFrame.OpenUpgrades].Active, 90).Wait(1.5f);
    }
}
