namespace Flagfall.Scenes;

/// <summary>A level that a <see cref="DragController"/> runs.</summary>
sealed class SlotLevel
{
    const float HeldScale = 1.15f;

    readonly LevelFrame level;
    readonly Node wrongMark;

    /// <param name="placements">Those that win; none when a zone or a verdict decides.</param>
    public SlotLevel(LevelFrame level, int placements = int.MaxValue)
    {
        this.level = level;
        wrongMark = level.AddMark(isRight: false);
        Game = level.AddGame(new DragController { numberObjDrags = placements });

        // This mechanic waits out its delay twice.
        Game.timeDelayFinish /= 2;
    }

    public DragController Game { get; }

    public List<DragableObj> Pieces { get; } = [];

    public DragableObj AddPiece(Picture picture, int id, Vector2 at, float width, Picture? backing = null)
    {
        var token = level.Dynamic.AddToken(picture, at, width, backing);
        token.HeldScale = HeldScale;
        var piece = token.AsPiece(new DragableObj { id = id, falseObject = wrongMark, isSetLayer = true }, Game.Holds);
        piece.onRejected = () => level.Reject(piece);
        Game.dragObjs.Add(piece.Node);
        Pieces.Add(piece);
        return piece;
    }

    /// <summary>Gives the answers of a level in which the piece of each id belongs at the place of that index.</summary>
    public void SolveAt(IReadOnlyList<Vector2> places)
    {
        level.Solution.Right = () => Pieces.Where(piece => !piece.isSetted && piece.id < places.Count)
            .Select(piece => piece.CarryTo(places[piece.id]));
        level.Solution.Wrong = () => Pieces.Select(piece => piece.CarryTo(places[(piece.id + 1) % places.Count]));
    }
}
