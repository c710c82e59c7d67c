namespace Flagfall.Game;

/// <summary>A socket. It takes whichever ball touches it, and compares ids only when it is asked.</summary>
public sealed class CheckPointLv31 : Component, ITriggerEnter, ITriggerStay, ITriggerExit
{
    public int id;

    /// <summary>It takes no ball while one is being dragged.</summary>
    public bool is131;

    public Action? onWin, onLose;

    public DragableObjLv31? dObj;

    /// <summary>It is about to push a wrong ball out.</summary>
    public bool isWaitting;

    public bool isFilled => dObj is not null;

    /// <summary>A ball that is only passing over, or is still in the player's hand, is not yet an answer.</summary>
    public bool HoldsBallAtRest => dObj is { isMoving: false };

    bool IsOpen => !isFilled && !isWaitting && !(is131 && TapToMoveLv31.Instance.isDragging);

    public bool Check()
    {
        if (dObj is null)
        {
            return false;
        }

        bool isRight = dObj.id == id;
        (isRight ? onWin : onLose)?.Invoke();
        return isRight;
    }

    public void DelayRemoveDragObj(float seconds) => Run(Eject(dObj!, seconds));

    public void ResetState() => dObj = null;

    public void OnTriggerEnter(Collider other)
    {
        if (IsOpen && BallOf(other) is { } ball)
        {
            Take(ball);
        }
    }

    public void OnTriggerStay(Collider other)
    {
        if (IsOpen && BallOf(other) is { isSet: false, isMoving: false } ball)
        {
            Take(ball);
            Log.Info("eqweqwewqewqe");
            Log.Info($"Setttttt: {Time.Now} {ball.Node.Name}");
            ball.to = Node.Position;
            ball.MoveTo();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (BallOf(other) is { } ball && ball == dObj)
        {
            (ball.cp, dObj) = (null, null);
        }
    }

    static DragableObjLv31? BallOf(Collider collider) =>
        collider.Node.Tag == DragableObjLv31.Tag ? collider.Node.Find<DragableObjLv31>() : null;

    void Take(DragableObjLv31 ball)
    {
        ball.cp?.ResetState();
        (dObj, ball.cp) = (ball, this);
    }

    IEnumerable<Wait> Eject(DragableObjLv31 ball, float seconds)
    {
        (dObj, ball.isMoving, isWaitting) = (null, true, true);
        yield return Wait.Seconds(seconds);
        (ball.to, ball.cp) = (ball.startPoint, null);
        ball.MoveTo();
        isWaitting = false;
    }
}
