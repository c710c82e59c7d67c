namespace Flagfall.Game;

/// <summary>Points of two groups are linked in pairs, and judged once all are linked. A wrong answer can be linked anew.</summary>
public sealed class ConnectController : LinkingGame<ConnectPoint>
{
    /// <summary>The points that are judged: one of each pair.</summary>
    public List<ConnectPoint> listPoints = [];

    public static ConnectController Instance => Instances.Get<ConnectController>();

    public void Check()
    {
        if (listPoints.TrueForAll(point => point.isConnect))
        {
            Judge(listPoints.Sum(point => point.Check()));
        }
    }

    protected override void OnStart() => Instances.Set(this);

    protected override void Link(ConnectPoint from, ConnectPoint to) => from.ConnectToPoint(to);

    protected override void FreeForSwitch(ConnectPoint point) => point.ResetState(true);
}

/// <summary>Every middle point needs the right point on its left and on its right. One stroke can run through all three.</summary>
public sealed class ConnectMultiController : LinkingGame<ConnectPointInf>
{
    public List<ConnectMidPoint> listPoints = [];

    /// <summary>Raised whenever a point is selected.</summary>
    public Action? onDrag;

    public static ConnectMultiController Instance => Instances.Get<ConnectMultiController>();

    public void Check()
    {
        if (listPoints.FindIndex(point => !point.isConnectFull) is >= 0 and var incomplete)
        {
            Log.Info($"iiii: {incomplete}");
            return;
        }

        int score = listPoints.Sum(point => point.Check());
        Log.Info($"xx: {score}");
        Judge(score);
    }

    protected override void OnStart()
    {
        Instances.Set(this);
        number = listPoints.Count;
    }

    protected override void Link(ConnectPointInf from, ConnectPointInf to) => from.ConnectToPoint(to);

    protected override void FreeForSwitch(ConnectPointInf point) => point.ResetState(false);

    protected override void Select(ConnectPointInf point)
    {
        base.Select(point);
        onDrag?.Invoke();
    }

    protected override void OnLinkDrawn(ConnectPointInf reached)
    {
        Log.Info($"Draw Connect ===== {reached.id}");
        if (reached is ConnectMidPoint)
        {
            Log.Info("Dung roii");
            Select(reached);
        }
    }
}
