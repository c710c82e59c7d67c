/*
 * Plays the same rounds over and over and compares a census of living objects by type before and
 * after. Each test hands one round to AssertSteady, which does the warming up, the counting and
 * the judging. A round has to end where it began, or its own progress would look like a leak.
 */
namespace Flagfall.Tests;

/// <summary>Pools and caches fill at first. After that, playing the same again must not leave an object a time behind.</summary>
public sealed class MemoryTests
{
    const int Rounds = 12;

    [Fact]
    public void Battles_leave_nothing_behind_but_their_history()
    {
        const int Level = 6;
        using var game = Play.OnTheMap(level: Level, prepare: () => Play.Reach(playerLevel: 30));

        AssertSteady(round =>
        {
            game.Attack().Do(() => Play.Crowd(8)).Wait(2);
            int land = GameManager.Instance.currentAttackingCountry!.id;
            game.Do(round % 2 == 0 ? GameManager.Instance.WinShift : GameManager.Instance.LoseShift).Wait(6);
            new Monkey(game, seed: 1).GoHome();
            // The land is given up and the unlocked level set back to 6, so that the next round
            // starts from the same map.
            AutoInvadingSystem.Instance.LoseCountry(land);
            PrefInfo.SetTotalUnlockedLevel(Level, GameMode.Classic);
            game.Do(WorldMapHandler.Instance.UpdateMap).Wait(1);
            new Monkey(game, seed: 1).GoHome();
        }, mayGrow: typeof(BattleLog));
    }

    [Fact]
    public void Puzzles_leave_nothing_behind()
    {
        using var game = Play.AtPuzzleHome();
        AssertSteady(round =>
        {
            // Rounds 0 to 11 open levels 1, 8, 15 and so on to 78, the same twelve on every pass.
            GameController.Instance.SetUp(1 + round * 7, GameMode.Classic);
            game.Wait(0.8f).Solve().Until("Next");
        });
    }

    static void AssertSteady(Action<int> play, Type? mayGrow = null)
    {
        PlayRounds();
        PlayRounds();
        var before = Census.Take();
        PlayRounds();
        var growth = Census.Take().Select(now => (Type: now.Key, More: now.Value - before.GetValueOrDefault(now.Key)));
        // One object left behind a round makes 12 over the pass and fails; stray growth of up to 5
        // is let through.
        var leaks = growth.Where(kind => kind.Type != mayGrow && kind.More >= Rounds / 2).ToList();
        Assert.True(leaks.Count == 0, string.Join('\n', leaks));

        void PlayRounds() => Enumerable.Range(0, Rounds).ToList().ForEach(play);
    }
}
