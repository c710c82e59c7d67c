/*
 * Builds a chain of hinged sticks from a list of corners, with grooves that show where they
 * belong. Build walks the sides once and gives each stick two poses: a start pose, chained from
 * the end of the stick before, and a goal pose, held by a node under Places. Join ties each stick
 * to its predecessor and hangs the snap target on that predecessor. A stick counts as still to be
 * laid while its isActive is true, and Swing turns such sticks into the gestures of the solution.
 */
namespace Flagfall.Scenes;

/// <summary>A folding ruler, and the outline that it fits.</summary>
/// <param name="Corners">The outline from the middle of the board; its first side is already laid.</param>
/// <param name="Start">The direction, in degrees, in which each further stick lies at first.</param>
public sealed record JointsLevel(string Becomes, float[][] Corners, float[] Start) : LevelRecord;

/// <summary>Swing the hinged sticks onto the outline, one after another; the finished shape comes to life.</summary>
sealed class JointsKind() : PuzzleKind<JointsLevel>("joints", PuzzleJson.Default.JointsLevelArray)
{
    const float Thickness = 0.56f;
    const float Grip = 1;
    const float SnapRadius = 0.22f;

    static readonly Vector2 Middle = LevelFrame.Whole.Center - new Vector2(1.5f, 0);

    protected override void Build(LevelFrame level, JointsLevel record)
    {
        level.AddBoard(LevelFrame.Whole);
        var game = level.Dynamic.Add(new NodController
        {
            force = 14,
            pickedColor = Color.Hex("#b8ffb0"),
            startSound = [Clip.Named("puzzle/snap1"), Clip.Named("puzzle/snap2"), Clip.Named("puzzle/snap3")],
            onWin = level.Celebrate,
        });
        var corners = Array.ConvertAll(record.Corners, corner => Middle + new Vector2(corner));
        var outline = level.Static.AddChild("Outline");
        var places = level.Dynamic.AddChild("Places");
        places.LocalZ = 1;

        List<ObjectPart> sticks = [];
        var end = corners[0];
        foreach (var (index, (from, to)) in corners.Zip(corners.Skip(1)).Index())
        {
            float length = Vector2.Distance(from, to), angle = Maths.AngleOf(to - from);
            AddBar(Posed(outline.AddChild("Side"), to, angle), "puzzles/groove", length, PuzzleOrders.Slot);
            // The first stick takes the angle of its own side, so Start holds angles only for the
            // sticks after it: five corners make four sticks and need three angles.
            float startAngle = index == 0 ? angle : record.Start[index - 1];
            // Moves on to the stick's far end, so that the next stick begins exactly where this
            // one stops and the hinge between them starts closed.
            end += Maths.Direction(startAngle) * length;
            var stick = AddStick(Posed(level.Dynamic.AddChild($"Stick{index}"), end, startAngle), index, length);
            stick.parent = Posed(places.AddChild("Place"), to, angle);
            if (sticks is [.., var previous])
            {
                Join(previous, stick, index);
            }

            sticks.Add(stick);
        }

        outline.Add<ShapeControll>().action = ComeToLife(level, record.Becomes, places, sticks[0].Node);
        // Celebrate marks the level as solved before it raises Won, so DoWin runs on a level that
        // is already decided.
        level.Won += game.DoWin;
        // Worked out anew at each call from where the sticks are now. The hinge passed on is the
        // outline's corner, which is the stick's real near end only once the sticks before it are
        // laid, so the first gesture is the one to act on.
        level.Solution.Right = () => sticks.Index()
            .Where(stick => stick.Item.isActive)
            .Select(stick => Swing(stick.Item, corners[stick.Index]));
    }

    static Node Posed(Node node, Vector2 at, float angle)
    {
        node.Rotation = angle;
        return node.At(at);
    }

    /// <summary>A bar's node is at its far end, where it is pulled and where the next one hangs.</summary>
    static void AddBar(Node node, string picture, float length, int order) =>
        node.AddPanel(picture, new(-length - Thickness / 2, -Thickness / 2, length + Thickness, Thickness), order);

    static ObjectPart AddStick(Node node, int index, float length)
    {
        // The stick that is to be laid next lies on top and is picked first.
        node.LocalZ = index == 0 ? 1 : index / 100f;
        AddBar(node, "puzzles/stick", length, PuzzleOrders.Piece);
        node.AddPiece("puzzles/peg", Vector2.Zero, 0.72f, PuzzleOrders.Piece + 1);
        // Reaches from the near hinge, at -length, to half a unit past the far end, and is wider
        // than the drawn bar, so the end that is pulled is easy to hit.
        node.Add(new BoxCollider { Size = new(length + Grip / 2, Grip), Offset = new(Grip / 4 - length / 2, 0), IsTrigger = true });
        node.Add(new Body { AngularDamping = 5 });
        node.Add(new Fence { area = LevelFrame.Whole.Grown(-Thickness) });
        return node.Add(new ObjectPart { isActive = index > 0 });
    }

    static void Join(ObjectPart previous, ObjectPart stick, int id)
    {
        previous.Node.Add(new Hinge { Connected = stick.Node.Get<Body>() });

        // The goal of this stick's end, measured from the goal pose of the previous stick. As a
        // child of the previous stick the mark swings along with it, and it reaches the outline
        // only when that stick is laid.
        var mark = previous.Node.AddChild("Mark").At(previous.parent.ToLocal(stick.parent.Position));
        mark.Add(new CircleCollider { Radius = SnapRadius });
        var ring = mark.AddPiece("puzzles/ring", Vector2.Zero, 1, PuzzleOrders.Slot + 1);
        ring.Color = Theme.Red;
        ring.Node.Pulsing(0.25f);
        previous.triggerPoints.Add(mark.Add(new TriggerPoint { ID = id }));

        var burst = stick.Node.Add(new Animator { Enabled = false });
        // The ring stays on show until the Snap state ends, when it gives way to the sparkle.
        burst.AddState("Snap").AtEnd(Effects.Sparkle(stick.Node, 0.8f).Play).AtEnd(() => ring.Enabled = false);
        var tip = stick.Node.AddChild("Tip");
        tip.Add(new CircleCollider { Radius = SnapRadius, IsTrigger = true });
        stick.activePoints.Add(tip.Add(new ActivePoint { ID = id, particle = tip.Add(new Pin { anim = burst }) }));
    }

    static Action ComeToLife(LevelFrame level, string picture, params Node[] sticks)
    {
        // Made in advance at scale zero, so the returned action has only to grow it while the
        // given nodes fade.
        var alive = level.Static.AddSticker(picture, Middle, 7, PuzzleOrders.Piece + 2).Node.Scaled(0);
        return () =>
        {
            alive.ScaleTo(1, 0.5f, Ease.OutBack).After(0.15f);
            Array.ForEach(sticks, stick => stick.FadeTo(0, 0.3f).After(0.3f));
        };
    }

    static Gesture Swing(ObjectPart stick, Vector2 hinge)
    {
        const int Points = 8;
        var (arm, goal) = (stick.Node.Position - hinge, stick.parent.Position);
        // The arc keeps the arm's present length and splits the turn into eight equal steps: from
        // 90 degrees with a turn of -80, its points lie at 90, 80 and so on down to 10.
        float from = Maths.AngleOf(arm), turn = Maths.DeltaAngle(from, Maths.AngleOf(goal - hinge));
        var arc = Enumerable.Range(0, Points + 1).Select(point => hinge + Maths.Direction(from + turn * point / Points) * arm.Length());
        return new([.. arc]) { Speed = 9, Steer = () => stick.isActive ? goal : null, Pause = 0.5f };
    }
}
