namespace Flagfall.Game;

/// <summary>What follows a win, in order: the HUD leaves, a key lands, a full set opens the chests, and the celebration.</summary>
public sealed class WinSequence : Component
{
    float iqBefore;

    public void OnLevelShown() => iqBefore = PrefInfo.GetIQ();

    public void OnLevelWon() => Run(Follow());

    /// <summary>However the level is left, what belongs to it goes too.</summary>
    public void OnCleared()
    {
        StopRoutines();
        if (PuzzleWinPanel.Instance.Node.Active)
        {
            PuzzleWinPanel.Instance.Close();
            EffectManager.Instance.StopFireWork2();
        }
    }

    IEnumerable<Wait> Follow()
    {
        yield return Wait.Until(() => !GameUI.Instance.Node.Active && !KeyPanel.Instance.Node.Active);
        if (ChestKeys.Count == ChestKeys.FullSet)
        {
            ChestPanel.Instance.SetUp(isNext: false);
            yield return Wait.Until(() => !ChestPanel.Instance.Node.Active);
        }

        PuzzleWinPanel.Instance.SetUp(iqBefore);
    }
}
