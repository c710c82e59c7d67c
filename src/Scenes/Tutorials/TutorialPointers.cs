namespace Flagfall.Scenes;

/// <summary>The hands and arrows of the tutorials. Each has its tip on its node, and is hidden until a step wants it.</summary>
public static class TutorialPointers
{
    const int Order = 1000;
    const string SpotName = "HandSpot", ArrowSpotName = "ArrowSpot", RingName = "Ripple";
    const float TapTime = 0.9f, BobTime = 0.8f, ArrowBob = 30;

    /// <summary>The ring that a tapping hand sends out from its fingertip, and the share of it that is still seen as it widens and fades.</summary>
    const float RingSize = 86, RingSeen = 0.85f;

    /// <summary>How many strips the ring is judged in, each as wide as the circle at its widest.</summary>
    const int RingStrips = 6;

    /// <summary>
    /// A picture that fills less than this share of its control is an icon beside its words, and one that fills more is
    /// its face, as a booster's picture is, which a finger may rest on.
    /// </summary>
    const float LargestIcon = 0.25f;

    /// <summary>How far a tapping glove rises from its fingertip's rest, at the top of each tap.</summary>
    static readonly Vector2 TapLift = new(26, -40);

    static readonly Picture HandPicture = "tutorial/hand", ArrowPicture = "tutorial/arrow";

    /// <summary>A place on a control for a hand. Near the screen's lower edge the hand has to come from above.</summary>
    public static Node From(Node control, bool above)
    {
        var spot = control.AddChild(SpotName).At(0, above ? 40 : -10);
        spot.Rotation = above ? 170 : 0;
        return spot;
    }

    /// <summary>A place on a control's upper edge for an arrow.</summary>
    public static Node Over(Node control, float gap = 0) => control.AddChild(ArrowSpotName).At(Anchor.Top, 0, gap);

    /// <param name="steered">Whether it turns aside from what it would cover; a hand that only shows a gesture does not.</param>
    /// <param name="hint">
    /// Whether it belongs to a hint rather than to a lesson. A hint's hand waits, hidden, while a lesson points at anything,
    /// so that the player is never shown two things to tap at once.
    /// </param>
    public static Node Hand(Node parent, bool tapping, bool steered = true, bool hint = false)
    {
        var root = parent.AddChild("Hand").Hidden();
        var ripple = root.AddImage(RingName, "effects/ring", Color.Clear).Box(0, 0, RingSize, RingSize);
        var glove = AddPointing(root, HandPicture);
        root.Add(new YieldsToDialogs { IsHint = hint });
        if (!hint)
        {
            root.Add(new TakesTurns(glove, ripple.Node));
        }

        if (steered)
        {
            root.Add(new KeepsClear(glove, tapping ? TapLift : Vector2.Zero));
        }

        return !tapping ? root : root.Looping(TapTime, t =>
        {
            float lift = float.SinPi(t);
            glove.At(TapLift * lift).Scaled(0.88f + 0.12f * lift);
            ripple.Node.Scaled(0.3f + Ease.OutCubic.At(t));
            ripple.Alpha = Maths.Clamp01(1 - 2 * t);
        });
    }

    public static Node Arrow(Node parent)
    {
        var root = parent.AddChild("Arrow").Hidden();
        root.Add<YieldsToDialogs>();
        var arrow = AddPointing(root, ArrowPicture);
        root.Add(new TakesTurns(arrow));
        root.Add(new KeepsClear(arrow, new(0, ArrowBob)) { OnlyTurns = true });
        return root.Looping(BobTime, t => arrow.At(0, ArrowBob * float.SinPi(t)));
    }

    /// <summary>Where a pointer's picture may be drawn over the whole of its tap or bob, in pixels of the design screen, once it has found its place.</summary>
    public static Rect? ReachOf(Node pointer) => pointer.Find<KeepsClear>()?.Reach;

    /// <summary>Whether a pointer found nowhere to rest that covers nothing, and lies where it covers the least.</summary>
    public static bool IsCrowded(Node pointer) => pointer.Find<KeepsClear>() is { Crowded: true };

    /// <summary>Whether a node is a part of a lesson's or a hint's hand or arrow.</summary>
    public static bool IsPointer(Node node) => node.FindInParents<YieldsToDialogs>() is not null;

    /// <summary>What a pointer points at: the control that its spot lies on, or the node that it hangs on.</summary>
    public static Node? TargetOf(Node pointer) =>
        pointer.Parent is { Name: SpotName or ArrowSpotName, Parent: { } owner } ? owner : pointer.Parent;

    /// <summary>
    /// What a pointer keeps off: everything on show but the lessons' pointers and the control that it points at, whose
    /// words it still leaves to be read.
    /// </summary>
    public static Func<Component, bool> PassedOverBy(Node pointer)
    {
        var target = TargetOf(pointer);
        return thing => IsPointer(thing.Node) || (target is not null && thing is not Label && thing.Node.IsAtOrBelow(target));
    }

    /// <summary>
    /// What a pointer leaves its control to show, among the things on show: the control's words and its icon. Its face
    /// and lip may be covered, as a finger on a button covers them.
    /// </summary>
    public static IEnumerable<(Component Thing, Rect Area)> MarksOf(Node control, IEnumerable<(Component Thing, Rect Area)> shown)
    {
        var face = control.WorldRect;
        float largest = LargestIcon * face.Width * face.Height;
        return shown.Where(thing => thing.Thing.Node.IsAtOrBelow(control) && !IsPointer(thing.Thing.Node)
            && (thing.Thing is Label || thing.Area.Width * thing.Area.Height < largest));
    }

    /// <summary>
    /// Where the ring round a hand's fingertip is seen at its widest, in pixels of the design screen, as strips that follow
    /// the circle rather than the square around it; an arrow has none.
    /// </summary>
    public static Rect[] RingArea(Node pointer)
    {
        if (!pointer.Children.Any(child => child.Name == RingName))
        {
            return [];
        }

        float radius = RingSize * RingSeen * pointer.WorldScale.X / 2, height = 2 * radius / RingStrips;
        var strips = new Rect[RingStrips];
        for (int i = 0; i < RingStrips; i++)
        {
            float low = -radius + i * height, high = low + height;
            float nearest = low < 0 && high > 0 ? 0 : MathF.Min(MathF.Abs(low), MathF.Abs(high));
            float half = MathF.Sqrt(MathF.Max(0, radius * radius - nearest * nearest));
            strips[i] = new(pointer.Position + new Vector2(-half, low), pointer.Position + new Vector2(half, high));
        }

        return strips;
    }

    public static Node WorldArrow(Node parent)
    {
        var root = parent.AddChild("Arrow").Hidden();
        var arrow = root.AddSprite("Picture", ArrowPicture, Order);
        arrow.SortingLayer = DrawLayers.Tutorial;
        root.Add(new TakesTurns(arrow.Node));
        return root.Looping(BobTime, t => arrow.Node.At(0, 0.9f + 0.3f * float.SinPi(t)));
    }

    /// <summary>Draws a pointer above the darkness, above whatever is lifted and above rewards in flight, wherever it hangs.</summary>
    public static Node OnTop(this Node pointer) => pointer.SortApart(DrawLayers.Top, TopOrder.Lessons + 1).Node;

    static Node AddPointing(Node parent, Picture picture)
    {
        var node = parent.AddImage("Picture", picture).Box(0, 0, picture.Size.X, picture.Size.Y).Node.Turning();
        node.Pivot = picture.Pivot;
        return node;
    }

    /// <summary>
    /// Keeps a hand or an arrow on the screen and off everything else on show: words, even those of the control that it
    /// points at, and other buttons, icons and readouts. A hand's ring, too, may lie on its control's face but not on the
    /// control's words or icon. It first turns about its tip, then comes at the control from another side or rests on
    /// another part of its edge, and last shrinks a little. It looks again now and then, as what lies around may move or
    /// change its words.
    /// </summary>
    sealed class KeepsClear(Node glove, Vector2 lift) : Component
    {
        const int FramesBetweenLooks = 15;

        /// <summary>The gap kept round the glove.</summary>
        const float Gap = 20;

        /// <summary>How much more than other words a square pixel of its own control's words or icon weighs, or of what is read over the world.</summary>
        const float OwnMarksWeight = 200;

        /// <summary>
        /// How much of that the ring weighs, and the glove: the ring is faint and gone in a moment, while the glove stays and
        /// hides, so that a glove comes close to its control's words only where nothing else is left.
        /// </summary>
        const float RingShare = 0.2f, GloveShare = 5;

        /// <summary>
        /// How much a square pixel of other words and of another button weighs: a hand moves as it taps, and draws the eye
        /// further from what it hides than a frame does, and one that lies on a button seems to point at it.
        /// </summary>
        const float WordWeight = 20, ButtonWeight = 12;

        /// <summary>
        /// How much more a square pixel of a counter's number weighs, over and above its words: it is glanced at whenever it
        /// changes, and one hidden in part reads as a smaller number.
        /// </summary>
        const float CountWeight = 4;

        /// <summary>
        /// It keeps its pose while that covers little more than the best one would, so that it does not hop back and forth
        /// with what moves around it, such as a lesson's frame that makes room for it.
        /// </summary>
        const float Settled = 1.5f, Slack = 500;

        /// <summary>How far within the rim the fingertip rests there: on the control, yet as far as it can be from its words.</summary>
        const float RimInset = 2;

        /// <summary>How far inside the control's edge the fingertip rests when it comes from a side.</summary>
        const float Inset = 14;

        static readonly float[] Turns = [0, 40, -40];

        /// <summary>The glove's own size, and the smaller ones that it takes where a crowded corner, such as a row of boosters over the wallet, leaves no room for it.</summary>
        static readonly float[] Sizes = [1, 0.75f, 0.6f];

        // The sides of a control, and the turn of a hand that comes from each: from the right, the left, below and above,
        // and from the corners, with the fingertip a little within the edge.
        static readonly (Vector2 Edge, float Turn)[] Sides =
        [
            (new(1, 0.5f), 90), (new(0, 0.5f), -90), (new(0.5f, 0), 0), (new(0.5f, 1), 180),
            (new(1, 1), 135), (new(0, 1), -135), (new(1, 0), 45), (new(0, 0), -45),
        ];

        // Then the rim above and below, along its length: a button's words fill its middle, and a fingertip on the rim
        // leaves them and the icon clear of its ring.
        static readonly (Vector2 Edge, float Turn)[] Rims =
        [
            (new(0.5f, 1), 180), (new(0.85f, 1), 180), (new(0.15f, 1), 180), (new(0.85f, 1), 150), (new(0.15f, 1), -150),
            (new(0.5f, 0), 0), (new(0.85f, 0), 0), (new(0.15f, 0), 0),
        ];

        readonly DrawOrder order = new();
        readonly List<(Component, Rect)> things = [], ownMarks = [], counts = [];
        Rect reach;
        int lookedAt;
        Node? spot;
        (Vector2? At, float Turn, float Size) pose;

        public bool Crowded { get; private set; }

        public Rect? Reach { get; private set; }

        /// <summary>Keeps its tip where it is and only turns or shrinks, as an arrow over a control does, which never comes at it from within.</summary>
        public bool OnlyTurns { get; init; }

        protected override void OnEnable() => spot = null;

        protected override void OnLayout()
        {
            if ((Time.Frame - lookedAt >= FramesBetweenLooks || Node.Parent != spot) && Node.Parent is { } parent)
            {
                bool moved = parent != spot;
                (lookedAt, spot) = (Time.Frame, parent);
                var control = TargetOf(Node) ?? parent;
                ShownThings.Find(order, things, world: false, thing => IsPointer(thing.Node), ownMarks);
                ownMarks.AddRange(MarksOf(control, things));
                counts.Clear();
                counts.AddRange(things.Where(thing => thing.Item1 is Label label && ShownThings.IsCount(label)));
                things.RemoveAll(thing => thing.Item1 is not Label && thing.Item1.Node.IsAtOrBelow(control));
                var best = Poses(control).MinBy(Covers);
                if (moved || Covers(pose) > Settled * Covers(best) + Slack)
                {
                    pose = best;
                }

                Crowded = Covers(pose) > 0;
                Reach = reach;
            }

            Take(pose);
        }

        IEnumerable<(Vector2? At, float Turn, float Size)> Poses(Node control)
        {
            foreach (float size in Sizes)
            {
                foreach (float turn in Turns)
                {
                    yield return (null, turn, size);
                }

                var area = control.Rect;
                if (!OnlyTurns && area.Width > 4 * Inset && area.Height > 4 * Inset)
                {
                    foreach (var (edge, turn) in Sides)
                    {
                        var inward = (new Vector2(0.5f) - edge) * 2 * Inset;
                        yield return (Vector2.Transform(area.At(edge) + inward, control.LocalToWorld), turn, size);
                    }

                    foreach (var (edge, turn) in Rims)
                    {
                        var inward = new Vector2(0, (0.5f - edge.Y) * 2 * RimInset);
                        yield return (Vector2.Transform(area.At(edge) + inward, control.LocalToWorld), turn, size);
                    }
                }
            }
        }

        void Take((Vector2? At, float Turn, float Size) candidate)
        {
            if (candidate.At is { } at)
            {
                Node.Position = at;
                Node.WorldRotation = candidate.Turn;
            }
            else
            {
                (Node.LocalPosition, Node.Rotation) = (Vector2.Zero, candidate.Turn);
            }

            Node.WorldScale = new(candidate.Size);
        }

        /// <summary>How much of the things a pose would cover; the first pose that covers none is taken, or else the least bad.</summary>
        float Covers((Vector2? At, float Turn, float Size) candidate)
        {
            Take(candidate);
            var (position, scale) = (glove.LocalPosition, glove.Scale);
            var (resting, lifted) = (GloveAt(Vector2.Zero), GloveAt(lift));
            (glove.LocalPosition, glove.Scale) = (position, scale);
            reach = new(Vector2.Min(resting.Min, lifted.Min), Vector2.Max(resting.Max, lifted.Max));
            if (!Screen.Rect.Contains(resting) || !Screen.Rect.Contains(lifted))
            {
                return float.PositiveInfinity;
            }

            // The glove is judged over the whole of its tap, at rest and at the top of its lift, whichever moment this is,
            // and the ring at its widest. Its own control's words and icon weigh most of all where either lies on them: on a
            // crowded corner they may come close, but rather lie anywhere else than hide what they point at.
            float own = GloveShare * (ShownThings.Covered(resting, ownMarks) + ShownThings.Covered(lifted, ownMarks));
            foreach (var part in RingArea(Node))
            {
                own += RingShare * ShownThings.Covered(part, ownMarks);
            }

            return ShownThings.Covered(resting.Grown(Gap), things, WordWeight, ButtonWeight)
                + CountWeight * WordWeight * (ShownThings.Covered(resting, counts) + ShownThings.Covered(lifted, counts))
                + ShownThings.Covered(lifted.Grown(Gap), things, WordWeight, ButtonWeight) + OwnMarksWeight * own;
        }

        Rect GloveAt(Vector2 offset)
        {
            glove.At(offset).Scaled(1);
            return glove.WorldRect;
        }
    }

    /// <summary>
    /// Shows one of a lesson's hands and arrows at a time. Where a step points at two things, such as a button and the place
    /// in the field that it is about, its pointers take turns, so that the player is never shown two places at once.
    /// </summary>
    sealed class TakesTurns(params Node[] pictures) : Component
    {
        const int FramesEach = 96;
        const float FadePerFrame = 0.15f;

        static readonly PerRun<List<TakesTurns>> Showing = new(() => []);

        protected override void OnEnable()
        {
            buried = false;
            Showing.Value.Add(this);
            Fade(Showing.Value.Count > 1 ? 0 : 1);
        }

        protected override void OnDisable()
        {
            Showing.Value.Remove(this);
            Fade(1);
        }

        void Fade(float opacity) => Array.ForEach(pictures, picture => picture.Opacity = opacity);

        const int FramesBetweenLooks = 10;

        bool buried;

        /// <summary>
        /// Whether it can be seen at all: a pointer that a dialog hides, or that is left on a screen that another now
        /// covers, as the map's hand is under the armoury, takes no turn, or the player would for a while see none.
        /// </summary>
        bool InSight => Node.Opacity > 0 && !buried;

        protected override void OnLayout()
        {
            if (Showing.Value.Count > 1 && Time.Frame % FramesBetweenLooks == 0)
            {
                buried = ShownThings.Buried(Node);
            }

            int count = 0, place = 0;
            foreach (var other in Showing.Value)
            {
                if (other == this)
                {
                    place = count;
                }

                count += other.InSight ? 1 : 0;
            }

            bool turn = count < 2 || place == Time.Frame / FramesEach % count;
            Fade(Maths.MoveTowards(pictures[0].Opacity, turn ? 1 : 0, FadePerFrame));
        }
    }

    /// <summary>
    /// Hides a pointer while a dialog lies over the place that it points at, such as a warning that came up as a lesson
    /// began: a lesson never points through a dialog, and shows again once the dialog has gone. A hint's pointer also hides
    /// while a lesson's pointer shows.
    /// </summary>
    sealed class YieldsToDialogs : Component
    {
        const int FramesBetweenLooks = 10;

        static readonly PerRun<List<YieldsToDialogs>> Lessons = new(() => []);

        float? hiddenFrom;

        public bool IsHint { get; init; }

        bool Shows => hiddenFrom is null && Node.Opacity > 0;

        protected override void OnEnable()
        {
            if (!IsHint)
            {
                Lessons.Value.Add(this);
            }
        }

        protected override void OnDisable()
        {
            Lessons.Value.Remove(this);
            Reveal();
        }

        void Reveal()
        {
            if (hiddenFrom is { } opacity)
            {
                (Node.Opacity, hiddenFrom) = (opacity, null);
            }
        }

        protected override void OnLayout()
        {
            if (Time.Frame % FramesBetweenLooks != 0 || Node.Parent is not { } target)
            {
                return;
            }

            bool covered = Pointer.HitTest(target.Position) is { } top && !top.IsAtOrBelow(Node)
                && top.FindInParents<Panel>() is { } dialog && target.FindInParents<Panel>() != dialog;
            covered |= IsHint && Lessons.Value.Exists(lesson => lesson.Shows);
            if (covered && hiddenFrom is null)
            {
                (hiddenFrom, Node.Opacity) = (Node.Opacity, 0);
            }
            else if (!covered)
            {
                Reveal();
            }
        }
    }
}
