/*
 * Sets out colliders on a bare stage, steps it, and compares what the physics reports with answers
 * worked out apart from it. Box makes a node with a collider one unit wide, and Listen adds a
 * Listener that writes its callbacks down as words, so a test can check their order. The two crowd
 * tests share AssertQueriesAgree, which works out a ray and a box query from the bounds of each
 * collider, to catch a search that has missed a move.
 */
namespace Flagfall.Tests;

/// <summary>Queries, trigger contacts, the pointer and bodies, on a bare stage.</summary>
public sealed class PhysicsTests : OnBareStage
{
    /// <summary>
    /// With boxes one unit wide, Near at 2 is met 1.5 from x 0, and Far at 5 is met 3.5 from x 9
    /// going left. A ray that starts inside a box has distance 0. A reach of 1.4 falls short of
    /// 1.5, and a miss gives no collider and distance 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10, "Near", 1.5f)]
    [InlineData(9, -1, 10, "Far", 3.5f)]
    [InlineData(2, -1, 10, "Near", 0)]
    [InlineData(0, 1, 1.4f, null, 0)]
    [InlineData(0, -1, 10, null, 0)]
    public void A_ray_meets_the_first_collider_of_its_layers(float x, float direction, float reach, string? name, float distance)
    {
        // Far is added before Near, so the order of adding cannot give the right answer.
        // OtherLayer and Off stand nearer than both and would be hit first if layers or
        // switched-off nodes were ignored, and Above is off the line.
        Box("Far", 5, 0);
        Box("Near", 2, 0);
        Box("Above", 1, 3);
        Box("OtherLayer", 1, 0).Layer = 3;
        Box("Off", 1, 0).Active = false;

        var hit = Physics.Raycast(new(x, 0), new(direction, 0), reach, LayerMask.Of(0));

        Assert.Equal((name, distance), (hit.Collider?.Node.Name, hit.Distance));
    }

    [Fact]
    public void Queries_in_a_moving_crowd_agree_with_asking_every_collider()
    {
        // The scales from 0.3 to 4 mix small and large boxes, and each round moves them all,
        // changes their layers and leaves about a fifth switched off.
        var crowd = Enumerable.Range(0, 80).Select(_ => Box("Box", 0, 0).Scaled(Rng.Range(0.3f, 4)).Get<Collider>()).ToList();
        for (int round = 0; round < 200; round++)
        {
            foreach (var box in crowd)
            {
                (box.Node.Position, box.Node.Layer, box.Enabled) = (Rng.InsideUnitCircle * 20, Rng.Range(0, 2), Rng.Value < 0.8f);
            }

            Step();
            AssertQueriesAgree(crowd, round, near: default);
        }
    }

    [Fact]
    public void Queries_follow_the_few_colliders_that_move_by_themselves_with_a_parent_or_by_a_new_size()
    {
        // Each box hangs under a holder in one of four groups, so it can move without a change to
        // its own node.
        var groups = Enumerable.Range(0, 4).Select(i => Scene.AddChild($"Group{i}")).ToList();
        var crowd = Enumerable.Range(0, 80).Select(i => groups[i % 4].AddChild("Holder").AddChild("Box")
            .At(Rng.InsideUnitCircle * 20).Add(new BoxCollider { Size = new(Rng.Range(0.3f, 4)) })).ToList<Collider>();
        crowd.ForEach(box => box.Node.Layer = 1);
        for (int round = 0; round < 200; round++)
        {
            var box = (BoxCollider)crowd[Rng.Range(0, crowd.Count)];
            // The rounds take turns: the box moves, its holder moves, a whole group moves, or the
            // collider changes size and offset while its node stays.
            switch (round % 4)
            {
                case 0: box.Node.Position = Rng.InsideUnitCircle * 20; break;
                case 1: box.Node.Parent!.LocalPosition = Rng.InsideUnitCircle * 5; break;
                case 2: groups[Rng.Range(0, groups.Count)].Position = Rng.InsideUnitCircle * 3; break;
                default: (box.Size, box.Offset) = (new(Rng.Range(0.3f, 6)), Rng.InsideUnitCircle * 3); break;
            }

            Step();
            // The query is made close to the chosen box, where a stale place or size is likeliest
            // to show.
            AssertQueriesAgree(crowd, round, near: box.Node.Position);
        }
    }

    /// <summary>A ray and a box about a point, against what each collider says of itself.</summary>
    static void AssertQueriesAgree(List<Collider> crowd, int round, Vector2 near)
    {
        // There is room for the whole crowd, so the count cannot be cut short by the buffer.
        var results = new Collider[crowd.Count];
        // A default point means a query anywhere within 20 units; otherwise it stays within 4 of
        // the point. Even rounds look right and odd ones left.
        var (origin, way) = (near + Rng.InsideUnitCircle * (near == default ? 20 : 4), round % 2 == 0 ? 1 : -1);
        var present = crowd.FindAll(box => box.Enabled && box.Node.Layer == 1);

        // A box counts if its height takes in the ray and it is not wholly behind the origin. From
        // x 2 going right, a box from 5 to 7 gives 3, and one from 1 to 4 gives 0, as the ray
        // starts inside. No box at all gives 0, which is also the distance of a miss.
        float expected = present.Select(box => box.Bounds)
            .Where(box => box.Min.Y <= origin.Y && origin.Y <= box.Max.Y && (way > 0 ? box.Max.X >= origin.X : box.Min.X <= origin.X))
            .Select(box => MathF.Max(0, way > 0 ? box.Min.X - origin.X : origin.X - box.Max.X))
            .DefaultIfEmpty(0).Min();
        Assert.Equal(expected, Physics.Raycast(origin, new(way, 0), 50, LayerMask.Of(1)).Distance, 0.002f);
        Assert.Equal(
            present.Count(box => box.Bounds.Overlaps(Rect.Around(origin, new(6, 4)))),
            Physics.OverlapBox(origin, new(6, 4), LayerMask.Of(1), results));
    }

    [Fact]
    public void Picking_respects_depth_hollows_and_mirroring()
    {
        var ground = Box("Ground", 0, 0).Scaled(20);
        var hook = Scene.AddChild("Hook");
        // The outline is a foot from 0 to 3 with an upright from 2 to 3 on its right. Point (2.5,
        // 2) lies in the upright and (1, 2) in the hollow, where the ground shows.
        hook.Add(new PolygonCollider { Outlines = [[new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(0, 1)]] });
        string? At(float x, float y) => Physics.Pick(new(x, y), LayerMask.All)?.Node.Name;

        Assert.Equal(("Hook", "Ground"), (At(2.5f, 2), At(1, 2)));
        // Mirrored, the upright stands from -3 to -2, so the two answers change sides.
        hook.FacesLeft = true;
        Assert.Equal(("Ground", "Hook"), (At(2.5f, 2), At(-2.5f, 2)));
        // A lower Z is nearer, so the ground now covers the hook.
        ground.Z = -1;
        Assert.Equal("Ground", At(-2.5f, 2));
    }

    [Fact]
    public void A_trigger_hears_enter_stay_and_exit_from_the_layers_it_meets()
    {
        // The listener comes after the gate has been filed, as when a component is added in play.
        var gate = Box("Gate", 0, 0, isTrigger: true);
        Step();
        var heard = Listen(gate);
        // At 0.8 the visitor still overlaps the gate, as each reaches half a unit from its middle.
        var visitor = Box("Visitor", 0.8f, 0);
        Box("Ghost", 0, 0).Layer = 4;
        // The ghost lies right on the gate, so this has to come before the next step, or its entry
        // would be heard.
        Physics.SetLayersMeet(0, 4, false);

        Step(4);
        visitor.At(3, 0);
        Step(3);
        visitor.At(0, 0);
        Step(3);
        // Destroying a visitor inside the gate must give an exit, just as moving it away does.
        visitor.Destroy();
        Step(3);

        Assert.Equal(["enter Visitor", "stay Visitor", "exit Visitor", "enter Visitor", "stay Visitor", "exit Visitor"], heard);
    }

    [Fact]
    public void Colliders_that_stop_a_few_at_a_time_leave_in_turn_and_the_rest_are_heard_in_their_order()
    {
        var heard = Listen(Box("Gate", 0, 0, isTrigger: true));
        var visitors = new[] { "A", "B", "C", "D" }.Select((name, i) => Box(name, 0.2f * (i + 1), 0)).ToList();
        Step(2);
        // The entries are dropped, so that each list below holds the news of a single step.
        heard.Clear();

        visitors[1].Active = false;
        Step();
        Assert.Equal(["exit B", "stay A", "stay C", "stay D"], heard);

        heard.Clear();
        // D goes before A, yet A's exit is heard first: exits follow the order of the contacts,
        // not that of leaving.
        visitors[3].Destroy();
        visitors[0].Active = false;
        Step();
        Assert.Equal(["exit A", "exit D", "stay C"], heard);

        heard.Clear();
        // B comes back as a new contact, so it is heard after C, which has stayed.
        visitors[1].Active = true;
        Step();
        Assert.Equal(["stay C", "enter B"], heard);
        // The three are the gate, B and C; A is switched off and D destroyed.
        Assert.Equal(3, Physics.OverlapBox(new(0.5f, 0), new(4, 2), LayerMask.Of(0), new Collider[8]));
    }

    [Fact]
    public void A_press_belongs_to_its_collider_until_it_is_released()
    {
        var heard = Listen(Box("Knob", 0, 0));
        // The first press is let go away from the knob and gives a release without a click. The
        // second ends on it, and the click comes before the release.
        foreach (var end in new[] { Vector2.Zero, Screen.Center })
        {
            Input.Feed.Press(Screen.Center);
            Step(3);
            Input.Feed.Release(end);
            Step(3);
        }

        Assert.Equal(["press", "drag", "release", "press", "drag", "click", "release"], heard);
    }

    [Fact]
    public void Bodies_fall_land_and_swing_on_hinges()
    {
        var floor = Box("Floor", 0, 0).Add(new Body { Kind = BodyKind.Static });
        var crate = Box("Crate", 0, 3).Add<Body>();
        var bob = Box("Bob", 4, 0).Add(new Body { Mass = 5 });
        floor.Node.Add(new Hinge { Connected = bob, Anchor = new(2, 0) });

        // A weight let go level on an arm of 2 units takes about 0.84 seconds to its lowest point,
        // which is 50 frames. Its distance from the anchor must stay 2 on the way.
        Step(50);
        Assert.InRange(bob.Node.Position.Y, -2.01f, -1.5f);
        Assert.Equal(2, Vector2.Distance(bob.Node.Position, new(2, 0)), 0.02f);
        // The hinge on the floor loses its connected body here, and the steps after that must
        // still run without a fault.
        bob.Node.Destroy();
        Step(60);
        // Crate and floor are each one unit high, so the crate rests with its middle at 1.
        Assert.Equal(1, crate.Node.Position.Y, 0.03f);
    }

    [Fact]
    public void A_fall_follows_the_gravity_scale_whatever_the_mass()
    {
        var body = Box("Feather", 0, 0).Scaled(0.3f).Add(new Body { Mass = 3, GravityScale = 0.5f });
        Step(60);
        // After 60 frames, one second, the speed is 9.81 * 0.5. The mass of 3 must not enter into
        // it.
        Assert.Equal(-9.81f / 2, body.Velocity.Y, 0.05f);
    }

    static Node Box(string name, float x, float y, bool isTrigger = false) =>
        Scene.AddChild(name).At(x, y).Add(new BoxCollider { IsTrigger = isTrigger }).Node;

    static List<string> Listen(Node node) => node.Add<Listener>().Heard;

    sealed class Listener
        : Component, ITriggerEnter, ITriggerStay, ITriggerExit, IColliderPress, IColliderDrag, IColliderRelease, IColliderClick
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.Node.Name}");

        public void OnTriggerStay(Collider other) => HearOnce($"stay {other.Node.Name}");

        public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Node.Name}");

        public void OnPress() => Heard.Add("press");

        public void OnDrag() => HearOnce("drag");

        public void OnRelease() => Heard.Add("release");

        public void OnClick() => Heard.Add("click");

        void HearOnce(string news)
        {
            // Stay and drag can come at every step, so a repeat of the last entry is dropped and
            // the log does not depend on the number of steps. Only the last entry is compared:
            // with several visitors the stays alternate and would be written again at each step.
            if (Heard.LastOrDefault() != news)
            {
                Heard.Add(news);
            }
        }
    }
}
