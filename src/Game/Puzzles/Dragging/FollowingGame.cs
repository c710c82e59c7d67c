namespace Flagfall.Game;

/// <summary>A mechanic whose piece follows a press anywhere on the level, keeping its distance from the finger.</summary>
public abstract class FollowingGame : IGame
{
    /// <summary>Puts a piece that was let go behind the next one to be picked up.</summary>
    const float Sinking = 0.001f;

    /// <summary>The pieces that are still loose.</summary>
    public List<Node> dragObjs = [];

    /// <summary>1 on an axis that follows the finger, 0 on one that is locked.</summary>
    public Vector2 dir = Vector2.One;

    /// <summary>A press on these layers starts no drag.</summary>
    public LayerMask lay = LayerMask.Of(Layers.IsSet);

    public bool isActive = true;
    public bool isDragging;
    public Node? dragTrans;
    public Vector2 offSet;

    public bool Holds(Node piece) => isDragging && dragTrans == piece;

    public void SetActive(bool active) => isActive = active;

    public void EndDrag() => (dragTrans, isDragging) = (null, false);

    protected abstract Node PickUp(Vector2 touch);

    protected abstract void Drop(Node piece);

    protected override void OnUpdate()
    {
        if (!isActive || !PuzzleInput.IsOpen || dragObjs.Count == 0)
        {
            return;
        }

        var touch = PuzzleInput.Point;
        if (!isDragging && PuzzleInput.Pressed && Physics.Pick(touch, lay) is null)
        {
            dragTrans = PickUp(touch);
            (isDragging, offSet) = (true, dragTrans.Position - touch);
        }

        if (!isDragging || dragTrans is not { } piece)
        {
            return;
        }

        if (Input.Held)
        {
            var kept = new Vector2(dir.X == 1 ? 0 : piece.Position.X, dir.Y == 1 ? 0 : piece.Position.Y);
            (piece.Position, piece.Z) = (kept + dir * (touch + offSet), 0);
        }
        else
        {
            isDragging = false;
            piece.Z += Sinking;
            Drop(piece);
        }
    }
}
