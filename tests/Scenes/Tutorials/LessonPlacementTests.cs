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

    [Fact]
    public void A_lesson_moved_over_the_payout_is_noticed()
    {
        using var game = AtTheDefeat("en", 1920, 1080);
        var frame = Tutorial.tutText[(int)TutorialFrame.OpenUpgrades];
        // Put there between two frames, before the lesson can look for room again.
        frame.Position = Defeat.Named("CoinReward").Position;
        Assert.Contains(LessonCheck.Problems(), problem => problem.StartsWith("LessonOpenUpgrades lies over") && problem.Contains("CoinReward"));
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
        ShownThings.Find(new DrawOrder(), shown, world: false, thing => TutorialPointers.IsPointer(thing.Node) || thing.Node.IsAtOrBelow(lesson));
        Assert.Empty(shown.Where(thing => thing.Thing is Label && frame.Exists(thing.Area.Overlaps)).Select(thing => ((Label)thing.Thing).PlainText));
        Assert.False(lesson.Find<Label>() is { Overflows: true }, "the lesson's words leave its frame");
        Assert.Empty(LessonCheck.Problems());
    }

    [Theory]
    [InlineData("en", 1920, 1080)]
    [InlineData("ar", 1200, 900)]
    public void The_speed_lessons_hand_leaves_the_buttons_words_to_be_read(string language, int width, int height)
    {
        using var game = Play.Begin(game =>
        {
            game.Stepped += () => Screen.FitTo(width, height);
            game.Prepare(() =>
            {
                PrefInfo.SetLanguage(language);
                Prefs.SetFlag("FirstLang");
            }).StartInBattle(2, prepare: () => Play.Forget(Lesson.DoubleSpeed));
        });
        game.Until(() => Tutorial.handUI.ActiveInHierarchy && Tutorial.handUI.Parent == Tutorial.tutX2Pos, 30);
        var caption = GameUI.Instance.speedBtn.GetAllInChildren<Label>().Single();
        // Over a whole tap, and again after the hand has looked round a few times.
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            var words = caption.InkArea.Transformed(caption.Node.LocalToWorld);
            Assert.False(Tutorial.handUI.Named("Picture").WorldRect.Overlaps(words), $"the hand covers \"{caption.PlainText}\" at frame {frame}");
        }

        Assert.Empty(LessonCheck.Problems());
    }

    [Fact]
    public void The_lesson_that_offers_two_units_points_at_one_at_a_time_and_at_each_in_turn()
    {
        using var game = AtTheDefeat("en", 1920, 1080).Tap("Upgrade");
        game.Until(() => Tutorial.tutText[(int)TutorialFrame.PickUnit].Active, 5);
        HashSet<int> pointed = [];
        for (int frame = 0; frame < 600; frame++)
        {
            game.Step();
            var shown = Tutorial.pointerUI.Index().Where(arrow => arrow.Item.ActiveInHierarchy && arrow.Item.Named("Picture").Opacity > 0.5f).ToList();
            Assert.True(shown.Count <= 1, $"{shown.Count} arrows show at once");
            pointed.UnionWith(shown.Select(arrow => arrow.Index));
        }

        Assert.Equal([0, 1], pointed.Order());
    }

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
                Play.Forget(Lesson.Upgrade);
                PrefInfo.SetUnitLevel(1, 1);
            });
        });
        GameManager.Instance.playerController.tower.DieNow();
        return game.Until(() => Tutorial.tutText[(int)TutorialFrame.OpenUpgrades].Active, 90).Wait(1.5f);
    }
}
