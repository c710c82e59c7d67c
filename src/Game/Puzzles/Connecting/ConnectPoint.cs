namespace Flagfall.Game;

/// <summary>One half of a pair. The line between two linked points belongs to the one it was drawn from.</summary>
public class ConnectPoint : LinePoint
{
    public ConnectPoint? otherPoint;

    public override void ResetState(bool isFirstPoint)
    {
        isConnect = false;
        trueFrame.Active = false;
        Log.Info($"{Node.Name}   Disable/ResetState+ {isFirstPoint}");
        RetractLine();
        if (isFirstPoint)
        {
            otherPoint?.ResetState(false);
        }

        otherPoint = null;
    }

    public virtual void IsConnectedBy(ConnectPoint other)
    {
        if (isConnect)
        {
            ResetState(true);
        }

        (otherPoint, isConnect) = (other, true);
        OnClickPoint();
        ConnectController.Instance.Check();
    }

    public virtual void ConnectToPoint(ConnectPoint other)
    {
        (otherPoint, isConnect) = (other, true);
        PlayLinkSound();
        DrawLine(other.startPoints);
        other.IsConnectedBy(this);
    }

    /// <summary>Colours the pair by its verdict, and gives 1 when it is right.</summary>
    public virtual int Check()
    {
        bool isRight = otherPoint?.idPoint == idPoint;
        ChangeColor(isRight ? green : red);
        otherPoint?.ChangeColor(isRight ? green : red);
        return isRight ? 1 : 0;
    }

    public override void OnEndClickPoint()
    {
        Log.Info($"{Node.Name}   Disable/EndClick");
        base.OnEndClickPoint();
    }
}

/// <summary>Shows the tutorial marker of the first point that is not linked yet.</summary>
public sealed class TutEmojiControl : Component
{
    public List<Node> tutList = [];
    public List<ConnectPoint> pointList = [];

    public void Checker()
    {
        if (pointList.FindIndex(point => !point.isConnect) is >= 0 and var first)
        {
            tutList[first].Active = true;
        }
    }
}
