namespace Flagfall.Playtest;

// Games that start somewhere further on than a new save.
public sealed partial class Play
{
    /// <summary>The land id of the home that prepared games have.</summary>
    public const int France = 26;

    public static readonly int[] Lessons =
    [
        Lesson.HomeCountry, Lesson.Attack, Lesson.FirstBattle, Lesson.Upgrade, Lesson.Tornado, Lesson.Meteor, Lesson.Rage,
        Lesson.DoubleSpeed, Lesson.Invaded, Lesson.RowSwap,
    ];

    /// <summary>A running game on the world map, with France as its home, consent given and every lesson passed.</summary>
    /// <param name="prepare">Writes more to the saves before the game starts.</param>
    public static Play OnTheMap(int coins = 0, int level = 1, Action? prepare = null) =>
        Begin(game => game.StartOnTheMap(coins, level, prepare));

    /// <summary>Takes lessons out of a prepared save, so that they are taught again.</summary>
    public static void Forget(params int[] lessons) => Array.ForEach(lessons, lesson => Prefs.Delete($"TutPassed_{lesson}"));

    /// <summary>While saves are prepared: makes a seasoned player, whose starter pack has run out and so opens no popup.</summary>
    public static void Reach(int playerLevel, int exp = 0)
    {
        PrefInfo.SetPlayerLevel(playerLevel);
        PrefInfo.AddPlayerExp(exp);
        PrefInfo.RecordedGiftTime(Clock.Now.AddYears(-1), IAP_Gift.StarterPack);
    }

    /// <summary>While saves are prepared: gives every unit and every base upgrade its top level.</summary>
    public static void BuyEverything()
    {
        Array.ForEach(Army.Units.stats[..^1], unit => PrefInfo.SetUnitLevel(unit.id, unit.TopLevel));
        Array.ForEach(Army.NewUpgradeManager().baseStats, stat => PrefInfo.SetBaseLevel((int)stat.baseStatType, stat.values.Count - 1));
    }

    /// <summary>A new game after some first steps. If they fail it is cleared away, which leaves the thread free for the next.</summary>
    public static Play Begin(Action<Play> steps, int seed = 1)
    {
        var game = new Play(seed);
        try
        {
            steps(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <inheritdoc cref="OnTheMap"/>
    public Play StartOnTheMap(int coins = 0, int level = 1, Action? prepare = null) => Prepare(() =>
    {
        PrefInfo.SetFirstCountry(France);
        PrefInfo.AddHavingCountry(France);
        PrefInfo.SetDoneChoosingCountry();
        PrefInfo.SetUnitLevel(0, 1);
        PrefInfo.SetCoin(coins);
        PrefInfo.SetLastRewardVipTime(SavedDate.Format(Clock.Now));
        PrefInfo.SetTotalUnlockedLevel(level, GameMode.Classic);
        Array.ForEach(Lessons, PrefInfo.AddTutPassed);
        foreach (var (key, value) in StoredConsent.Entries(accepted: true))
        {
            Prefs.SetString(key, value);
        }

        prepare?.Invoke();
    }).Start();
}
