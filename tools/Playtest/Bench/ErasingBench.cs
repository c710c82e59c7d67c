namespace Flagfall.Playtest;

/// <summary>The eraser dashing about a level with eight masks, lifted now and then so that there is always something to rub.</summary>
public sealed class ErasingBench : IBenchScreens
{
    const int StrokeFrames = 40;

    public IEnumerable<BenchScreen> Screens => [new("erasing", Arrange)];

    static Action<int> Arrange(Play game)
    {
        new PuzzlePlayer(game.StartOnTheMap()).Open("odd/not-a-bird");
        return frame =>
        {
            var point = LevelFrame.Whole.Center + new Vector2(6 * MathF.Sin(frame * 0.2f), 3 * MathF.Sin(frame * 0.53f));
            Action<Vector2, int> act = (frame % StrokeFrames) switch
            {
                0 => Input.Feed.Press,
                StrokeFrames - 1 => Input.Feed.Release,
                _ => Input.Feed.Move,
            };
            act(Camera.Main.WorldToScreen(point), 0);
        };
    }
}
