/*
 * Drives a Rig by hand through Advance and checks which events and completions it reports, in what
 * order, and where its bones lie. The tests share one small figure, while xUnit builds a new
 * instance for each test, so each has its own rig and an empty list. Fired and Completed both
 * write to that list, a completion with an exclamation mark, so one string shows how the two
 * interleave. The last two tests put a rig on the stage instead.
 */
namespace Flagfall.Tests;

public sealed class RigTests : OnBareStage
{
    /// <summary>
    /// Lengths are a hundred to the unit, so the hand rests at (2, 0). The events of swing are
    /// given out of order, and the tests expect them by time.
    /// </summary>
    static readonly RigData Figure = new RigBuilder()
        .Bone("arm", "root", 100, 0)
        .Bone("hand", "arm", 100, 0)
        .Clip("swing", 1, clip => clip.Turn("arm", (1, 90, Ease.Linear)).Event(1, "end").Event(0, "begin").Event(0.5f, "hit"))
        .Clip("walk", 0.4f, clip => clip.Move("arm", (0.4f, 0, 40, Ease.Linear)).Event(0.1f, "step"))
        .Clip("reach", 1, clip => clip.Move("hand", (0, 200, 0)))
        .Build();

    readonly Rig rig = new() { Data = Figure };
    readonly List<string> heard = [];

    public RigTests()
    {
        rig.Fired += heard.Add;
        rig.Completed += clip => heard.Add($"{clip}!");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(120)]
    public void Events_come_once_and_in_order_however_time_is_cut(int steps)
    {
        rig.Play("swing");
        rig.Queue("walk", loop: true);
        // Swing fills the first second; walk then steps at 1.1, 1.5 and 1.9 and completes at 1.4
        // and 1.8. With one step, a single Advance crosses all of these.
        for (int i = 0; i < steps; i++)
        {
            rig.Advance(2f / steps);
        }

        Assert.Equal("begin hit end swing! step walk! step walk! step", string.Join(' ', heard));
    }

    [Fact]
    public void A_loop_is_complete_after_one_cycle_and_hands_over_at_the_end_of_a_cycle()
    {
        rig.Play("walk", loop: true);
        rig.Advance(0.39f);
        Assert.False(rig.Current().IsComplete);
        // This makes 0.5, past the first cycle of 0.4. The queued swing must then wait for 0.8:
        // walk still plays at 0.79, but not at 0.81.
        rig.Advance(0.11f);
        Assert.True(rig.Current().IsComplete);

        rig.Queue("swing");
        rig.Advance(0.29f);
        Assert.Equal("walk", rig.Current().Name);
        rig.Advance(0.02f);
        Assert.Equal("swing", rig.Current().Name);
    }

    [Fact]
    public void A_delay_counts_from_the_start_of_the_clip_before_and_a_finished_clip_hands_over_at_once()
    {
        rig.Play("walk", loop: true);
        rig.Queue("swing", delay: 3);
        rig.Advance(2.9f);
        Assert.Equal("walk", rig.Current().Name);
        rig.Advance(5);
        // Swing is over by now, at 7.9, so reach must become current within Queue itself, with no
        // further Advance.
        rig.Queue("reach");
        Assert.Equal(("reach", false), (rig.Current().Name, rig.Current().IsComplete));
    }

    [Fact]
    public void A_listener_that_plays_another_clip_ends_the_old_clip_and_its_queue()
    {
        rig.Fired += name =>
        {
            if (name == "hit")
            {
                rig.Play("reach");
            }
        };
        rig.Play("swing");
        rig.Queue("walk");
        rig.Advance(3);
        rig.Advance(3);
        Assert.Equal("begin hit reach!", string.Join(' ', heard));
    }

    [Fact]
    public void A_track_started_by_an_event_plays_in_the_same_step_and_one_gone_idle_plays_what_is_queued_on_it()
    {
        rig.Fired += name =>
        {
            if (name == "hit")
            {
                rig.Play("walk", track: 1);
            }
        };
        rig.Play("swing");
        // Track 1 starts in the middle of this call, yet gets the whole 0.5: it passes its step at
        // 0.1 and its end at 0.4 before ClearTrack stops it.
        rig.Advance(0.5f);
        rig.ClearTrack(1);
        rig.Advance(0.5f);
        rig.Queue("walk", track: 1, delay: 0.3f);
        rig.Advance(0.35f);
        rig.Advance(0.1f);
        Assert.Equal("begin hit step walk! end swing! step", string.Join(' ', heard));
    }

    [Fact]
    public void A_higher_track_lies_over_a_lower_and_mixes_out_to_it()
    {
        rig.Play("swing");
        rig.Play("reach", track: 1);
        // The arm stands at (1, 0), turned by 90 degrees, so the hand's 100 + 200 along it points
        // up, to (1, 3). Halfway through the mix 100 of the 200 is left, giving (1, 2), and at its
        // end none.
        rig.Advance(1);
        AssertHandAt(1, 3);
        rig.ClearTrack(1, mix: 0.5f);
        rig.Advance(0.25f);
        AssertHandAt(1, 2);
        rig.Advance(0.25f);
        AssertHandAt(1, 1);
        rig.Restart();
        AssertHandAt(2, 0);

        void AssertHandAt(float x, float y) => Assert.Equal(0, Vector2.Distance(new(x, y), rig.PositionOf("hand")), 0.001f);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.25f)]
    public void Only_an_unscaled_rig_plays_through_a_pause(bool unscaled, float played)
    {
        (rig.Unscaled, rig.TimeScale, Time.Scale) = (unscaled, 0.5f, 0);
        Scene.AddChild("Rig").Add(rig).Play("swing");
        // Thirty frames are half a second, which the rig's own scale of 0.5 makes 0.25; the
        // stopped clock makes it 0 for a scaled rig.
        Step(30);

        Assert.Equal(played, rig.Current().Time, 0.001f);
    }

    // A unit not yet earned is shown as its shape alone: none of the coin's gold or outline may show through the colour.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_silhouetted_figure_is_its_shape_in_the_node_colour_alone(bool silhouetted, bool otherColours)
    {
        var coin = new RigBuilder().Part("coin", "root", "ui/coin", scale: 4).Build();
        Scene.AddChild("Rig").Add(new Rig { Data = coin, Silhouetted = silhouetted, Color = new(1, 1, 0) });
        using var shot = Screenshot.Take(160);

        // Over the black background the yellow's edges fade evenly, with red and green alike; the coin's own colours do not.
        var pixels = shot.Pixels;
        Assert.Contains(pixels, pixel => pixel.Red > 200);
        Assert.Equal(otherColours, pixels.Any(pixel => Math.Abs(pixel.Red - pixel.Green) > 4));
    }
}
