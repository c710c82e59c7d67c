namespace Flagfall.Game;

// The first boss comes after the repeating wave's first pass; the second when the player crowds the tower. Each comes once.
public sealed partial class BotController
{
    const int FirstLevelWithFirstBoss = 4;
    const float WarningTime = 3;
    const float SecondBossLock = 10;
    const float FocusTime = 0.5f;
    const float HighestBossLift = 0.2f;
    const float ShockDelay = 0.1f;
    const float ArrivalTime = 1;

    public Rig bossFX;
    public bool allowToSpawnBoss2;

    /// <summary>The second boss has been called in, which doubles the health of bosses.</summary>
    public bool boss2Spawned;

    public bool boss1Spawned;
    public string[] waveBoss = [];

    public bool LevelHaveBoss => waveBoss is [not "", ..];

    public bool HaveBoss() => LevelHaveBoss;

    /// <summary>The tower's cry for help, when the player's units crowd it.</summary>
    public void CallSecondBoss()
    {
        if (!allowToSpawnBoss2 || !LevelHaveBoss)
        {
            return;
        }

        GameManager.Instance.playingCamController.FocusOn(tower.Node, FocusTime, canInteractAfter: false);
        (allowToSpawnBoss2, boss2Spawned) = (false, true);
        GameUI.Instance.ShowWarningSift();
        Timer.DelayAndDoTask(this, WarningTime, () =>
        {
            SpawnBoss(0);
            StartWave3();
        });
    }

    public void SpawnBoss(int order)
    {
        if (GetInfoWave(waveBoss.ElementAtOrDefault(order) ?? "") is not { } bosses)
        {
            return;
        }

        bossFX.Node.Active = true;
        bossFX.Play("boss appear");
        SoundController.instance.PlaySoundEffect(SFX_2.BossSpawnUnit);
        foreach (var (slot, level) in bosses)
        {
            var boss = SpawnUnit(slot, level, isBoss: true);
            boss.Node.Position += new Vector2(0, Rng.Range(0, HighestBossLift));
            boss.SetLayer(Sides.DrawOrderAt(boss.Node.Position.Y));
        }

        Run(Arrival());
    }

    IEnumerable<Wait> Arrival()
    {
        yield return Wait.Seconds(ShockDelay);
        PoolingSystem.Instance.KnockBackPlayerUnit();
        yield return Wait.Seconds(ArrivalTime);
        var game = GameManager.Instance;
        if (game.isPlaying)
        {
            game.playingCamController._cineAtplay = false;
        }
        else
        {
            // The boss has come too late: it shares its side's fate, and the camera stays on the fallen tower.
            game.enemiesUnit.ForEach(tower.col2D.Enabled ? unit => unit.Win() : unit => unit.ForceDead());
        }
    }

    void ResetBosses()
    {
        waveBoss = spawnRule.wb.Split(' ');
        (allowToSpawnBoss2, boss1Spawned, boss2Spawned) = (true, false, false);
        bossFX.Node.Active = false;
    }

    IEnumerable<Wait> FirstBoss()
    {
        if (GameManager.BattleLevel < FirstLevelWithFirstBoss || boss1Spawned || boss2Spawned || !allowToSpawnBoss2)
        {
            yield break;
        }

        GameUI.Instance.ShowWarningSift();
        yield return Wait.Seconds(WarningTime);
        if (!boss2Spawned)
        {
            SpawnBoss(0);
            (boss1Spawned, allowToSpawnBoss2) = (true, false);
            Timer.DelayAndDoTask(this, SecondBossLock, () => allowToSpawnBoss2 = true);
        }
    }
}
