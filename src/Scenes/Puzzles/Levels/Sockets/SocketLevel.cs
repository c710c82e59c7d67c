/*
 * Gives balls and sockets the ids by which the game matches them, and places both on the level.
 * The constructor starts the game and hands the level its right and wrong answers; sockets and
 * balls can then be added in either order, since both draw their ids from one list of pictures.
 * The answers are lazy, so each gesture is chosen from the state of the game when it is asked for.
 */
namespace Flagfall.Scenes;

/// <summary>A level of balls and sockets. A socket wants any ball with a certain picture.</summary>
sealed class SocketLevel
{
    readonly LevelFrame level;
    readonly List<string?> pictures = [];

    public SocketLevel(LevelFrame level)
    {
        this.level = level;
        Game = level.AddGame(new TapToMoveLv31());
        level.CheerOnWin<DragableObjLv31>(ball => !ball.isSet);
        (level.Solution.Right, level.Solution.Wrong) = (Solve, Misplace);
    }

    public TapToMoveLv31 Game { get; }

    public DragableObjLv31 AddBall(string picture, Vector2 at, float width)
    {
        var token = level.Dynamic.AddToken(Pieces.Named(picture), at, width, Tokens.Ball);
        var ball = token.AsPiece(new DragableObjLv31 { id = IdOf(picture), onTrueAction = token.Sparkle }, Game);
        token.Node.Tag = DragableObjLv31.Tag;
        ball.onFalseAction = () =>
        {
            level.ShowWrong(token.Node.Position);
            token.Wobble();
        };
        Game.listDrags.Add(ball);
        return ball;
    }

    /// <param name="picture">None for a socket that no ball belongs in.</param>
    public CheckPointLv31 AddSocket(string? picture, Vector2 at, float width)
    {
        var hollow = level.Static.AddPiece("puzzles/props/socket", at, 1.08f * width, PuzzleOrders.Slot);
        var socket = level.Dynamic.AddSlot(new CheckPointLv31 { id = IdOf(picture) }, at, 0.85f * width);
        hollow.Node.Tracking(() => hollow.Color = socket.isFilled ? Theme.Gold : Color.White);
        Game.listChecks.Add(socket);
        return socket;
    }

    /// <summary>
    /// An id is the picture's place in the list, added at first sight, so "a", "b", "a" give 0, 1,
    /// 0. Null gets an id of its own, which no ball shares, since a ball's picture may not be null.
    /// </summary>
    int IdOf(string? picture)
    {
        if (!pictures.Contains(picture))
        {
            pictures.Add(picture);
        }

        return pictures.IndexOf(picture);
    }

    IEnumerable<Gesture> Solve()
    {
        // Balls in wrong sockets go home first, because the second loop only looks at empty
        // sockets and loose balls.
        foreach (var ball in Game.listDrags.Where(ball => ball.cp is { } socket && socket.id != ball.id))
        {
            yield return ball.CarryTo(ball.startPoint);
        }

        foreach (var socket in Game.listChecks.Where(socket => !socket.isFilled))
        {
            if (Game.listDrags.Find(ball => !ball.isSet && ball.id == socket.id) is { } wanted)
            {
                yield return wanted.CarryTo(socket.Node.Position);
            }
        }
    }

    // Fills the sockets in order, each with a wrong ball for as long as there is one.
    IEnumerable<Gesture> Misplace() => Game.listChecks.Take(Game.listDrags.Count)
        .Select(socket => Game.listDrags.Where(ball => !ball.isSet).MinBy(ball => ball.id == socket.id)!.CarryTo(socket.Node.Position));
}
