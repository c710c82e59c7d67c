namespace Flagfall.Playtest;

/// <summary>The magnifying glass roaming over the most crowded level, clear of its answer.</summary>
public sealed class DraggingBench : IBenchScreens
{
    public IEnumerable<BenchScreen> Screens => [new("dragging", Arrange)];

    static Action<int> Arrange(Play game)
    {
        new PuzzlePlayer(game.StartOnTheMap()).Open("seek/one-flag-astray");
        game.Press(Camera.Main.WorldToScreen(DragController.Instance.dragObjs[0].Position));
        return frame => Input.Feed.Move(Camera.Main.WorldToScreen(new(6 * MathF.Cos(frame * 0.05f), 1 + MathF.Sin(frame * 0.13f))));
    }
}
