namespace Flagfall.Game;

/// <summary>A ball. Let go, it travels into the socket that it belongs to, or else home.</summary>
public sealed class DragableObjLv31 : Piece
{
    /// <summary>On the node of the collider that sockets notice.</summary>
    public const string Tag = "Ball";

    /// <summary>Let go outside a socket, it stays there.</summary>
    public bool isNotMoveStart;

    public bool isDelayActionOnSet;
    public float timeDelayActionOnSet = 0.5f;

    /// <summary>Runs only while the ball is not in a socket.</summary>
    public Animator? anim;

    public Action? onSet, onDelaySet, onDrag, endDrag, onMoveStart, onFalseAction, onTrueAction;

    /// <summary>The socket that it belongs to.</summary>
    public CheckPointLv31? cp;

    public Vector2 to;
    public bool isMoving;

    /// <summary>Judged right, and locked.</summary>
    public bool isTrue;

    public bool isSet => cp is not null;

    public void Dragging()
    {
        onDrag?.Invoke();
        isMoving = true;
        Halt();
        sr.Order = startLayer + 1;
        Grow();
    }

    public void EndDrag()
    {
        endDrag?.Invoke();
        Log.Info($"EndDrag: {Time.Now} {Node.Name}");
        isMoving = false;
        sr.Order = startLayer;
        to = cp?.Node.Position ?? startPoint;
        if (isSet || !isNotMoveStart)
        {
            MoveTo();
        }

        Shrink();
    }

    public void MoveTo()
    {
        Halt();
        Node.Scaled(startScale);
        Run(Travel());
    }

    public void OnSetNew()
    {
        onSet?.Invoke();
        if (isDelayActionOnSet)
        {
            FireDelayedSet();
        }
    }

    /// <summary>For a ball that lies among the pieces of a <see cref="DragController"/>, its parent.</summary>
    public void OnSet()
    {
        Node.Parent?.Find<DragController>()?.EndDrag();
        Log.Info(isDelayActionOnSet ? "DelayActionOnSet" : "ActionOnSet");
        (isDelayActionOnSet ? FireDelayedSet : onSet)?.Invoke();
    }

    public void OnTrue()
    {
        isTrue = true;
        onTrueAction?.Invoke();
    }

    public void OnFalse() => onFalseAction?.Invoke();

    public void MoveToPoint(Node target, float speed) => Run(Drags.Glide(Node, () => target.Position, speed, Drags.SnapDistance));

    public void MoveToStart(float speed) => Run(Drags.Glide(Node, () => startPoint, speed, Drags.SnapDistance));

    void FireDelayedSet() => Timer.DelayAndDoTask(this, timeDelayActionOnSet, () => onDelaySet?.Invoke());

    IEnumerable<Wait> Travel()
    {
        isMoving = true;
        float seconds = Vector2.Distance(Node.Position, to) * SecondsPerUnit;
        Node.MoveTo(to, seconds);
        yield return Wait.Seconds(seconds);
        isMoving = false;
        if (isSet)
        {
            OnSetNew();
            Drags.PlayAppear();
            TapToMoveLv31.Instance.Check();
        }
        else
        {
            onMoveStart?.Invoke();
        }

        anim?.Enabled = !isSet;
    }
}
