using System.Globalization;

namespace Flagfall.Game;

/// <summary>One spawn of a wave: a unit id and a unit level.</summary>
public readonly record struct WaveEntry(int Slot, int Level);

/// <summary>The enemy side: a script that plays a level's two opening waves and then repeats its third.</summary>
public sealed partial class BotController : Component
{
    const float OpeningWait = 8;
    const float RepeatingWait = 2;
    const float PausePoll = 0.2f;

    public LayerMask targetLayerMask;
    public Tower tower;
    public LevelData spawnRule;
    public bool isWave3;

    /// <summary>The runners of the repeating wave. The second boss adds one, and the wave then comes twice as fast.</summary>
    readonly List<Routine> repeaters = [];

    Routine? waveCoroutine;
    IEnumerator<Wait> wave3Coroutine;
    bool isStopped;

    /// <summary>Expands a wave into its spawns; null when it is malformed.</summary>
    public static List<WaveEntry>? GetInfoWave(string wave)
    {
        List<WaveEntry> entries = [];
        foreach (string token in wave.Split(' '))
        {
            if (token.Split('_').Select(Number).ToArray() is not [int count, int slot, int level])
            {
                return null;
            }

            entries.AddRange(Enumerable.Repeat(new WaveEntry(slot, level), count));
        }

        return entries;

        static int? Number(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
    }

    public Tower GetTower() => tower;

    public void Setup(LevelData rule, float distance)
    {
        Node.Active = true;
        StopRoutines();
        repeaters.Clear();
        spawnRule = rule;
        waveCoroutine = null;
        wave3Coroutine = RepeatingWave().GetEnumerator();
        isStopped = isWave3 = false;
        ResetBosses();

        tower.Setup(Lesson.IsFirstBattle ? rule.baseHp / 2 : rule.baseHp);
        tower.Node.Position = tower.Node.Position with { X = distance / 2 };

        // In the first battle's lesson, the enemy waits for the player's first unit.
        if (!TutorialController.TeachesBasics)
        {
            StartOpeningWaves();
        }
    }

    /// <summary>Does nothing once they have been started in this battle.</summary>
    public void StartOpeningWaves() => waveCoroutine ??= isStopped ? null : Run(OpeningWaves());

    public void StartWave3()
    {
        waveCoroutine?.Stop();
        if (!isStopped)
        {
            repeaters.Add(Run(wave3Coroutine));
        }
    }

    /// <summary>Ends the waves for the rest of the battle. A boss that has been called in still comes.</summary>
    public void StopSpawn()
    {
        isStopped = true;
        waveCoroutine?.Stop();
        repeaters.ForEach(runner => runner.Stop());
    }

    public CommonUnit SpawnUnit(int slot, int level, bool isBoss)
    {
        var unit = PoolingSystem.Instance.GetFreeCommonUnit(slot);
        tower.Deploy(unit, slot, targetLayerMask, level, isBoss);
        return unit;
    }

    IEnumerable<Wait> OpeningWaves()
    {
        yield return Wait.Seconds(OpeningWait);
        TutorialController.Instance.TutX2Btn();
        foreach (string wave in (string[])[spawnRule.w1, spawnRule.w2])
        {
            if (GetInfoWave(wave) is not { } entries)
            {
                yield break;
            }

            foreach (var wait in March(entries))
            {
                yield return wait;
            }

            TutorialController.Instance.OfferBoosterLesson(GameManager.BattleLevel);
            yield return Wait.Seconds(spawnRule.waveDelay);
        }

        StartWave3();
    }

    IEnumerable<Wait> RepeatingWave()
    {
        isWave3 = true;
        yield return Wait.Seconds(RepeatingWait);
        var entries = GetInfoWave(spawnRule.w3);
        while (entries is not null)
        {
            foreach (var wait in March(entries).Concat(FirstBoss()))
            {
                yield return wait;
            }

            yield return Wait.Seconds(spawnRule.waveDelay);
        }
    }

    IEnumerable<Wait> March(List<WaveEntry> entries)
    {
        foreach (var (slot, level) in entries)
        {
            while (GameManager.Instance.isPause)
            {
                yield return Wait.Seconds(PausePoll);
            }

            SpawnUnit(slot, level, isBoss: false);
            yield return Wait.Seconds(spawnRule.spawnDelay);
        }
    }
}
