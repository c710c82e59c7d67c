namespace Flagfall.Game;

/// <summary>The base of the puzzle mechanics: it carries a win or a loss to the level's map.</summary>
public class IGame : Component
{
    /// <summary>Seconds between the winning move and the win, for the level's little winning scene.</summary>
    public float timeDelayFinish;
    public LevelMap map;
    public Action? actionPreFinish;

    public virtual void OnFinish()
    {
        actionPreFinish?.Invoke();
        CallLater(timeDelayFinish, DoFinish);
    }

    public virtual void DoFinish()
    {
        // The player may have left during the winning scene; the level is then only switched off, and must not be celebrated.
        if (map.Node.ActiveInHierarchy)
        {
            map.Finish();
        }
    }

    public virtual void OnLose() => map.Lose();
}
