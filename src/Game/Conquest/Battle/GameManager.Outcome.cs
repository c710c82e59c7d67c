namespace Flagfall.Game;

// How a battle ends. It has one outcome: whatever happens during the wait for the result changes nothing, and the outcome is
// saved when the result is shown.
public sealed partial class GameManager
{
    const float EndWait = 5;
    const float WinFocusTime = 0.5f;
    const float LoseFocusTime = 0.25f;
    const int RevengeWinReward = 2000;
    const int RevengeLossReward = 1000;
    const float LossShare = 0.3f;
    const float CoinsPerSecondPerLevel = 0.2f;

    /// <summary>The fixed part of the reward: what it starts at, what each level adds, and where it stops.</summary>
    public int baseReward, baseRate, baseLimit;

    /// <summary>How the battle that has just ended went, for which land and whether in revenge, until the result is shown.</summary>
    (bool isWin, int land, bool revenge)? ending;

    public void Win()
    {
        if (!isPlaying || currentAttackingCountry is not { } land)
        {
            return;
        }

        int level = BattleLevel;
        bool revenge = IsRevenge;
        ending = (isWin: true, land.id, revenge);
        LeaveHud();
        playingCamController.FocusOn(botController.tower.Node, WinFocusTime, canInteractAfter: false);
        int reward = revenge ? RevengeWinReward : (int)Coins(level - 2);
        botController.StopSpawn();
        LogRevenge("Win");
        LogLevelEvent("Level_Win_", level);
        LogLevelEvent("Level_UpMMS_", level);
        Run(End(isWin: true, reward));
        InvokePlayerWin();
        PackManager.Instance.ResetCountSurprise();
        LogLevelEvent("Level_UpMMS_", level);
    }

    public void Lose()
    {
        if (!isPlaying || currentAttackingCountry is not { } land)
        {
            return;
        }

        int level = BattleLevel;
        botController.StopSpawn();
        LeaveHud();
        int reward = IsRevenge ? RevengeLossReward : (int)(Coins(level - 1) * LossShare);
        playingCamController.FocusOn(playerController.tower.Node, LoseFocusTime, canInteractAfter: false);
        LogLevelEvent("Level_Lose_", level);
        LogLevelEvent("Level_UpMMS_", level);
        if (level == VariantLevel)
        {
            LogEngagement();
        }

        ending = (isWin: false, land.id, IsRevenge);
        LogRevenge("Lose");
        Run(End(isWin: false, reward));
        InvokeEnemyWin();
        PackManager.Instance.Trigger(IAP_Gift.SpecialOffer, 2);
        PackManager.Instance.Trigger(IAP_Gift.SurpriseGift, 1);
    }

    public void LogHistory(bool isWin)
    {
        var log = new BattleLog(isWin ? 0 : 1, mode: 0, currentAttackingCountry?.id ?? 0, killedUnit, summonedUnit, GetTimePlayingGame(),
            BattleLog.DateOf(Clock.Now));
        ResourceManager.Instance.AddCombatLog(log);
        BattleLogUI.Instance.AddLog(log);
    }

    static void LeaveHud()
    {
        GameUI.Instance.Hide();
        if (!GDPRHandler.Instance.isCMPConsent())
        {
            GDPRHandler.Instance.ResetCMP_Admod();
        }
    }

    static void LogRevenge(string outcome)
    {
        int form = InvadedReportUI.Instance.lastPopup;
        if (IsRevenge && form is (InvadedReportUI.RevengeLostForm or InvadedReportUI.LandLostForm))
        {
            FireBaseManager.Instance.LogEvent($"Territory_{(form == InvadedReportUI.LandLostForm ? "Revenge" : "Rescue")}_{outcome}");
        }
    }

    static void LogEngagement()
    {
        if (PrefInfo.GetCountingFirebase(1) is var count and (0 or >= 3))
        {
            FireBaseManager.Instance.LogEvent(count == 0 ? "User_Inter_None" : "User_Inter_Much");
        }
    }

    float Coins(int steps) =>
        (steps * CoinsPerSecondPerLevel + 1) * GetSecondPlayingGame() + Math.Min(baseReward + (long)baseRate * steps, baseLimit);

    IEnumerable<Wait> End(bool isWin, int reward)
    {
        isPlaying = false;
        yield return Wait.Seconds(EndWait);
        Settle();
        if (isWin)
        {
            ResultPanel.Instance.SetUp(1, reward);
        }
        else
        {
            ResultPanelFail.Instance.SetUp(1, reward);
        }

        ClearField();
    }

    // A game closed while the battle's end is shown keeps what the battle won or lost.
    protected override void OnQuit() => Settle();

    /// <summary>
    /// Makes the battle's changes to the land, the invasions and the level, and records it, all in one frame: the store takes them
    /// together and writes the history after them, so that a kill at any moment leaves the whole outcome or none of it.
    /// </summary>
    void Settle()
    {
        if (ending is not { } end)
        {
            return;
        }

        ending = null;
        if (end.isWin)
        {
            PrefInfo.AddHavingCountry(end.land);
        }
        else if (end.revenge)
        {
            AutoInvadingSystem.Instance.LoseCountry(end.land);
        }

        AutoInvadingSystem.Instance.RemoveInvading(end.land);
        if (end is { isWin: true, revenge: false })
        {
            PrefInfo.SetTotalUnlockedLevel(Helper.SaturatingAdd(BattleLevel, 1), GameMode.Classic);
        }

        LogHistory(end.isWin);
    }

    void InvokePlayerWin()
    {
        alliesUnit.ForEach(unit => unit.Win());
        enemiesUnit.ForEach(unit => unit.ForceDead());
    }

    void InvokeEnemyWin()
    {
        alliesUnit.ForEach(unit => unit.ForceDead());
        enemiesUnit.ForEach(unit => unit.Win());
        alliesUnit.Clear();
    }
}
