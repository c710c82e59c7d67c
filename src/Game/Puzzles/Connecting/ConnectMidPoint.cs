/*
 * Links a middle point to one left and one right point, and scores the finished chain. A stroke
 * may start at either end: a side passes it on to the middle, which frees the old links, stores
 * the side, draws the line and has the controller check the puzzle. Middle and side refer to each
 * other, so a release goes through the side's ResetState, which has its middle clear both
 * references.
 */
namespace Flagfall.Game;

/// <summary>A middle or side point of a chain of three.</summary>
public abstract class ConnectPointInf : LinePoint
{
    public abstract void ConnectToPoint(ConnectPointInf other);
}

/// <summary>The middle of a chain of three. It makes every link, and owns the lines to both sides.</summary>
public sealed class ConnectMidPoint : ConnectPointInf
{
    public bool isConnectFull;
    public Node leftTrans;
    public Node righTrans;
    public Vector2 leftPoint;
    public Vector2 rightPoint;
    public Line leftLine;
    public Line rightLine;
    public ConnectPoint230? leftConnectPoint;
    public ConnectPoint230? rightConnectPoint;

    public override void ConnectToPoint(ConnectPointInf other)
    {
        RetractLine();
        Log.Info($"connect to {other.Node.Name}");
        var side = (ConnectPoint230)other;

        // The side point lets go of its old middle first, which may be this very one.
        (side.isLeft ? leftConnectPoint : rightConnectPoint)?.ResetState(false);
        side.IsConnectedBy(this);
        SetSide(side.isLeft, side);
        // Freeing an old side may have switched the frame off, so it is lit again.
        OnClickPoint();
        isConnect = true;
        PlayLinkSound();
        // Must come before the controller's check, which reads isConnectFull.
        CheckConnectFull();
        ConnectMultiController.Instance.Check();
    }

    /// <summary>
    /// Empties only a full middle that is pressed first. A half-linked one keeps its side, as does
    /// one selected by a switch, which passes false.
    /// </summary>
    public override void ResetState(bool isFirstPoint)
    {
        if (isConnectFull && isFirstPoint)
        {
            isConnect = isConnectFull = false;
            trueFrame.Active = false;
            RetractLine();
            leftConnectPoint?.ResetState(false);
            rightConnectPoint?.ResetState(false);
        }
    }

    public void ResetStateWithPoint(ConnectPoint230 side)
    {
        Log.Info($"ResetStateWithPoint!!! {side.Node.Name}");
        side.midPoint = null;
        SetSide(side.isLeft, null);
        // The flag still tells the state before this release: true means the other side remains
        // and the frame stays as it was, false means this was the last link and it goes dark.
        trueFrame.Active &= isConnectFull;
        CheckConnectFull();
    }

    public void CheckConnectFull() => isConnectFull = leftConnectPoint is not null && rightConnectPoint is not null;

    public void DrawLeftLine(Vector2 point) => Draw(leftLine, leftPoint, point);

    public void DrawRightLine(Vector2 point) => Draw(rightLine, rightPoint, point);

    /// <summary>Colours the chain by its verdict, and gives 1 when both sides are right.</summary>
    public int Check()
    {
        // A single & runs both calls, so the right side is coloured even when the left is wrong.
        bool isRight = Judge(leftConnectPoint, leftLine) & Judge(rightConnectPoint, rightLine);
        trueFrame.Get<Sprite>().Color = isRight ? green : red;
        return isRight ? 1 : 0;
    }

    /// <summary>The frame stays for as long as a side is linked.</summary>
    public override void OnEndClickPoint() => trueFrame.Active = leftConnectPoint is not null || rightConnectPoint is not null;

    protected override void OnStart()
    {
        (leftPoint, rightPoint) = (leftTrans.Position, righTrans.Position);
        base.OnStart();
    }

    /// <summary>
    /// Null empties the side and shrinks its line to its own anchor.
    /// </summary>
    void SetSide(bool isLeft, ConnectPoint230? side)
    {
        if (isLeft)
        {
            leftConnectPoint = side;
            DrawLeftLine(side?.startPoints ?? leftPoint);
        }
        else
        {
            rightConnectPoint = side;
            DrawRightLine(side?.startPoints ?? rightPoint);
        }
    }

    void Draw(Line line, Vector2 from, Vector2 to)
    {
        line.Set(from, to);
        line.Color = green;
    }

    bool Judge(ConnectPoint230? side, Line line)
    {
        // An empty side counts as wrong.
        bool isRight = side?.idPoint == idPoint;
        line.Color = isRight ? green : red;
        side?.ChangeColor(line.Color);
        return isRight;
    }
}

/// <summary>The left or right end of a chain of three.</summary>
public sealed class ConnectPoint230 : ConnectPointInf
{
    public ConnectMidPoint? midPoint;
    public bool isLeft;

    public override void ResetState(bool isFirstPoint)
    {
        isConnect = false;
        trueFrame.Active = false;
        Log.Info($"{Node.Name}   ConnectPoint230: ");
        RetractLine();
        midPoint?.ResetStateWithPoint(this);
    }

    /// <summary>
    /// The other must be a middle, as two sides would pass the link back and forth endlessly. Sides
    /// therefore need a common id.
    /// </summary>
    public override void ConnectToPoint(ConnectPointInf other)
    {
        RetractLine();
        other.ConnectToPoint(this);
    }

    public void IsConnectedBy(ConnectMidPoint middle)
    {
        // The old middle must let go before midPoint is overwritten, or it would keep its line to
        // this point.
        if (isConnect)
        {
            ResetState(false);
        }

        Log.Info($"{Node.Name}   Connectby: {middle.Node.Name}");
        (midPoint, isConnect) = (middle, true);
        OnClickPoint();
    }
}
