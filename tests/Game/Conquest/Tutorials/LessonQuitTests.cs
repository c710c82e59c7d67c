/*
 * Restarts the game at tutorial steps and at moments when a hand points the way, or leaves a
 * lesson that cannot be completed, and checks that play can go on. Approach starts a game shortly
 * before a given frame, and Follow then acts as a player would until a condition holds. After the
 * restart PlayOn finds its way into a battle and sends one unit, which is the proof that nothing
 * is stuck.
 */
namespace Flagfall.Tests;

/// <summary>Quitting in the middle of a tutorial leaves a game that can be played on.</summary>
public sealed class LessonQuitTests : BattleTest
{
    /// <summary>
    /// Takes its cases from the enum, so a new frame is tested without being listed here. Approach
    /// must then have an arm that leads to it.
    /// </summary>
    public static TheoryData<TutorialFrame> Frames => [.. Enum.GetValues<TutorialFrame>()];

    static TutorialController Tutorial => TutorialController.Instance;

    [Theory]
    [MemberData(nameof(Frames))]
    public void At_a_step_that_speaks(TutorialFrame frame)
    {
        using var game = Play.Begin(game => Approach(game, frame));
        Follow(game, until: () => Tutorial.tutText[(int)frame].Active);
        game.Restart();
        // A restart inside the upgrade lesson must leave it possible to finish, so it is followed
        // to its end before the battle is tried. The range relies on the order of the enum.
        if (frame is >= TutorialFrame.OpenUpgrades and <= TutorialFrame.BuyUpgrade)
        {
            Follow(game, until: () => TutorialController.Passed(Lesson.Upgrade), "Upgrade");
        }

        PlayOn(game);
    }

    /// <summary>
    /// The three cases quit with no tap made, after the first and after the second, so each leaves
    /// at a different depth of the way to the battle.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("Canada")]
    [InlineData("Canada", "Confirm")]
    public void While_a_hand_leads_to_the_first_battle(params string[] taps)
    {
        using var game = Play.Begin(game => game.Start().Tap("Accept"));
        Array.ForEach(taps, tap => game.Wait(0.5f).Tap(tap));
        game.Until(() => Tutorial.tutorialOnRun).Restart();
        PlayOn(game);
    }

    [Fact]
    public void While_a_hand_points_at_the_first_reward_and_at_the_speed_switch()
    {
        using var game = Play.InBattle(level: 1, prepare: () => Play.Forget(Lesson.DoubleSpeed));
        game.Do(Battle.WinShift).Until(() => Tutorial.handUI.ActiveInHierarchy).Restart();
        PlayOn(game);
        // PlayOn has led into a battle, so the hand awaited now is the one at the speed switch,
        // not the one at the reward.
        game.Until(() => Tutorial.handUI.ActiveInHierarchy).Restart();
        PlayOn(game);
    }

    // The lesson waits at the upgrade screen, however the army and the wallet have changed since.
    [Theory]
    [InlineData("Unit0", 1, -1)]
    [InlineData("Unit0", 10, 10)]
    [InlineData("Unit1", 10, 1)]
    [InlineData("Unit1", 1, -1)]
    [InlineData("Unit1", 1, 0)]
    public void The_upgrade_lesson_can_be_left_when_nothing_can_be_bought(string pick, int firstLevel, int secondLevel)
    {
        using var game = Play.OnTheMap(level: GameManager.VariantLevel, prepare: () =>
        {
            Play.Forget(Lesson.Upgrade);
            PrefInfo.SetUsedVarData5();
            PrefInfo.SetUnitLevel(0, firstLevel);
            PrefInfo.SetUnitLevel(1, secondLevel);
        });
        game.Tap("Upgrade").Wait(1);
        // The unit may not be on offer with these levels, so it is tapped only when seen. Either
        // way the player must get out.
        if (game.Sees(pick))
        {
            game.Tap(pick);
        }

        PlayOn(game);
    }

    /// <summary>
    /// The arms are tried from the top, so each covers the frames above the bound of the arm before
    /// it. Moving an arm or reordering the enum would start some frames in the wrong place.
    /// </summary>
    static void Approach(Play game, TutorialFrame frame) => _ = frame switch
    {
        <= TutorialFrame.Skill =>
            game.StartOnTheMap(prepare: () => Play.Forget(Lesson.FirstBattle)).Tap("Attack").Until("GotIt").Do(() => Play.Fortify(Theirs)),
        <= TutorialFrame.BuyUpgrade =>
            game.StartInBattle(GameManager.VariantLevel, coins: 9000, () => Play.Forget(Lesson.Upgrade)).Do(Battle.LoseShift),
        <= TutorialFrame.Rage => game.StartInBattle(level: 12, prepare: () => Play.Forget(BoosterLesson(frame))),
        <= TutorialFrame.SwapButton => game.StartInBattle(prepare: () =>
        {
            Play.Forget(Lesson.RowSwap);
            Play.OwnUnits(6);
        }),
        _ => game.StartInvaded(() => Play.Forget(Lesson.Invaded)),
    };

    /// <summary>
    /// Works only for the three booster frames: Tornado itself gives index 0, and the others follow
    /// in the order of the array.
    /// </summary>
    static int BoosterLesson(TutorialFrame frame) => new[] { Lesson.Tornado, Lesson.Meteor, Lesson.Rage }[frame - TutorialFrame.Tornado];

    /// <summary>Gets into a battle and sends a unit out of the player's own free will.</summary>
    static void PlayOn(Play game)
    {
        Follow(game, until: () => !Tutorial.tutorialOnRun && game.Sees("Pause") && game.Sees("Spawn0"), "Confirm", "Back", "Attack");
        // Counted just before the tap, so units sent earlier while following lessons do not
        // matter.
        int sent = Battle.summonedUnit;
        game.Tap("Spawn0");
        Assert.Equal((sent + 1, 1f), (Battle.summonedUnit, Time.Scale));
    }

    /// <summary>Does as the lessons say, gets popups out of the way, and otherwise taps the first of some controls that is there.</summary>
    static void Follow(Play game, Func<bool> until, params string[] controls)
    {
        // With 0.4 between looks, 200 looks allow about 80 before the player is declared stuck.
        for (int look = 0; !until(); look++)
        {
            Assert.True(look < 200, $"The player is stuck.\n{game.Look()}");
            // A lesson's own wish goes first, then the popups, then the caller's controls in their
            // order. At most one of these controls is tapped per look, since a tap may change what
            // is there.
            if (!game.FollowLesson() && Array.Find(["Troops", "UnlockFree", "Continue", "Close", .. controls], game.Sees) is { } control)
            {
                game.Tap(control);
            }

            game.Wait(0.4f);
        }
    }
}
