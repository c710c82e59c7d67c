namespace Flagfall.Game;

/// <summary>Fill sockets with balls. A socket takes any ball; then the right ones are locked and the wrong ones pushed out.</summary>
public sealed class TapToMoveLv31 : GrippingGame<DragableObjLv31>
{
    const float EjectDelay = 0.4f;
    const float Nudge = 0.00001f;

    public List<CheckPointLv31> listChecks = [];
    public List<DragableObjLv31> listDrags = [];

    /// <summary>The matches that <see cref="CheckMatch"/> asks for.</summary>
    public int numberCheckDrag = 1;

    /// <summary>Nudges the balls after each release.</summary>
    public bool isHotFix;

    public Action? onWin;
    public Action? endDragAction;

    public static TapToMoveLv31 Instance => Instances.Get<TapToMoveLv31>();

    public override void OnFinish()
    {
        base.OnFinish();
        onWin?.Invoke();
    }

    /// <summary>Judges the sockets once every one of them holds a ball.</summary>
    public void Check()
    {
        if (!listChecks.TrueForAll(socket => socket.HoldsBallAtRest))
        {
            return;
        }

        if (JudgeFilledSockets() == listChecks.Count)
        {
            OnFinish();
        }
        else
        {
            Log.Info("Lose");
        }
    }

    /// <summary>Judges the filled sockets once enough balls are in, for a level with sockets to spare.</summary>
    public void CheckMatch()
    {
        if (listDrags.Count(ball => ball is { isSet: true, isMoving: false }) >= numberCheckDrag && JudgeFilledSockets() == numberCheckDrag)
        {
            OnFinish();
        }
    }

    public void CheckHotFix()
    {
        foreach (var ball in listDrags.Take(listChecks.Count))
        {
            ball.Node.Z += Nudge;
        }
    }

    protected override void OnStart() => Instances.Set(this);

    protected override bool CanPickUp(DragableObjLv31 piece) => !piece.isTrue && piece.cp?.isWaitting != true;

    protected override void PickUp(DragableObjLv31 piece) => piece.Dragging();

    protected override void Drop(DragableObjLv31 piece)
    {
        endDragAction?.Invoke();
        piece.EndDrag();
        if (isHotFix)
        {
            CheckHotFix();
        }
    }

    int JudgeFilledSockets()
    {
        int right = 0;
        foreach (var socket in listChecks.Where(socket => socket.HoldsBallAtRest))
        {
            var ball = socket.dObj!;
            if (socket.Check())
            {
                right++;
                ball.OnTrue();
            }
            else
            {
                socket.DelayRemoveDragObj(EjectDelay);
                ball.OnFalse();
            }
        }

        return right;
    }
}
