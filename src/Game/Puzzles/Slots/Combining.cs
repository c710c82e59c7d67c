namespace Flagfall.Game;

/// <summary>Join loose pieces, the children of this node, to one another until only one is left.</summary>
public sealed class DragToCombineController : IGame
{
    public int piecesCount = 7;

    /// <summary>Placements still needed, in a level that counts them itself.</summary>
    public int numberObjDrags = 1;

    /// <summary>Brings the finished whole to the middle.</summary>
    public MoveToCenter m;
    public Action? onWin;

    /// <summary>The ids of the pieces joined so far.</summary>
    public readonly List<int> listCom = [];
    public bool isDragging;
    public Node? dragTrans;
    public Vector2 offSet;

    public static DragToCombineController Instance => Instances.Get<DragToCombineController>();

    public bool Holds(Node piece) => isDragging && dragTrans == piece;

    public void CheckWin()
    {
        if (piecesCount == listCom.Count + 1)
        {
            OnFinish();
        }
    }

    public void UpdateState()
    {
        if (--numberObjDrags <= 0)
        {
            OnFinish();
        }
    }

    public override void OnFinish()
    {
        onWin?.Invoke();
        base.OnFinish();
    }

    public void MoveToLv25()
    {
        // Two pieces that glide in together both report the win.
        if (Node.Children is [var whole, ..])
        {
            EndDrag();
            whole.SetParent(Node.Parent);
            m.trans = whole;
            m.MoveMove();
        }
    }

    public void ResetDrag(Node piece) => EndDrag();

    public void EndDrag() => (dragTrans, isDragging) = (null, false);

    protected override void OnStart() => Instances.Set(this);

    protected override void OnUpdate()
    {
        isDragging &= Input.Held;
        if (Pointer.IsOverInterface || map.isFinished || Node.Children.Count == 0)
        {
            return;
        }

        var touch = PuzzleInput.Point;
        if (Input.Pressed)
        {
            dragTrans = Drags.Nearest(Node.Children, touch);
            (isDragging, offSet) = (true, dragTrans.Position - touch);
        }
        else if (isDragging)
        {
            (dragTrans!.Position, dragTrans.Z) = (touch + offSet, 0);
        }
    }
}

/// <summary>The place on one piece where the loose piece of its id joins it for good.</summary>
public sealed class PointCheckCombine : Component, ITriggerStay
{
    public int id;
    public float offS = Drags.SnapDistance;
    public Action? onAction;
    public Node? trans;
    public bool isFilled;

    public void DisablePoint() => isFilled = true;

    public void OnTriggerStay(Collider other)
    {
        if (isFilled || other.Node.Parent?.Find<DragToCombineController>() is not { isDragging: false } controller
            || other.Node.Find<DragableObj>() is not { } piece || piece.id != id)
        {
            return;
        }

        (trans, isFilled) = (piece.Node, true);
        controller.listCom.Add(id);
        trans.Find<CircleCollider>()?.Enabled = false;
        piece.OnSet();
        trans.SetParent(Node);
        Run(Drags.Glide(trans, () => Node.Position, Drags.Pull, offS, (Action)controller.CheckWin + onAction));
    }
}
