/*
 * Plays the battle lessons through a driven game and checks when each card appears, which control
 * it leaves usable and what is recorded once it has been answered. Tests make a lesson due by
 * passing Play.Forget as the prepare step, wait for its card with Shows, and often go through
 * Answer, which also checks that time stands still before it taps. Others call the controller
 * directly, to choose the moment at which a lesson is offered. State is read through singletons,
 * so a game has to be running before Tutorial or Battle is used.
 */
namespace Flagfall.Tests;

public sealed class BattleLessonTests : BattleTest
{
    /// <summary>
    /// Looked up at each use, so that after a Restart a test sees whatever Instance holds by then.
    /// </summary>
    static TutorialController Tutorial => TutorialController.Instance;

    [Fact]
    public void Each_step_of_the_first_battle_leaves_one_way_on_and_a_replay_starts_the_lesson_over()
    {
        using var game = Play.OnTheMap(prepare: () => Play.Forget(Lesson.FirstBattle)).Tap("Attack");
        // The first pass ends in a replay and the second runs on to the skill. The second pass can
        // only get through if the lesson begins again at EnemyTower.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Answer(game, TutorialFrame.EnemyTower, "GotIt");
            Answer(game, TutorialFrame.Spawn, "Spawn0");
            Answer(game, TutorialFrame.Food, "GotIt");
            Answer(game, TutorialFrame.FoodUpgrade, "UpgradeFood");
            // A foe has to turn up in both passes, which shows that the battle moves again after
            // the steps that held it.
            game.Until(() => Battle.enemiesUnit.Count > 0, 9);
            if (attempt == 0)
            {
                game.Tap("Pause").Tap("Replay");
            }
        }

        Play.Fortify(Ours);
        Play.Fortify(Theirs);
        Answer(game, TutorialFrame.Skill, "Skill");
        // Passed is read only after the skill, the last step. A scale of 1 shows that the stop
        // which Answer saw has been lifted.
        Assert.Equal((true, 1f), (TutorialController.Passed(Lesson.FirstBattle), Time.Scale));
        // The lesson speaks of the enemy tower, so this makes sure that the tower is not left on
        // the tutorial's drawing layer.
        Assert.NotEqual(DrawLayers.Tutorial, Theirs.model.SortingLayer);
    }

    [Fact]
    public void A_first_battle_won_before_the_skill_was_ready_leaves_only_that_step_for_the_next()
    {
        // Level 2 with the first lesson still due stands for a first battle that was won before
        // its last step came.
        using var game = Play.InBattle(level: 2, prepare: () => Play.Forget(Lesson.FirstBattle));
        Play.Fortify(Ours);
        // Waits for any lesson, not for the skill's in particular. Were an earlier step to come up
        // and hold the battle instead, the Answer below would time out.
        game.Until(() => Tutorial.tutorialOnRun, 60);
        Assert.NotEmpty(Battle.enemiesUnit);
        Answer(game, TutorialFrame.Skill, "Skill");
        Assert.True(TutorialController.Passed(Lesson.FirstBattle));
    }

    [Theory]
    [InlineData(6, Lesson.Tornado, TutorialFrame.Tornado, 0)]
    [InlineData(8, Lesson.Meteor, TutorialFrame.Meteor, 1)]
    [InlineData(11, Lesson.Rage, TutorialFrame.Rage, 2)]
    public void A_booster_is_taught_at_its_level_and_again_after_quitting(int level, int lesson, TutorialFrame frame, int booster)
    {
        using var game = Play.InBattle(level, prepare: () => Play.Forget(lesson));
        // The restart comes after the card has shown but before it is answered, so merely showing
        // a lesson must not mark it as passed.
        game.Until(() => Shows(frame), 60).Restart().Attack();
        // The name of the frame is also the name of the button's node, so TutorialFrame.Tornado is
        // answered by tapping "Tornado".
        Answer(game, frame, $"{frame}");
        Assert.Equal((true, 1, 1f), (TutorialController.Passed(lesson), PrefInfo.NumBooster(booster), Time.Scale));
    }

    [Theory]
    [InlineData(6, Lesson.Tornado, TutorialFrame.Tornado, false)]
    [InlineData(8, Lesson.Meteor, TutorialFrame.Meteor, false)]
    [InlineData(11, Lesson.Rage, TutorialFrame.Rage, true)]
    [InlineData(2, Lesson.FirstBattle, TutorialFrame.Skill, false)]
    public void A_strike_is_taught_only_once_it_would_hit_a_foe_and_with_that_foe_in_sight(int level, int lesson, TutorialFrame frame,
        bool strikesByTheirTower)
    {
        using var game = Play.InBattle(level, prepare: () => Play.Forget(lesson));
        // With the bot stopped, no unit of its own can walk into reach and set the lesson off in
        // place of the dummy.
        Bot.StopSpawn();
        Play.Fortify(Ours);
        game.Wait(1);

        // A foe by its own tower is out of sight of a view on our side, and out of reach of the meteor and the air strike,
        // and the tornado would not carry it back; the rage helps anywhere, so its lesson brings the foe into view instead.
        var foe = Dummy(Theirs.Node.Position.X - 1, forPlayer: false);
        // Without this premise, finding the foe in sight at the end would prove nothing about the
        // lesson.
        Assert.False(InSight(foe), "the foe starts out of sight");
        Teach();
        // Leaves time for a lesson that comes too early to give itself away. Only the rage is
        // expected to show by now.
        game.Wait(4);
        Assert.Equal(strikesByTheirTower, Shows(frame));
        if (!strikesByTheirTower)
        {
            // Puts the foe just inside the reach of the strike: one unit short of the skill's
            // marker or of the meteor's limit, and at -1, just on our side of the middle, for the
            // tornado. The rage never gets here.
            float within = frame switch
            {
                TutorialFrame.Skill => Tutorial.skillRangeObj.Position.X - 1,
                TutorialFrame.Meteor => BoosterManager.MeteorReach - 1,
                _ => -1,
            };
            foe.Node.Position = foe.Node.Position with { X = within };
            // Only the skill's case has its view moved by the test. For the boosters the view is
            // left to the game, and the checks below judge the result.
            if (frame == TutorialFrame.Skill)
            {
                Battle.playingCamController.FocusNoOffset(foe.Node, 1, canInteractAfter: true);
            }

            game.Until(() => Shows(frame), 10, $"the lesson {frame}");
        }

        // Gives a moving camera time to settle before positions are compared with the screen.
        game.Wait(1.5f);
        Assert.True(InSight(foe), "the foe is out of sight once the lesson shows");
        Assert.True(InSight(frame == TutorialFrame.Skill ? Tutorial.skillRangeObj : frame == TutorialFrame.Meteor ? Battle.battleField : foe.Node),
            "the place the strike is aimed at is out of sight");

        // Called once, before the foe is moved. The test does not offer the lesson again, so an
        // offer made too early has to wait until the strike can hit.
        void Teach()
        {
            if (frame == TutorialFrame.Skill)
            {
                Tutorial.Tut3Step5();
            }
            else
            {
                Tutorial.OfferBoosterLesson(level);
            }
        }

        // Takes a Unit or a Node, and anything else fails the cast. Just the point of its position
        // is tested, so a thing half off the screen may still count as seen.
        static bool InSight(object thing) => Screen.Rect.Contains(Camera.Main.WorldToScreen(thing is Unit unit ? unit.Node.Position : ((Node)thing).Position));
    }

    [Fact]
    public void The_air_strike_lesson_points_at_its_button_and_its_marker_in_turn()
    {
        using var game = Play.InBattle(level: 2, prepare: () => Play.Forget(Lesson.FirstBattle));
        Play.Fortify(Ours);
        game.Until(() => Shows(TutorialFrame.Skill), 60, "the air strike's lesson");
        // Visibility is read from the pictures inside the hand and the arrow, whose opacity tells
        // which of the two is showing.
        var (hand, arrow) = (Tutorial.handUI.Named("Picture"), Tutorial.pointerIngame[0].Named("Picture"));
        (bool Hand, bool Arrow) seen = default;
        // Goes step by step instead of waiting, so that an overlap lasting a single step is
        // caught.
        for (int step = 0; step < 600; step++)
        {
            game.Step();
            (bool handShows, bool arrowShows) = (hand.ActiveInHierarchy && hand.Opacity > 0.5f, arrow.ActiveInHierarchy && arrow.Opacity > 0.5f);
            // Showing means more than half opaque, so a cross-fade at 0.3 and 0.7 passes while 0.6
            // and 0.6 fails.
            Assert.False(handShows && arrowShows, "the hand and the arrow show at once");
            // Each flag stays true once set. The check after the loop then rules out a run in
            // which one of the two never appeared.
            seen = (seen.Hand || handShows, seen.Arrow || arrowShows);
        }

        Assert.Equal((true, true), seen);
    }

    [Fact]
    public void A_booster_whose_level_was_passed_by_is_still_taught_but_never_while_a_strike_would_refuse_it()
    {
        // Level 10 lies beyond 6 and 8, where the tornado and the meteor are taught in the test
        // above, and both lessons are still due.
        using var game = Play.InBattle(level: 10, prepare: () => Play.Forget(Lesson.Tornado, Lesson.Meteor));
        Answer(game, TutorialFrame.Tornado, "Tornado");
        // Offered straight after the tornado was used, the meteor's lesson must hold back. The
        // Answer below then gives it up to 60 to appear by itself.
        Tutorial.OfferBoosterLesson(10);
        Assert.False(Shows(TutorialFrame.Meteor));
        Answer(game, TutorialFrame.Meteor, "Meteor");
        Assert.True(TutorialController.Passed(Lesson.Meteor));
        Assert.True(Screen.Rect.Contains(Camera.Main.WorldToScreen(Battle.battleField.Position)), "the middle of the field is out of sight");
    }

    [Fact]
    public void The_speed_switch_is_pointed_out_without_stopping_play()
    {
        using var game = Play.InBattle(level: 2, prepare: () => Play.Forget(Lesson.DoubleSpeed));
        game.Until(() => Tutorial.handUI.ActiveInHierarchy, 8);
        // This lesson only points, so time keeps running. That is why Answer, which demands a
        // scale of 0, is not used here.
        Assert.Equal(1, Time.Scale);
        game.Tap("Speed");
        Assert.Equal((false, true, 1.7f), (Tutorial.handUI.Active, TutorialController.Passed(Lesson.DoubleSpeed), Time.Scale));
    }

    [Fact]
    public void The_row_swap_holds_both_sides_until_it_is_learnt_and_survives_quitting()
    {
        // Unit 5 is set to level 0, that of a unit still to be unlocked, so tapping its button
        // could open an offer in the middle of the lesson.
        using var game = Play.InBattle(level: 4, prepare: () =>
        {
            Play.Forget(Lesson.RowSwap);
            Play.OwnUnits(5);
            PrefInfo.SetUnitLevel(5, 0);
        });
        // Quits while the lesson is waiting for SwapRows. The drag has to be made again in the new
        // battle before that button can be tapped.
        game.Drag("900,350", "900,500").Until("SwapRows").Restart().Attack();
        // The tap must send nobody, and a wait of 12 must bring no foe either, although once the
        // lesson is over a foe is expected within 2.
        game.Tap("Spawn0").Wait(12);
        Assert.Equal((0, 0), (Battle.alliesUnit.Count, Battle.enemiesUnit.Count));

        game.Drag("900,500", "900,350").Until("SwapRows").Tap("Spawn5");
        Assert.False(UnlockUnitPanel.Instance.Node.Active);
        game.Tap("SwapRows").Until("Spawn0").Tap("Spawn0");
        game.Until(() => Battle.enemiesUnit.Count > 0, 2);
        Assert.Equal((true, 1), (TutorialController.Passed(Lesson.RowSwap), Battle.alliesUnit.Count));
    }

    /// <summary>
    /// Gives 4 lessons x 4 languages x 3 widths = 48 cases. At a height of 1080 the widths make
    /// screens of 16:9, 4:3 and 21:9.
    /// </summary>
    public static TheoryData<int, int, TutorialFrame, string, int> LessonLayouts()
    {
        var layouts = new TheoryData<int, int, TutorialFrame, string, int>();
        (int Level, int Lesson, TutorialFrame Frame)[] lessons =
        [
            (2, Lesson.FirstBattle, TutorialFrame.Skill), (6, Lesson.Tornado, TutorialFrame.Tornado),
            (8, Lesson.Meteor, TutorialFrame.Meteor), (11, Lesson.Rage, TutorialFrame.Rage),
        ];
        foreach (var (level, lesson, frame) in lessons)
        {
            foreach (string language in (string[])["en", "ar", "jp", "ru"])
            {
                foreach (int width in (int[])[1920, 1440, 2520])
                {
                    layouts.Add(level, lesson, frame, language, width);
                }
            }
        }

        return layouts;
    }

    [Theory]
    [MemberData(nameof(LessonLayouts))]
    public void A_lessons_card_and_hand_cover_no_readout_of_the_hud_but_those_of_the_control_it_teaches(
        int level, int lesson, TutorialFrame frame, string language, int width)
    {
        // A wallet with a long number, which runs further under the booster row than a short one.
        using var game = Play.InBattle(level, coins: 16184, prepare: () =>
        {
            Play.Forget(lesson);
            Localization.Language = language;
        }).Resize(width, 1080);
        Play.Fortify(Ours);
        game.Until(() => Shows(frame), 60, $"the lesson {frame}").Wait(0.5f);

        // Single also requires that exactly one button bears the frame's name. Labels below this
        // node belong to the taught control, and the card may cover them.
        var taught = GameUI.Instance.Node.GetAllInChildren<Button>().Single(button => button.Node.Name == $"{frame}").Node;
        Assert.Empty(Covered(Tutorial.tutText[(int)frame].WorldRect, label => !Within(label.Node, taught)));

        // The hand keeps off every word, even the price on the control that it points at, through the whole of its tapping.
        var glove = Tutorial.handUI.GetAllInChildren<Image>().Single(image => image.Node.Name == "Picture").Node;
        // Looks six times, 0.15 apart, because the hand moves as it taps and may be clear of a
        // word at one moment and over it at the next.
        for (int look = 0; look < 6; look++)
        {
            Assert.Empty(Covered(glove.WorldRect, _ => true));
            game.Wait(0.15f);
        }

        // Compares the area with the ink of the text, not with the label's box, so empty margins
        // do not count. Hidden, fully transparent and empty labels are passed over. The result
        // names each label with its parents, which makes a failed Assert.Empty say what was
        // covered.
        static IEnumerable<string> Covered(Rect area, Func<Label, bool> counts) => GameUI.Instance.Node.GetAllInChildren<Label>()
            .Where(label => label.Node.ActiveInHierarchy && label.Node.Opacity > 0 && label.PlainText.Length > 0 && counts(label))
            .Where(label => label.InkArea.Transformed(label.Node.LocalToWorld) is var ink && !area.Intersect(ink).IsEmpty)
            .Select(label => $"{label.PlainText} ({label.Node.Parent?.Parent?.Name}/{label.Node.Parent?.Name}/{label.Node.Name})");

        // Climbs the parents until it meets the ancestor. A node counts as within itself, and
        // running out of parents gives false.
        static bool Within(Node node, Node ancestor) => node == ancestor || (node.Parent is { } parent && Within(parent, ancestor));
    }

    static bool Shows(TutorialFrame frame) => Tutorial.tutText[(int)frame].Active;

    /// <summary>
    /// The common way through a step that stops play. It fails if the card does not come within 60,
    /// if time still runs, or if the usable controls are anything but the one named.
    /// </summary>
    static void Answer(Play game, TutorialFrame frame, string control)
    {
        game.Until(() => Shows(frame), 60, $"the lesson {frame}").Wait(0.5f);
        Assert.Equal(0, Time.Scale);
        // Compares the whole list, so an extra control that would let the player stray fails just
        // as a missing one does.
        Assert.Equal([control], game.Controls().Select(found => found.Button.Node.Name));
        game.Tap(control);
    }
}
