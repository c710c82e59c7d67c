namespace Flagfall.Game;

/// <summary>The HUD's face in a puzzle: what the level is and asks for, and the ways to retry it, skip it or get a hint.</summary>
public sealed class PuzzleHud : Component
{
    /// <summary>A second tap this soon after the first would only pay again for the hint that is coming in.</summary>
    const float HintRestSeconds = 0.8f;

    public Label levelText;
    public Label instructionText;
    public Node hintButton;

    /// <summary>Everything that can be tapped. It stops answering once the level is decided, so that no win is thrown away.</summary>
    public Group controls;

    /// <summary>The key of each pack's name.</summary>
    public string[] packNames = [];

    float nextHintTime;

    static GameController Game => GameController.Instance;

    static LevelMap? Map => LevelManager.Instance.selectedLevelMap;

    static bool IsUndecided => Game is { isPlaying: true, isLevelDone: false } && Map is { isFinished: false, isSolved: false };

    /// <summary>The level being played, as the player knows it.</summary>
    public string LevelName => Game.ISPACK
        ? $"{Localization.Get(packNames[Game.currentPack])} {Game.currentPackLevel + 1}/{Game.packLength}"
        : $"{Localization.Get(Game.currentMode == GameMode.Ranked ? "/Puzzle/Ranked" : "/Puzzle/Level")} {Game.currentLevel}";

    public void SetUp()
    {
        levelText.Text = LevelName;
        instructionText.Key = Map?.instructionKey;
        hintButton.Active = Map is { HasHint: true };
    }

    public void Hint()
    {
        if (Time.Unscaled < nextHintTime)
        {
            return;
        }

        PuzzleSounds.Click();
        if (CoinManager.Instance.currentHint <= 0)
        {
            OverHintPanel.Instance.SetUp(false);
            return;
        }

        nextHintTime = Time.Unscaled + HintRestSeconds;
        CoinManager.Instance.AddHint(-1);
        Map?.ShowHint();
    }

    public void Retry()
    {
        PuzzleSounds.Click();
        Game.Retry();
    }

    public void Skip()
    {
        PuzzleSounds.Click();
        RewardedAd.Offer(() =>
        {
            if (Game is { isPlaying: true, isLevelDone: false })
            {
                Game.QuickSkip();
            }
        });
    }

    protected override void OnUpdate() => controls.Interactable = IsUndecided;
}
