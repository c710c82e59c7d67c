/*
 * Measures scrolling through a long battle history, and the upgrade screen standing still:
 * ScrollHistory returns an action for each frame, the other arrangement null.
 */
namespace Flagfall.Playtest;

/// <summary>The longest list and the fullest screen of progress.</summary>
public sealed class ProgressBench : IBenchScreens
{
    public IEnumerable<BenchScreen> Screens =>
    [
        new("history of 1,000 battles", ScrollHistory) { WarmUpFrames = 0 },
        new("upgrade screen", game =>
        {
            game.StartOnTheMap(12480, 12, ProgressTours.Veteran).Tap("Upgrade");
            return null;
        }),
    ];

    static Action<int> ScrollHistory(Play game)
    {
        game.StartOnTheMap(level: 12).Do(() => ProgressTours.FillHistory(1000));
        var history = BattleLogUI.Instance;
        var list = history.Node.GetInChildren<ScrollView>();
        return frame =>
        {
            // The list is set up inside frame 0 rather than in the arrangement, so that this work
            // falls within a frame.
            if (frame == 0)
            {
                history.OnSetup();
            }

            // Frame 10 jumps to 600.
            list.JumpTo(frame * 60);
        };
    }
}
