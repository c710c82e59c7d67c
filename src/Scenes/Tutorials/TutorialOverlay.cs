namespace Flagfall.Scenes;

/// <summary>Builds the tutorials' overlay: the darkness, the pointers and the text frames, each spoken by the player's ball.</summary>
public static class TutorialOverlay
{
    const int ShadeOrder = -10;
    const float FrameWidth = 900, FrameHeight = 230, PopTime = 0.3f;

    /// <summary>
    /// The shapes that a frame may take where a crowded screen has no room for it at its own, in the order they are tried:
    /// narrower and taller ones, whose words wrap to more lines, a long low one for a strip above a row of cards, and last
    /// a smaller one, whose words may shrink. A shape in which the words would come out smaller than at the frame's own is
    /// not tried, so that a long language keeps its words whole.
    /// </summary>
    static readonly Vector2[] FrameShapes = [new(FrameWidth, FrameHeight), new(640, 290), new(540, 350), new(470, 400), new(1180, 180), new(760, 190)];
    const float Darkness = 0.62f, DarkeningPerFrame = 0.06f;
    const float PeepholeSize = 260, WallSize = 8000;

    public static void Install(MainScene scene)
    {
        var tutorial = scene.AddManager<TutorialController>();
        var shade = scene.Root.AddChild(Canvas.Create("TutorialShade", DrawLayers.Tutorial, ShadeOrder));
        tutorial.showPanel = AddDarkness(shade);

        var top = scene.Root.AddChild(Canvas.Create("Tutorial", DrawLayers.Top, TopOrder.Lessons));
        tutorial.handUI = TutorialPointers.Hand(top, tapping: true).OnTop();
        tutorial.handStaticUI = TutorialPointers.Hand(top, tapping: false).OnTop();
        tutorial.pointerUI = [TutorialPointers.Arrow(top).OnTop(), TutorialPointers.Arrow(top).OnTop()];
        tutorial.pointerIngame = [TutorialPointers.WorldArrow(scene.World)];
        tutorial.peephole = AddPeephole(shade, tutorial.pointerIngame[0]);
        Node[] pointers = [tutorial.handUI, tutorial.handStaticUI, .. tutorial.pointerUI, .. tutorial.pointerIngame];
        tutorial.tutText = [.. Enum.GetValues<TutorialFrame>().Select(frame => AddFrame(top, frame, pointers))];
        AddSwipeHint(tutorial.tutText[(int)TutorialFrame.SwipeRows]);
        scene.Wire(() => TutorialTargets.Wire(scene, tutorial));
    }

    /// <summary>The panel that a step switches on is unseen. What darkens the screen follows it, so that the light never snaps.</summary>
    static Image AddDarkness(Node parent)
    {
        var darkness = parent.AddImage("Darkness", null, Theme.Shade.WithAlpha(0));
        var panel = parent.AddImage("Shade", null, Color.Clear);
        panel.BlocksPointer = true;
        darkness.Node.Tracking(() =>
            darkness.Alpha = Maths.MoveTowards(darkness.Alpha, panel.Node.Active ? Darkness * panel.Node.Opacity : 0, DarkeningPerFrame));
        panel.Node.Hidden();
        return panel;
    }

    /// <summary>Where a frame is drawn to stand, clear of what it talks about; it moves on from there if that is covered.</summary>
    static (Vector2 Anchor, float X, float Y) PlaceOf(TutorialFrame frame) => frame switch
    {
        TutorialFrame.EnemyTower => (Anchor.Center, -360, 130),
        TutorialFrame.Spawn or TutorialFrame.SwapButton => (Anchor.Bottom, 0, 560),
        TutorialFrame.Food or TutorialFrame.SwipeRows => (Anchor.Bottom, 100, 720),
        TutorialFrame.FoodUpgrade => (Anchor.BottomLeft, 620, 560),
        // Above the unit cards, with the ball on the screen, and left of the strike's marker, which the camera brings to the middle.
        TutorialFrame.Skill => (Anchor.BottomLeft, 60 + FrameWidth / 2, 370),
        // Under the boosters, and left of the foes counted beside the button that looks at the enemy's tower.
        TutorialFrame.Tornado or TutorialFrame.Meteor or TutorialFrame.Rage => (Anchor.TopRight, -270 - FrameWidth / 2, -450),
        TutorialFrame.OpenUpgrades => (Anchor.Center, 0, 100),
        TutorialFrame.PickUnit => (Anchor.Center, 0, 200),
        TutorialFrame.BuyUpgrade => (Anchor.Center, -330, -350),
        _ => (Anchor.Bottom, 0, 170),
    };

    static Node AddFrame(Node parent, TutorialFrame frame, IReadOnlyList<Node> pointers)
    {
        var (anchor, x, y) = PlaceOf(frame);
        // The frame starts from the same place in every language; the ball and the words within it follow the reading.
        var card = parent.AddImage($"Lesson{frame}", Theme.Button.Paper.Frame).Box(anchor, x, y, FrameWidth, FrameHeight).Node.Overlaying();
        card.Add(new FindsRoom(pointers) { KeepsShape = frame is TutorialFrame.EnemyTower or TutorialFrame.Food });
        card.Direction = LayoutDirection.Reading;
        card.AddHomeBall(170, frame == TutorialFrame.Invaded ? "sad" : "idle", BallLook.Crowned).Node.At(Anchor.Left, 40, 10);
        card.AddLabel(Theme.Text.Body with { Size = 44 }, $"/Tutorial/{frame}").Node.Stretch(160, 22, 36, 42);
        if (frame is TutorialFrame.EnemyTower or TutorialFrame.Food)
        {
            card.AddButton("GotIt", Theme.Button.Confirm, "/Tutorial/GotIt", null).Box(Anchor.BottomRight, -200, -40, 320, 124);
        }

        return card.Entering(0, PopTime, t => card.Scaled(float.Lerp(0.85f, 1, Ease.OutBack.At(t))).Opacity = Ease.OutCubic.At(t)).Hidden();
    }

    static void AddSwipeHint(Node frame)
    {
        var track = frame.AddChild("Swipe").At(Anchor.Bottom, -100, -180);
        track.AddImage("Trail", Shapes.Capsule, Color.White.WithAlpha(0.35f)).Box(0, 0, 44, 280);
        var hand = TutorialPointers.Hand(track, tapping: false, steered: false);
        hand.Looping(1.2f, t =>
        {
            hand.At(0, float.Lerp(-120, 120, Ease.InOutCubic.At(t)));
            hand.Opacity = Maths.Clamp01(4 * float.SinPi(t));
        }).Active = true;
    }

    // Four unseen walls around a gap that stays over a place in the world.
    static Node AddPeephole(Node parent, Node target)
    {
        var hole = parent.AddChild("Peephole").Hidden();
        foreach (var side in (ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
        {
            var centre = side * (PeepholeSize + WallSize) / 2;
            hole.AddImage("Wall", null, Color.Clear).Box(centre.X, centre.Y, WallSize, WallSize).BlocksPointer = true;
        }

        return hole.Tracking(() => hole.Position = Canvas.ScreenPosition(target));
    }

    /// <summary>
    /// Moves a lesson's frame to where it covers nothing on show: no words, buttons, icons or readouts, and none of the
    /// lesson's pointers. It starts from the place that it was drawn for and takes the nearest clear place to that, or the
    /// least covered one on a crowded screen. It looks again now and then, as a payout or a dialog may arrive after it, and
    /// glides to a new place while it stays put as long as where it stands is clear.
    /// </summary>
    public sealed class FindsRoom(IReadOnlyList<Node> pointers) : Component
    {
        const int FramesBetweenLooks = 20;

        /// <summary>For this long after it shows, while the screen under it may still be sliding in, it looks again more often if it covers something.</summary>
        const int ArrivingFrames = 60, FramesBetweenArrivingLooks = 5;

        /// <summary>The gap kept round the frame, and from the screen's edges.</summary>
        const float Gap = 16;

        /// <summary>How far apart the places are that are tried, and in how many steps that is tried again round the best.</summary>
        const float Step = 30, Refinement = 5;

        /// <summary>In square pixels: covering this much more than the least is as good, if it is nearer.</summary>
        const float Slack = 50;

        const float GlideSpeed = 2400;

        /// <summary>How far the ball that leans out of a frame may move as it idles.</summary>
        const float Breathing = 8;

        /// <summary>How much more than the best place the one it has chosen may cover, and still be kept.</summary>
        const float Settled = 1.5f;

        /// <summary>
        /// The share of a picture, not of words, that the frame may lie on, as every picture has air round what it shows; over
        /// the world, which moves under the frame, none is spared.
        /// </summary>
        const float Air = 0.08f;

        /// <summary>How much more covering a thing weighs than coming within the gap of it.</summary>
        const float Overlying = 1000;

        readonly DrawOrder order = new();
        readonly List<(Component, Rect)> things = [], ofTheWorld = [];
        readonly Dictionary<Vector2, Rect[]> footprints = [];
        List<Vector2>? sizes;
        Vector2? home;
        Vector2 goal;
        int? lookedAt;
        int shownAt;
        bool clear;

        /// <summary>Keeps to its own shape and the smaller one, as a frame with a button in its corner does.</summary>
        public bool KeepsShape { get; init; }

        /// <summary>What the frame's parts cover, about its centre, in each shape that it may take in the language shown, in the order they are tried.</summary>
        public IEnumerable<Rect[]> Footprints => Sizes.Select(Footprint);

        List<Vector2> Sizes => sizes ??= KeepsShape ? [FrameShapes[0], FrameShapes[^1]] : [.. FrameShapes.Where(size => size == FrameShapes[0] || size == FrameShapes[^1] || KeepsWords(size))];

        protected override void OnEnable()
        {
            home ??= Node.LocalPosition;
            (Node.LocalPosition, Node.Size) = (home.Value, FrameShapes[0]);
            footprints.Clear();
            sizes = null;
            goal = Node.Position;
            lookedAt = null;
            shownAt = Time.Frame;
            clear = false;
        }

        protected override void OnLayout()
        {
            bool arriving = !clear && Time.Frame - shownAt < ArrivingFrames;
            if (lookedAt is not { } frame || Time.Frame - frame >= (arriving ? FramesBetweenArrivingLooks : FramesBetweenLooks))
            {
                Look();
                if (lookedAt is null)
                {
                    Node.Position = goal;
                }

                lookedAt = Time.Frame;
            }

            Node.Position = Maths.MoveTowards(Node.Position, goal, GlideSpeed * Time.UnscaledDelta);
        }

        void Look()
        {
            ShownThings.Find(order, things, world: false, thing => TutorialPointers.IsPointer(thing.Node) || thing.Node.IsAtOrBelow(Node), ofTheWorld);
            foreach (var pointer in pointers)
            {
                // The whole of a hand's tap, as it would otherwise seem to move with each look.
                if (pointer.ActiveInHierarchy && pointer.Named("Picture") is { } picture)
                {
                    things.Add((picture.Find<Renderer>()!, TutorialPointers.ReachOf(pointer) ?? AreaOf(picture)));
                }
            }

            clear = Cost(goal, Node.Size) == 0;
            if (clear)
            {
                return;
            }

            var current = Node.Position;
            Node.LocalPosition = home!.Value;
            var designed = Node.Position;
            Node.Position = current;
            (Vector2 At, Vector2 Size, float Cost) best = (goal, Node.Size, float.PositiveInfinity);
            foreach (var size in Sizes)
            {
                var (at, cost) = Best(size, designed);
                if (cost < best.Cost)
                {
                    best = (at, size, cost);
                }

                if (cost == 0)
                {
                    break;
                }
            }

            // Where it stands now is kept while it covers nothing and is about as good, so that it does not hop between places
            // that take turns at being the least covered, as a hand moves aside from one and back.
            if (Cost(goal, Node.Size, gap: false) > 0 || Cost(goal, Node.Size) > Settled * best.Cost + Slack)
            {
                (goal, Node.Size) = (best.At, best.Size);
            }

            clear = Cost(goal, Node.Size) == 0;
        }

        /// <summary>
        /// Between the places tried may lie a narrow gap, as between a title and a figure on a screen of the interface: it is
        /// looked for round the best. Over the world, which moves under the frame as the view glides, it would not stay.
        /// </summary>
        (Vector2 At, float Cost) Refined(Vector2 around, Vector2 size)
        {
            (Vector2 At, float Cost) finest = (around, Cost(around, size));
            for (float dy = -Step; dy <= Step; dy += Step / Refinement)
            {
                for (float dx = -Step; dx <= Step; dx += Step / Refinement)
                {
                    var at = around + new Vector2(dx, dy);
                    float cost = Cost(at, size);
                    finest = cost < finest.Cost ? (at, cost) : finest;
                }
            }

            return finest;
        }

        /// <summary>The place nearest to the designed one among those that cover the least, at a size.</summary>
        (Vector2 At, float Cost) Best(Vector2 size, Vector2 designed)
        {
            var room = Screen.Rect.Grown(-Gap);
            var places = new List<(Vector2 At, float Cost)> { (designed, Cost(designed, size)) };
            for (float y = room.Min.Y + size.Y / 2; y <= room.Max.Y - size.Y / 2; y += Step)
            {
                for (float x = room.Min.X + size.X / 2; x <= room.Max.X - size.X / 2; x += Step)
                {
                    places.Add((new(x, y), Cost(new(x, y), size)));
                }
            }

            float least = places.Min(place => place.Cost);
            var nearest = places.Where(place => place.Cost <= least + Slack).MinBy(place => Vector2.DistanceSquared(place.At, designed));
            return least == 0 || ofTheWorld.Count > 0 ? (nearest.At, least) : Refined(nearest.At, size);
        }

        float Cost(Vector2 centre, Vector2 size, bool gap = true)
        {
            var room = Screen.Rect.Grown(-Gap);
            float cost = 0;
            foreach (var part in Footprint(size))
            {
                var area = new Rect(centre + part.Min, centre + part.Max);
                if (!room.Contains(area))
                {
                    return float.PositiveInfinity;
                }

                // What the frame itself covers weighs far more than what only its gap does: lying close to a word beats cutting it.
                cost += Overlying * ShownThings.Covered(area, things, air: ofTheWorld.Count > 0 ? 0 : Air) + (gap ? ShownThings.Covered(area.Grown(Gap), things) : 0);
            }

            return cost;
        }

        /// <summary>What the frame covers at a size, about its centre, part by part: itself, and the ball and crown that lean out of it.</summary>
        Rect[] Footprint(Vector2 size)
        {
            if (footprints.TryGetValue(size, out var known))
            {
                return known;
            }

            var (before, scale) = (Node.Size, Node.Scale);
            (Node.Size, Node.Scale) = (size, Vector2.One);
            // The ball and its crown breathe and bob after this moment, so what leans out is given a little more room.
            Rect[] area = Matrix3x2.Invert(Node.LocalToWorld, out var toLocal)
                ? [.. ShownThings.FrameParts(Node).Select((part, i) => i == 0 ? part.Transformed(toLocal) : part.Transformed(toLocal).Grown(Breathing))]
                : [Node.Rect];
            (Node.Size, Node.Scale) = (before, scale);
            return footprints[size] = area;
        }

        /// <summary>Whether the words come out whole in a shape, and no smaller than in the frame's own.</summary>
        bool KeepsWords(Vector2 size)
        {
            if (Node.Children.Select(child => child.Find<Label>()).FirstOrDefault(label => label is not null) is not { } words)
            {
                return false;
            }

            var before = Node.Size;
            Node.Size = FrameShapes[0];
            float own = words.FittedSize;
            Node.Size = size;
            bool kept = !words.Overflows && words.FittedSize >= own - 0.5f;
            Node.Size = before;
            return kept;
        }

        /// <summary>Where a pointer's picture is drawn, in pixels of the design screen, whether it hangs in the interface or in the world.</summary>
        static Rect AreaOf(Node picture)
        {
            if (picture.Find<Sprite>() is not { } sprite)
            {
                return picture.WorldRect;
            }

            var world = sprite.Rect.Transformed(picture.LocalToWorld);
            return new(Camera.Main.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
        }
    }
}
