namespace Flagfall.Game;

/// <summary>Drag the nearest piece onto a slot, into a zone or out of an area.</summary>
public sealed class DragController : FollowingGame
{
    /// <summary>Placements still needed.</summary>
    public int numberObjDrags = 1;

    /// <summary>Picking a piece up leaves its drawing order alone.</summary>
    public bool isLevelLayerMask;

    /// <summary>Zones that win the level when all are correct at once.</summary>
    public List<PointCheckCorrect> listCheckCorrectPoints = [];

    public Action? onWin;

    /// <summary>A piece was let go, and the zones have had their say.</summary>
    public Action<DragableObj>? onDropped;

    bool isWon;

    public static DragController Instance => Instances.Get<DragController>();

    public void UpdateState()
    {
        if (--numberObjDrags <= 0)
        {
            OnFinish();
        }
    }

    public Node getDragTrans(Vector2 touch)
    {
        var piece = Drags.Nearest(dragObjs, touch);
        if (!isLevelLayerMask)
        {
            piece.Get<DragableObj>().Dragging();
        }

        return piece;
    }

    public void ResetDrag(Node piece)
    {
        EndDrag();
        dragObjs.Remove(piece);
    }

    public void CheckMultiPoints()
    {
        if (!isWon && !map.isFinished && listCheckCorrectPoints.TrueForAll(zone => zone.isCorrect))
        {
            listCheckCorrectPoints.ForEach(zone => zone.MoveChild());
            OnFinish();
        }
    }

    /// <summary>The map hears of the win after twice <see cref="IGame.timeDelayFinish"/>.</summary>
    public override void OnFinish()
    {
        (isWon, isActive, isDragging) = (true, false, false);
        actionPreFinish?.Invoke();
        CallLater(timeDelayFinish, Finish);
    }

    public void Finish()
    {
        base.OnFinish();
        onWin?.Invoke();
    }

    protected override void OnStart() => Instances.Set(this);

    protected override Node PickUp(Vector2 touch) => getDragTrans(touch);

    protected override void Drop(Node piece)
    {
        var dropped = piece.Get<DragableObj>();
        dropped.EndDrag2();
        Run(JudgeZones(dropped));
    }

    // The zones hear of a piece's last move only in the next fixed step.
    IEnumerable<Wait> JudgeZones(DragableObj dropped)
    {
        yield return Wait.FixedStep;
        yield return Wait.Frame;
        if (listCheckCorrectPoints.Count > 0)
        {
            CheckMultiPoints();
        }

        onDropped?.Invoke(dropped);
    }
}
