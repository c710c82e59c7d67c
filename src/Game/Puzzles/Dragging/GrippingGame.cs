namespace Flagfall.Game;

/// <summary>A mechanic whose pieces are picked up by pressing on them.</summary>
public abstract class GrippingGame<TPiece> : IGame where TPiece : Piece
{
    /// <summary>The layers of the colliders by which pieces are picked up, on a piece's node or below it.</summary>
    public LayerMask lay;

    /// <summary>How far above the finger a piece is carried.</summary>
    public float offsetY;

    public bool isDragging;
    public Node? trans;
    public Vector2 offSet;
    public float startZ;

    /// <summary>The piece being dragged, or dragged last.</summary>
    public TPiece? Current { get; private set; }

    public bool Holds(Node piece) => isDragging && trans == piece;

    protected abstract bool CanPickUp(TPiece piece);

    protected abstract void PickUp(TPiece piece);

    protected abstract void Drop(TPiece piece);

    protected override void OnUpdate()
    {
        if (map.isFinished)
        {
            return;
        }

        var touch = PuzzleInput.Point;
        if (!isDragging && PuzzleInput.Pressed && PuzzleInput.IsOpen
            && Physics.Pick(touch, lay)?.Node.FindInParents<TPiece>() is { } pressed && CanPickUp(pressed))
        {
            (Current, trans, isDragging) = (pressed, pressed.Node, true);
            (startZ, offSet) = (trans.Z, trans.Position - touch);
            PickUp(pressed);
        }

        if (!isDragging || Current is not { } piece)
        {
            return;
        }

        if (Input.Held)
        {
            (piece.Node.Position, piece.Node.Z) = (touch + offSet + new Vector2(0, offsetY), 0);
        }
        else
        {
            isDragging = false;
            Drop(piece);
            piece.Node.Z = startZ;
        }
    }
}
