/*
 * Runs single components on a bare scene, with Step moving time on frame by frame. Callbacks add
 * words to Heard, and TakeHeard returns them joined by spaces and empties the list, so each check
 * covers only what happened since the last one.
 */
namespace Flagfall.Tests;

/// <summary>The building blocks whose sums or timing a level could not show to be wrong.</summary>
public sealed class BlockTests : OnBareStage
{
    [Fact]
    public void A_curve_is_travelled_in_twenty_steps_that_stop_short_of_its_end()
    {
        var traveller = Scene.AddChild("Traveller");
        var controls = Path((0, 0), (0, -1), (0, -2), (0, -3)).Waypoints;
        Scene.Add(new MoveBenzy { main = traveller, r = [.. controls], timeMove = 0.1f, moveAction = () => Heard.Add("done") }).Move();

        // Twenty steps of 0.1 seconds last 2 seconds, or 120 frames at 60 a second: 118 are too
        // few and 121 are enough.
        Step(118);
        Assert.Empty(Heard);
        Step(3);
        Assert.Equal(("done", 180), (TakeHeard(), traveller.Rotation));
        // The last step stands at 19/20 of the curve, and with evenly spaced controls that is -3 *
        // 0.95 = -2.85.
        Assert.Equal(-3 * 0.95f, traveller.Position.Y, 0.001f);
    }

    [Fact]
    public void A_path_is_measured_as_a_loop_and_curved_through_its_waypoints()
    {
        var path = Path((0, 0), (3, 0), (3, 4));
        // The way back to the start counts: 3 + 4 + 5 = 12.
        Assert.Equal(12, path.GetLength());
        // Going back from the last point, the missing neighbour is filled by repeating the end,
        // not by wrapping round.
        Assert.Equal([2, 2, 1, 0], path.GetSplinePointIndexes(2, isForwardDirection: false));

        var curve = path.GetDivededPoints(1);
        Assert.Equal((11, new(3, 0), new(3, 4)), (curve.Length, curve[0], curve[^1]));
        // A straight line between the two waypoints would stay at X = 3.
        Assert.True(curve[5].X > 3);
    }

    [Fact]
    public void A_walker_ignores_orders_on_the_way_and_walks_on_from_where_a_short_cut_put_it()
    {
        var walker = Scene.AddChild("Walker").Add(new FollowingPath { myPath = Path((1, 0), (2, 0), (3, 0), (4, 0)) });
        walker.SetUp(1);
        walker.MoveToLevel(4, () => Heard.Add("four"));
        walker.MoveToLevel(2, () => Heard.Add("two"));
        Step(3);
        // Ends the walk at its goal and still calls the callback of the accepted order.
        walker.MoveToLevelInstantly();
        Assert.Equal(("four", 4), (TakeHeard(), walker.Node.Position.X));

        walker.MoveToLevel(2, () => Heard.Add("back"));
        Step(35);
        Assert.Equal(("back", 2), (TakeHeard(), walker.Node.Position.X));
    }

    [Fact]
    public void One_counter_fires_once_and_the_other_from_its_goal_on()
    {
        var once = Scene.Add(new CountAction { countRequire = 3, action = () => Heard.Add("once") });
        var onward = Scene.Add(new CounterAction { numberOfCount = 3, action = () => Heard.Add("onward") });
        for (int hit = 0; hit < 4; hit++)
        {
            once.AddCount();
            onward.Increase();
        }

        once.DoAction();
        // Hit 3 fires both and hit 4 only the second; the extra DoAction adds nothing.
        Assert.Equal("once onward onward", TakeHeard());
    }

    [Theory]
    [InlineData(false, "out")]
    [InlineData(true, "")]
    public void A_countdown_started_twice_runs_once_unless_it_is_switched_off(bool interrupted, string heard)
    {
        var node = Scene.AddChild("Clock");
        var clock = node.Add(new CountDownObj { time = 1, countingImg = node.Add<Image>(), action = () => Heard.Add("out") });
        clock.DoCount();
        clock.DoCount();
        Step(30);
        Assert.Equal(0.5f, clock.countingImg.Fill, 0.03f);

        // Switched off halfway, the clock must stay silent and visible though 70 frames exceed its
        // 60.
        clock.Enabled = !interrupted;
        Step(40);
        Assert.Equal((heard, interrupted), (TakeHeard(), node.Active));
    }

    static MyPath Path(params (float X, float Y)[] points) =>
        Scene.Add(new MyPath { Waypoints = [.. points.Select(point => Scene.AddChild("Waypoint").At(point.X, point.Y))] });
}
