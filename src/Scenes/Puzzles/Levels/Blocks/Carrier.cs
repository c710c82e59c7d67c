namespace Flagfall.Scenes;

/// <summary>Whoever crosses the top of the board, to and fro, with something to drop.</summary>
static class Carrier
{
    const float Height = 2.5f;
    const float Reach = 6;

    /// <summary>Adds one that takes so many seconds for a crossing, and loops away when the level is won.</summary>
    public static Node AddCarrier(this LevelFrame level, string picture, float sweep)
    {
        var carrier = level.Dynamic.AddChild("Carrier").At(-Reach, Height);
        var figure = carrier.AddSticker(picture, Vector2.Zero, 2, PuzzleOrders.Piece + 1).Node.Bobbing(0.08f, 0.7f);
        MoveObject Leg(int way) => level.Static.AddChild("Turn").At(way * Reach, Height).Add(new MoveObject
        {
            moveTarget = carrier,
            time = sweep,
            type = Ease.InOutSine,
            startMove = way > 0,

            // The stock pictures look to the left.
            preMoveAction = () => figure.FacesLeft = way > 0,
        });
        var (there, back) = (Leg(1), Leg(-1));
        (there.moveAction, back.moveAction) = (back.DoMove, there.DoMove);

        var course = level.Static.AddChild("Course");
        // Away above the gauges at the side and below the buttons at the top, so that it hides neither on its way out.
        Vector2[] controls = [Vector2.Zero, new(-2, 1.8f), new(-8, 1.4f), new(-22, 1.4f)];
        var exit = course.Add(new MoveBenzy
        {
            main = carrier,
            r = Array.ConvertAll(controls, point => course.AddChild("Control").At(point)),
            timeMove = 0.08f,
            rotateMove = false,
        });
        level.Won += () =>
        {
            carrier.CancelTweens();
            (course.Position, course.FacesLeft) = (carrier.Position, figure.FacesLeft);
            exit.Move();
        };
        return carrier;
    }
}
