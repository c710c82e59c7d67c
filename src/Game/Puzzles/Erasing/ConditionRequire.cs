namespace Flagfall.Game;

/// <summary>A bound on one coordinate, and what happens when it is reached.</summary>
public readonly struct ConditionLocation(float value, Action action)
{
    public readonly bool used = true;
    public readonly float value = value;
    public readonly Action? action = action;
}

/// <summary>Asks where a node has got to, or whether a target has been rubbed out, and raises the matching event.</summary>
public sealed class ConditionRequire : Component
{
    public Node targer;
    public ConditionLocation maxH, minH, maxV, minV;
    public StampAction stamp;
    public Action? action;
    public Action? failAction;

    public void CheckCon()
    {
        if (!GameController.Instance.isLevelDone)
        {
            CheckAxis(targer.Position.X, minH, maxH);
            CheckAxis(targer.Position.Y, minV, maxV);
        }
    }

    public void CheckAlpha() => (stamp.CheckRequire() ? action : failAction)?.Invoke();

    static void CheckAxis(float place, ConditionLocation min, ConditionLocation max)
    {
        if (max.used && place >= max.value)
        {
            max.action?.Invoke();
        }

        // A place exactly on a threshold that both bounds share belongs to the upper one.
        if (min.used && (min.value == max.value ? place < min.value : place <= min.value))
        {
            min.action?.Invoke();
        }
    }
}
