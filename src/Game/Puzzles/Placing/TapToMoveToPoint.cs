namespace Flagfall.Game;

/// <summary>Pick pieces up and let each go over the slot of its id.</summary>
public sealed class TapToMoveToPoint : GrippingGame<TapObject>
{
    /// <summary>Placements still needed.</summary>
    public int tapObjectCount;

    public Action? onWin, startDragAction, endDragAction;

    public static TapToMoveToPoint Instance => Instances.Get<TapToMoveToPoint>();

    public override void OnFinish()
    {
        base.OnFinish();
        onWin?.Invoke();
    }

    public void UpdateState()
    {
        if (--tapObjectCount <= 0)
        {
            OnFinish();
        }
    }

    public void HideChild() => Node.Children[0].Active = false;

    protected override void OnStart() => Instances.Set(this);

    protected override bool CanPickUp(TapObject piece) => !piece.isSet;

    protected override void PickUp(TapObject piece)
    {
        piece.OnDrag();
        startDragAction?.Invoke();
    }

    protected override void Drop(TapObject piece)
    {
        piece.OnEndDrag();
        endDragAction?.Invoke();
    }
}

/// <summary>A piece that stays where it is dropped, unless a slot pulls it in or sends it home.</summary>
public sealed class TapObject : Piece
{
    const float GraceSeconds = 0.1f;
    const float ReturnSeconds = 0.2f;
    const float PlacedDepth = 10;

    public bool isSet;
    public Action? actionOnSet;

    /// <summary>A slot has turned it down since it was last picked up.</summary>
    public bool isRejected;

    Routine? returning;

    /// <summary>It is on its way home, and no slot takes it meanwhile.</summary>
    public bool IsReturning { get; private set; }

    public void OnDrag()
    {
        Halt();
        IsReturning = isRejected = false;
        sr.Order = startLayer + 1;
        Grow();
    }

    public void OnEndDrag()
    {
        sr.Order = startLayer;
        Shrink();
    }

    public void MoveToStart()
    {
        if (returning?.IsRunning != true)
        {
            returning = Run(Return());
        }
    }

    public void OnSet()
    {
        (sr.Order, Node.Z) = (startLayer - 1, PlacedDepth);
        actionOnSet?.Invoke();
        TapToMoveToPoint.Instance.UpdateState();
    }

    IEnumerable<Wait> Return()
    {
        yield return Wait.Seconds(GraceSeconds);
        if (!isSet)
        {
            IsReturning = true;
            yield return Wait.For(Node.MoveTo(startPoint, ReturnSeconds));
            IsReturning = false;
        }
    }
}

/// <summary>A slot that pulls in a piece of its id and sends any other home.</summary>
public sealed class CheckOverLapObj : Component, ITriggerStay
{
    public int id;
    public Node? trans;
    public bool isFilled;
    public Action<TapObject>? onRejected;

    public void MoveToPoint() => Run(PullIn(trans!));

    public void OnTriggerStay(Collider other)
    {
        if (isFilled || TapToMoveToPoint.Instance.isDragging
            || other.Node.Find<TapObject>() is not { isSet: false, IsReturning: false } piece)
        {
            return;
        }

        if (piece.id == id)
        {
            (trans, piece.isSet, isFilled) = (piece.Node, true, true);
            MoveToPoint();
        }
        else if (!piece.isRejected)
        {
            piece.isRejected = true;
            piece.MoveToStart();
            onRejected?.Invoke(piece);
        }
    }

    IEnumerable<Wait> PullIn(Node piece)
    {
        float seconds = Vector2.Distance(piece.Position, Node.Position) * Piece.SecondsPerUnit;
        piece.MoveTo(Node.Position, seconds);
        yield return Wait.Seconds(seconds);
        PuzzleSounds.Play(SFX.trueAnswer);
        piece.Get<TapObject>().OnSet();
    }
}
