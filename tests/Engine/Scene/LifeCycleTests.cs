/*
 * Checks how nodes and components live in a scene: the order of their phases, fixed steps, faults,
 * scene changes, poses, and components that rest. Probe and Sleeper write each call they get to
 * the list Heard, and TakeHeard hands over what has gathered since it was last asked, so every
 * expected string covers only the steps just before it. Step runs whole frames, sixty to the
 * second.
 */
namespace Flagfall.Tests;

public sealed class LifeCycleTests : OnBareStage
{
    [Fact]
    public void A_subtree_comes_alive_when_attached_and_goes_through_its_phases_in_order()
    {
        var parent = new Node();
        parent.Add(new Probe("a", Heard));
        parent.AddChild("child").Add(new Probe("b", Heard));
        Step();
        Assert.Equal("", TakeHeard());

        Scene.AddChild(parent);
        // Create and enable come at once on attaching, one component after the other. The later
        // phases wait for Step, and each runs through all components before the next begins.
        Assert.Equal("a.create a.enable b.create b.enable", TakeHeard());
        Step();
        Assert.Equal("a.start b.start a.fixed b.fixed a.update b.update a.late b.late", TakeHeard());

        parent.Active = false;
        Step();
        parent.Active = true;
        parent.Destroy();
        Step();
        // Coming back brings enable but no second create or start. No update is heard either,
        // because the node is destroyed before the next frame.
        Assert.Equal("a.disable b.disable a.enable b.enable a.disable b.disable a.destroy b.destroy", TakeHeard());
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(1.7f, 85)]
    [InlineData(0, 0)]
    public void Fixed_steps_follow_scaled_time(float scale, int stepsInASecond)
    {
        Scene.Add(new Probe("a", Heard));
        Time.Scale = scale;
        Step(60);
        // Sixty frames are one second, with 50 fixed steps to each scaled second: 1.7 gives 85. At
        // scale 0 there are none, yet all 60 updates still come.
        Assert.Equal((stepsInASecond, 60), (Heard.Count(call => call == "a.fixed"), Heard.Count(call => call == "a.update")));
    }

    [Fact]
    public void One_component_throwing_is_logged_and_the_frame_goes_on()
    {
        Scene.Add(new Probe("a", Heard) { Updating = () => throw new InvalidOperationException() });
        Scene.Add(new Probe("b", Heard));
        Step();
        Assert.Contains("b.update", Heard);
        Assert.Single(Faults);
        Faults.Clear();
    }

    [Fact]
    public void A_held_scene_waits_and_then_replaces_all_but_the_nodes_that_outlive_it()
    {
        Node doomed = Scene.AddChild("doomed"), kept = Scene.AddChild("kept");
        kept.KeepAcrossScenes();
        SceneLoader.Register("next", _ => [0.5f, 1]);
        var load = SceneLoader.LoadInBackground(0);
        load.AllowActivation = false;
        Step(10);
        // Loading stops at Built while activation is forbidden, and the old scene stays whole.
        // Once it is allowed, one frame makes the exchange.
        Assert.Equal((SceneLoad.Built, false), (load.Progress, doomed.IsDestroyed));

        load.AllowActivation = true;
        Step();
        Assert.Equal(("next", true, true), (Scene.Name, doomed.IsDestroyed, kept.ActiveInHierarchy));
    }

    [Fact]
    public void A_pose_follows_scale_half_turn_and_anchors()
    {
        var parent = Scene.AddChild("parent").At(10, 0).Scaled(2).Sized(100, 40);
        var corner = parent.AddChild("corner").At(Anchor.TopRight, -5, 0);
        // Half the size is (50, 20), less 5 is (45, 20), doubled is (90, 40), and the parent's 10
        // makes it 100.
        Assert.Equal(new(100, 40), corner.Position);

        parent.FacesLeft = true;
        parent.Size = new(200, 40);
        // Now 100 less 5, doubled, is 190; facing left makes it -190, and the parent's 10 gives
        // -180. SetParent afterwards keeps this place.
        Assert.Equal(new(-180, 40), corner.Position);

        corner.SetParent(Scene);
        Assert.Equal(new(-180, 40), corner.Position);
    }

    [Fact]
    public void A_move_reaches_every_descendant_whichever_of_them_was_asked_where_it_is_since_the_last()
    {
        var top = Scene.AddChild("top");
        var middle = top.AddChild("middle").At(1, 0);
        var (first, second) = (middle.AddChild("first").At(0, 1), middle.AddChild("second").At(0, 2));
        var below = second.AddChild("below").At(0, 3);
        Assert.Equal(new(1, 1), first.Position);
        int seen = first.PoseVersion;

        top.LocalPosition = new(10, 0);
        Assert.Equal(new(11, 5), below.Position);
        top.LocalPosition = new(20, 0);
        Assert.Equal((new(21, 1), new(21, 5)), (first.Position, below.Position));
        // The top moved twice, but first was not asked in between, so its version rises by one
        // only. Code that watches the version learns that the pose changed, not how often.
        Assert.Equal(seen + 1, first.PoseVersion);

        middle.Scale = new(2);
        below.SetParent(first, keepWorldPose: false);
        top.LocalPosition = new(30, 0);
        // The scale of 2 reaches all below middle: first lies at height 2, and below keeps its
        // local 3, doubled to 6, which makes 8.
        Assert.Equal((new(31, 8), new(31, 4)), (below.Position, second.Position));
    }

    [Fact]
    public void A_resting_component_is_passed_over_and_wakes_in_the_place_that_it_had()
    {
        var (a, b, c) = (Added("a"), Added("b"), Added("c"));
        b.Sleep();
        Step();
        var d = Added("d");
        Step();
        Assert.Equal("a c a c d", TakeHeard());

        b.WakeUp();
        Step();
        Assert.Equal("a b c d", TakeHeard());

        // Woken by one that runs before it, it runs in the same round; woken by one after it, in the next, and once.
        b.Sleep();
        c.Sleep();
        Step();
        (a.Updating, d.Updating) = (c.WakeUp, b.WakeUp);
        // Here a wakes c, which still has its turn to come, and d wakes b, whose turn has passed.
        // That gives a c d, then a b c d; waking c again while it is awake adds no second call.
        Step();
        Step();
        Assert.Equal("a d a c d a b c d", TakeHeard());
    }

    [Fact]
    public void A_resting_component_switched_off_and_on_leaves_and_comes_back_as_any_other_would()
    {
        var (_, b, _) = (Added("a"), Added("b"), Added("c"));
        b.Sleep();
        Step();
        b.Enabled = false;
        Step();
        b.Enabled = true;
        Step();
        b.WakeUp();
        Step();
        // Switching on again does not end the rest, so b is silent for three frames. It has lost
        // its old place, though, and after waking runs last, behind c.
        Assert.Equal("a c a c a c a c b", TakeHeard());
    }

    Sleeper Added(string name) => Scene.Add(new Sleeper(name, Heard));

    sealed class Sleeper(string name, List<string> heard) : Component
    {
        public Action? Updating { get; set; }

        public void Sleep() => Rest();

        public void WakeUp() => Wake();

        protected override void OnUpdate()
        {
            // Noted before Updating is called, so that the order shows this component ahead of
            // whatever it wakes.
            heard.Add(name);
            Updating?.Invoke();
        }
    }

    sealed class Probe(string name, List<string> heard) : Component
    {
        public Action? Updating { get; init; }

        protected override void OnCreate() => heard.Add($"{name}.create");

        protected override void OnEnable() => heard.Add($"{name}.enable");

        protected override void OnStart() => heard.Add($"{name}.start");

        protected override void OnFixedStep() => heard.Add($"{name}.fixed");

        protected override void OnUpdate()
        {
            heard.Add($"{name}.update");
            Updating?.Invoke();
        }

        protected override void OnLateUpdate() => heard.Add($"{name}.late");

        protected override void OnDisable() => heard.Add($"{name}.disable");

        protected override void OnDestroy() => heard.Add($"{name}.destroy");
    }
}
