/*
 * Gives a scripted level its endings: a win is passed to the level map's Finish, a loss can wait
 * and then ask the game controller for a retry. The callbacks run before either, so listeners hear
 * of the outcome first.
 */
namespace Flagfall.Game;

/// <summary>The base of a level with a script of its own.</summary>
public class BaseLevel : Component
{
    public ZelquorLevelMap levelMap;
    public Node? falseObject;
    public Node? hintObj;
    public Clip? falseClip;
    public Clip? trueClip;
    public Action? onWin;
    public Action? onLose;

    public virtual void FinishLevel()
    {
        onWin?.Invoke();
        levelMap.Finish();
    }

    /// <summary>
    /// Only the map's Finish waits, so its isFinished stays false during the delay.
    /// </summary>
    public virtual void FinishLevel(float timeDelay)
    {
        onWin?.Invoke();
        Timer.DelayAndDoTask(this, timeDelay, levelMap.Finish);
    }

    public virtual void ShowFalse()
    {
        falseObject?.Active = true;
        SoundManager.Instance.PlaySFX(falseClip, 1, 0);
    }

    public virtual void ShowFalseAndReplay(float timeDelay)
    {
        onLose?.Invoke();
        ShowFalse();
        Timer.DelayAndDoTask(this, timeDelay, ReplayLevel);
    }

    /// <summary>
    /// Shows no falseObject and plays no clip; without isRetry the try simply goes on.
    /// </summary>
    public virtual void ShowFalseIQ(bool isRetry, float timeDelay)
    {
        onLose?.Invoke();
        if (isRetry)
        {
            Timer.DelayAndDoTask(this, timeDelay, ReplayLevel);
        }
    }

    public void ReplayLevel() => GameController.Instance.Retry();

    /// <summary>
    /// Calls off a delayed win or replay, which would otherwise strike after the level was left.
    /// </summary>
    protected override void OnDisable() => StopRoutines();
}

/// <summary>Hands a level's own end sound to the flow controller.</summary>
public sealed class AudioEndClip : Component
{
    public Clip? endClip;

    protected override void OnStart() => GameController.Instance.endClip = endClip;
}
