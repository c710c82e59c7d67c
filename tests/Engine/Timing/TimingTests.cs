/*
 * Checks routines, delayed calls, tweens and the animator by stepping frames by hand, sixty to a
 * second. What runs leaves words in Heard, and TakeHeard returns them joined by spaces and empties
 * the list, so each assertion covers only what was heard since the one before.
 */
namespace Flagfall.Tests;

public sealed class TimingTests : OnBareStage
{
    readonly Group owner;

    public TimingTests() => owner = Scene.AddChild("owner").Add<Group>();

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_waits_on_scaled_time()
    {
        owner.Run(Count(Wait.Seconds(0.1f)));
        Assert.Equal("0", TakeHeard());
        // A wait of 0.1 s is six frames: five steps bring nothing and the sixth brings the next
        // count.
        Step(5);
        Assert.Equal("", TakeHeard());
        Step();
        Assert.Equal("1", TakeHeard());

        // With time stopped the first routine stays stuck in its scaled wait, so all three numbers
        // come from the second: one at once, then one after 6 and 12 frames.
        Time.Scale = 0;
        owner.Run(Count(Wait.RealSeconds(0.1f)));
        Step(12);
        Assert.Equal("0 1 2", TakeHeard());
    }

    [Fact]
    public void Deactivation_ends_a_routine_for_good_but_not_a_delayed_call()
    {
        owner.Run(Count(Wait.Frame));
        owner.CallLater(0.1f, Ring);
        // Switching the node back on doesn't revive the routine. The delayed call rings even
        // though the node ends up switched off.
        owner.Node.Active = false;
        owner.Node.Active = true;
        owner.Node.Active = false;
        Step(30);
        Assert.Equal("0 ring", TakeHeard());
    }

    [Fact]
    public void An_owner_that_goes_ends_only_its_own_routines_and_the_rest_keep_their_order()
    {
        var parent = Scene.AddChild("parent");
        var (first, second, third) = (parent.AddChild("first").Add<Group>(), Scene.AddChild("second").Add<Group>(), parent.AddChild("third").Add<Group>());
        var firstLoop = first.Run(Say("a", Wait.Frame));
        var waitingLong = second.Run(Say("b", Wait.Seconds(0.1f)));
        third.Run(Say("c", Wait.Frame));
        second.Run(Say("d", Wait.Frame));
        first.Run(Say("e", Wait.Frame));
        // Drops the opening "a b c d e", each said as its routine was started.
        TakeHeard();

        third.Node.Active = false;
        third.Node.Active = true;
        Step();
        Assert.Equal("a d e", TakeHeard());

        first.StopRoutines();
        // Said once on starting and once in the step, with "d" between them because the second
        // owner's routine was started earlier.
        third.Run(Say("f", Wait.Frame));
        Step();
        Assert.Equal(("f d f", false, true), (TakeHeard(), firstLoop.IsRunning, waitingLong.IsRunning));

        parent.Destroy();
        // Two of the six frames of the long wait have already passed, so "b" falls in the fourth
        // step, ahead of "d", which was started after it.
        Step(6);
        Assert.Equal("d d d b d d d", TakeHeard());
    }

    [Fact]
    public void Cancelling_by_method_spares_the_other_calls()
    {
        owner.CallLater(0.1f, Ring);
        owner.CallLater(0.2f, Ring);
        owner.CallLater(0.1f, () => Heard.Add("other"));
        // Delegates made from the same method on the same object are equal, so this one matches
        // both earlier calls, whatever their delay.
        owner.CancelCalls(Ring);
        Step(30);
        Assert.Equal("other", TakeHeard());
    }

    [Fact]
    public void Two_runners_share_the_steps_of_one_routine()
    {
        // The count lives in the enumerator. The first runner takes 0 and the second 1 at once; a
        // second later they take 2 and 3.
        using var shared = Count(Wait.Seconds(1)).GetEnumerator();
        owner.Run(shared);
        owner.Run(shared);
        Step(60);
        Assert.Equal("0 1 2 3", TakeHeard());
    }

    [Fact]
    public void A_sequence_starts_each_tween_from_where_the_last_one_ended()
    {
        var node = owner.Node;
        node.Sequence()
            .Append(node.MoveXTo(10, 1, Ease.Linear)).Join(node.ScaleTo(3, 1))
            .Call(Ring)
            .Append(node.MoveXTo(20, 1, Ease.Linear))
            .Then(() => Heard.Add("end"));
        // At 1.5 s the second move is halfway from 10 to 20. Had it taken its start when the
        // sequence was built, at 0, x would be 10.
        Step(90);
        Assert.Equal((15, 3, "ring"), (MathF.Round(node.Position.X, 3), node.Scale.X, TakeHeard()));
        Step(30);
        Assert.Equal((20, "end"), (node.Position.X, TakeHeard()));
    }

    [Fact]
    public void A_pause_holds_only_scaled_tweens_and_a_cancelled_one_never_completes()
    {
        Time.Scale = 0;
        owner.Node.MoveXTo(10, 0.5f).Then(Ring);
        // Three legs of 0.25 s go to 10, back to 0 and to 10 again, so an odd count ends at the
        // far value, well within the 60 frames.
        owner.Node.MoveYTo(10, 0.25f).Loop(3, LoopMode.Yoyo).Unscaled();
        Step(60);
        Assert.Equal(new(0, 10), owner.Node.Position);

        Time.Scale = 1;
        owner.Node.CancelTweens();
        Step(60);
        Assert.Empty(Heard);
    }

    [Fact]
    public void An_animator_follows_a_trigger_raises_its_event_once_and_starts_over_when_shown_again()
    {
        var animator = owner.Node.Add<Animator>();
        animator.AddState("Idle");
        animator.AddState("Ring", 0.2f).At(0.1f, Ring);
        animator.OnTrigger("Go", to: "Ring");
        animator.Trigger("Go");
        // A whole second passes, yet the event is heard once and the state stays where the trigger
        // led.
        Step(60);
        Assert.Equal(("Ring", "ring"), (animator.State, TakeHeard()));

        owner.Node.Active = false;
        owner.Node.Active = true;
        Assert.Equal("Idle", animator.State);
    }

    void Ring() => Heard.Add("ring");

    /// <summary>
    /// Speaks before each wait and never ends by itself, so silence means that the routine was
    /// stopped or is still waiting.
    /// </summary>
    IEnumerable<Wait> Say(string word, Wait between)
    {
        while (true)
        {
            Heard.Add(word);
            yield return between;
        }
    }

    IEnumerable<Wait> Count(Wait between)
    {
        for (int i = 0; ; i++)
        {
            Heard.Add($"{i}");
            yield return between;
        }
    }
}
