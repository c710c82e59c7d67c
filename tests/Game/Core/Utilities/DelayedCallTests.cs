/*
 * Checks that a delayed task counts its delay in scaled game time and is lost once the object it
 * was given is disabled.
 */
namespace Flagfall.Tests;

public sealed class DelayedCallTests : OnBareStage
{
    [Fact]
    public void A_delayed_task_waits_for_game_time_and_is_dropped_with_its_node()
    {
        var kept = Scene.AddChild("Kept").Add<DisableObject>();
        var dropped = Scene.AddChild("Dropped").Add<DisableObject>();
        List<string> done = [];
        // With time stopped, a zero delay still runs at the next step, while 0.01 seconds waits
        // until the scale is 1.
        Time.Scale = 0;
        Common.Utilities.DelayAndDoTask(kept, 0, () => done.Add("next frame"));
        Common.Utilities.DelayAndDoTask(kept, 0.01f, () => done.Add("later"));
        Common.Utilities.DelayAndDoTask(dropped, 0, () => done.Add("never"));
        dropped.Disable();
        Assert.Empty(done);

        Step();
        Assert.Equal(["next frame"], done);
        Time.Scale = 1;
        Step();
        Assert.Equal(["next frame", "later"], done);
    }
}
