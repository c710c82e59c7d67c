namespace Flagfall.Game;

/// <summary>The heads-up display of battles and puzzles.</summary>
public sealed class GameUI : Panel
{
    public Node battleFace;
    public Node puzzleFace;
    public static GameUI Instance => Instances.Get<GameUI>();
    public override void PostInit() => Instances.Set(this);

    public void SetUp(int level, GameMode mode) { }

    public void ShowResult(int level, int earnedCoin) { }

    public void ShowResultFail(int level) { }

    public void ContinueGame() { }

    public void ReapplyUI(SpawnUnitButton button) { }

    public void ShowWarningSift() { }

    public void SwapButton() { }

    public void ToHome() { }

    public void ToShop() { }

    public void Skip() { }

    public void HideUI() { }
}
