namespace Flagfall.Game;

/// <summary>Carries a node along a cubic Bézier curve in twenty steps, stopping one step short of its end.</summary>
public sealed class MoveBenzy : Component
{
    const int Steps = 20;

    /// <summary>Seconds a step.</summary>
    public float timeMove;
    public float delay;
    public bool rotateMove = true;
    public Node main;

    /// <summary>The four control points, which may move on the way.</summary>
    public Node[] r;
    public Action? preMoveAction;
    public Action? startAction;
    public Action? moveAction;

    Routine? move;

    public void Move()
    {
        preMoveAction?.Invoke();
        move?.Stop();
        move = Run(Travel());
    }

    IEnumerable<Wait> Travel()
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        startAction?.Invoke();
        for (int step = 0; step < Steps; step++)
        {
            var next = PointAt((float)step / Steps);
            if (rotateMove && next != main.Position)
            {
                main.RotateTo(MathF.Abs(Maths.DeltaAngle(90, Maths.AngleOf(next - main.Position))), timeMove, Ease.Linear);
            }

            main.MoveTo(next, timeMove, Ease.Linear);
            yield return Wait.Seconds(timeMove);
        }

        moveAction?.Invoke();
    }

    Vector2 PointAt(float t) => Vector2.Lerp(
        Maths.Bezier(r[0].Position, r[1].Position, r[2].Position, t), Maths.Bezier(r[1].Position, r[2].Position, r[3].Position, t), t);
}

/// <summary>Draws a node in to its parent's origin.</summary>
public sealed class MoveToCenter : Component
{
    /// <summary>The seconds that it takes.</summary>
    public float speed = 0.3f;
    public Node trans;
    public bool move;
    public Action? action;

    public void MoveMove()
    {
        move = true;
        Run(DrawIn());
    }

    public void HidePiece() => Node.Children.ElementAtOrDefault(1)?.Active = false;

    IEnumerable<Wait> DrawIn()
    {
        var start = trans.LocalPosition;
        for (float remaining = speed; remaining > 0;)
        {
            remaining -= Time.Delta;
            trans.LocalPosition = start * (remaining / speed);
            yield return Wait.Frame;
        }

        action?.Invoke();
        trans.LocalPosition = Vector2.Zero;
    }
}

/// <summary>Lets the pointer drag its node. It stays <see cref="Status.Dragging"/> until something else says otherwise.</summary>
public sealed class MoveByMouse : Component, IColliderPress, IColliderDrag
{
    const float Lift = 1.3f;

    public Status status = Status.OnBottom;

    Vector2 beginPosition;
    Vector2 beginTouchPosition;

    public enum Status
    {
        Dragging,
        OnBoard,
        OnBottom,
        OnTween,
    }

    public Vector2 GetUpDelta() => new(0, beginTouchPosition.Y + Lift);

    public void OnPress()
    {
        if (status is Status.OnBoard or Status.OnBottom)
        {
            (beginPosition, beginTouchPosition, status) = (Node.Position, PuzzleInput.Point, Status.Dragging);
        }
    }

    public void OnDrag()
    {
        if (status == Status.Dragging && PuzzleInput.IsOpen)
        {
            Node.Position = PuzzleInput.Point - beginTouchPosition + beginPosition + GetUpDelta();
        }
    }
}

/// <summary>Keeps a node with a <see cref="MoveByMouse"/> on a straight rail, and lets it be picked up again after each drag.</summary>
public sealed class DragRail : Component, IColliderDrag, IColliderRelease
{
    public Vector2 from;
    public Vector2 to;

    public void OnDrag() => Node.Position = Segment.ClosestPoint(from, to, Node.Position);

    public void OnRelease() => Node.Get<MoveByMouse>().status = MoveByMouse.Status.OnBoard;
}

/// <summary>Spins its node. Turning about x or y shows as the narrowing of a flipped coin.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 speed;

    Vector2 flip;
    Vector2 fullScale;

    protected override void OnStart() => fullScale = Node.Scale;

    protected override void OnUpdate()
    {
        Node.Rotation += speed.Z * Time.Delta;
        flip += new Vector2(speed.Y, speed.X) * Time.Delta;
        if (flip != Vector2.Zero)
        {
            Node.Scale = fullScale * Vector2.Cos(Vector2.DegreesToRadians(flip));
        }
    }
}

/// <summary>Turns its node anticlockwise about itself, or clockwise around a pivot.</summary>
public sealed class ConstantRotate : Component
{
    public float rotateSpeed = 50;
    public Node? rotatePos;

    protected override void OnUpdate()
    {
        float turn = rotateSpeed * Time.Delta * (rotatePos is null ? 1 : -1);
        Node.Rotation += turn;
        if (rotatePos is not null)
        {
            Node.Position = Vector2.Transform(Node.Position, Matrix3x2.CreateRotation(float.DegreesToRadians(turn), rotatePos.Position));
        }
    }
}

/// <summary>Keeps a body on a target, by moves that push other bodies aside.</summary>
public sealed class Rigibody2DFollowTarget : Component
{
    public Node? target;
    public Body? rb;

    protected override void OnStart() => rb ??= Node.Get<Body>();

    protected override void OnFixedStep()
    {
        if (target is not null)
        {
            rb?.MoveTo(target.Position);
        }
    }
}
