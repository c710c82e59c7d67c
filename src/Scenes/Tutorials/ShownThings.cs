namespace Flagfall.Scenes;

/// <summary>
/// Where the things on show are that a lesson's words and pointers keep off: every word, every button, every small
/// picture that means something, such as a counter's icon or a card's picture, and every figure, however big, as a
/// screen's ball or unit is what that screen shows. Panels, backdrops and the clouds and sparkles around them are left
/// out, as a lesson may lie on those.
/// </summary>
public static class ShownThings
{
    const float Faintest = 0.05f;

    /// <summary>A picture bigger than this share of the screen is a panel or a backdrop.</summary>
    const float LargestPicture = 0.04f;

    /// <summary>A button bigger than this share of the screen is a card or a sheet that may be tapped anywhere.</summary>
    const float LargestButton = 0.12f;

    /// <summary>A picture that covers this share of the screen at this opacity is a screen of its own.</summary>
    const float Backdrop = 0.9f, Opaque = 0.95f;

    /// <summary>Words weigh most, and buttons more than pictures: what has to cover something covers a picture first.</summary>
    const float WordWeight = 5, ButtonWeight = 3;

    /// <summary>A picture at least this solid hides what lies under the whole of it; a dialog's shade is seen through.</summary>
    const float Hiding = 0.8f;

    /// <summary>Fainter than this, a thing is still on its way in or out.</summary>
    const float Clear = 0.9f;

    static readonly PerRun<List<Node>> Passing = new(() => []);
    static readonly PerRun<DrawOrder> Sight = new(() => new());

    /// <summary>Leaves out what is only passing by, such as rewards in flight, which no lesson need keep clear of.</summary>
    public static void Passes(Node root) => Passing.Value.Add(root);

    /// <summary>Fills the list with what is on show, in pixels of the design screen, front last.</summary>
    /// <param name="world">Takes in all that stands in the world, and not only its words and what keeps clear of the interface.</param>
    /// <param name="passOver">What need not be kept clear of, such as the lesson's own parts or what a hand points at.</param>
    /// <param name="readOverTheWorld">
    /// Also gets those of the things that stand in the world and are read over it, as a tower's health or crest is, which
    /// nothing of the interface may hide.
    /// </param>
    public static void Find(DrawOrder order, List<(Component Thing, Rect Area)> things, bool world, Func<Component, bool>? passOver = null,
        List<(Component Thing, Rect Area)>? readOverTheWorld = null)
    {
        things.Clear();
        readOverTheWorld?.Clear();
        float screen = Screen.Rect.Width * Screen.Rect.Height;
        foreach (var item in order.Collect())
        {
            var thing = item.Component;
            if ((!item.OnScreen && !world && !KeptClear(thing)) || item.Opacity * ((thing as Renderer)?.Alpha ?? 1) <= Faintest || passOver?.Invoke(thing) == true
                || IsPassing(thing.Node))
            {
                continue;
            }

            var local = thing switch
            {
                Label label when IsCount(label) => label.Node.Rect,
                Label { PlainText.Length: > 0 } label => label.InkArea,
                Label => default,
                Button => thing.Node.Rect,
                Renderer figure when IsFigure(item) => thing.Node.Find<Subject>()!.Reach(figure),
                Renderer renderer when Means(item) => renderer.Bounds ?? thing.Node.Rect,
                _ => default,
            };
            var area = local.IsEmpty ? default : local.Transformed(item.ToScreen).Intersect(item.Clip);
            float share = area.IsEmpty ? 0 : area.Width * area.Height / screen;
            if (thing is Image image && item.Opacity * image.Alpha >= Opaque && Cover(image, item, screen))
            {
                // A screen drawn over the whole of another hides it.
                things.Clear();
                readOverTheWorld?.Clear();
                continue;
            }

            if (share > 0 && (share <= (thing is Label ? 1 : thing is Button ? LargestButton : LargestPicture) || IsFigure(item)))
            {
                things.Add((thing, area));
                if (!item.OnScreen && KeptClear(thing))
                {
                    readOverTheWorld?.Add((thing, area));
                }
            }
        }
    }

    /// <summary>
    /// Whether something of the interface is in plain sight: shown all but solid, and under no picture that covers the whole
    /// of it and hides it, such as the loading cover or the next screen. A dialog's shade and rewards in flight hide nothing.
    /// </summary>
    public static bool InSight(Node node)
    {
        // What has yet to slide onto the screen is judged by what is on it.
        var area = node.WorldRect.Intersect(Screen.Rect);
        if (!node.ActiveInHierarchy || area.IsEmpty)
        {
            return false;
        }

        bool seen = false;
        foreach (var item in Sight.Value.CollectOncePerFrame())
        {
            var thing = item.Component;
            if (thing.Node.IsAtOrBelow(node))
            {
                seen |= item.Opacity * ((thing as Renderer)?.Alpha ?? 1) >= Clear;
            }
            else if (seen && thing is Image image && item.Opacity * image.Alpha >= Hiding && !IsPassing(thing.Node)
                && image.Node.Rect.Transformed(item.ToScreen).Intersect(item.Clip).Contains(area))
            {
                return false;
            }
        }

        return seen;
    }

    /// <summary>
    /// Whether a screen is drawn over the whole of what lies at or below a node, so that none of it can be seen, however
    /// faint it is itself at this moment.
    /// </summary>
    public static bool Buried(Node node)
    {
        float screen = Screen.Rect.Width * Screen.Rect.Height;
        bool drawn = false;
        foreach (var item in Sight.Value.CollectOncePerFrame())
        {
            if (item.Component.Node.IsAtOrBelow(node))
            {
                drawn = true;
            }
            else if (drawn && item.Component is Image image && item.Opacity * image.Alpha >= Opaque && Cover(image, item, screen))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where a part of a lesson's frame is drawn, in its node's space, with all that leans out of it, such as a ball's crown.</summary>
    public static Rect DrawnArea(Renderer part) =>
        part is Rig rig && rig.Drawn is { IsEmpty: false } drawn ? drawn : part.Bounds ?? part.Node.Rect;

    /// <summary>
    /// What a lesson's frame covers in the world's space, part by part: itself, and the ball and crown that lean out of it,
    /// but not its pointers. Each part is judged on its own, so that the sky beside a crown is not taken for the frame.
    /// </summary>
    public static List<Rect> FrameParts(Node frame) =>
    [
        frame.WorldRect,
        .. frame.GetAllInChildren<Renderer>()
            .Where(part => part is not Label && part.Node.ActiveInHierarchy && !TutorialPointers.IsPointer(part.Node))
            .Select(part => DrawnArea(part).Transformed(part.Node.LocalToWorld))
            .Where(part => !part.IsEmpty && !frame.WorldRect.Contains(part)),
    ];

    static bool IsPassing(Node node)
    {
        foreach (var root in Passing.Value)
        {
            if (node.IsAtOrBelow(root))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a picture is what the interface shows, such as the unit on the armoury's pedestal or the ball on a result
    /// panel, which stays in sight whatever its size. A figure in the world is one of many.
    /// </summary>
    static bool IsFigure(in DrawItem item) => item.OnScreen && item.Component.Node.Find<Subject>() is not null;

    /// <summary>
    /// Whether words are a counter's number, which is kept clear of over the whole of its place: it grows as the wallet
    /// fills, and a hand that left its last digits clear would cover the first of a longer number.
    /// </summary>
    public static bool IsCount(Label label) => label.Node.FindInParents<CounterMark>() is not null;

    /// <summary>What stands in the world but is to be read over it, as a tower's health or crest is.</summary>
    static bool KeptClear(Component thing) => thing is Label || thing.Node.FindInParents<ClearOfOverlays>() is not null;

    static bool Cover(Image image, in DrawItem item, float screen)
    {
        var area = image.Node.Rect.Transformed(item.ToScreen).Intersect(item.Clip);
        return !area.IsEmpty && area.Width * area.Height >= Backdrop * screen;
    }

    /// <summary>How much of the things an area covers, in square pixels, weighed by what they are.</summary>
    /// <param name="words">How much a square pixel of words weighs, for what lies on them longer than a frame does.</param>
    /// <param name="buttons">How much a button weighs, for what points: a hand on another button seems to point at it.</param>
    /// <param name="air">Leaves out, of each picture but words, this share of it, for the air round what it shows.</param>
    public static float Covered(Rect area, List<(Component Thing, Rect Area)> things, float words = WordWeight, float buttons = ButtonWeight,
        float air = 0)
    {
        float covered = 0;
        foreach (var (thing, at) in things)
        {
            var shared = at.Intersect(area);
            float share = shared.IsEmpty ? 0 : shared.Width * shared.Height - (thing is Label ? 0 : air * at.Width * at.Height);
            covered += MathF.Max(0, share) * thing switch { Label => words, Button => buttons, _ => 1 };
        }

        return covered;
    }

    /// <summary>
    /// Whether a picture says something: in the world every small one does, as a puzzle's pieces do; in the interface one
    /// that can be tapped, lies on a button, or stands beside words, as an icon does beside its number.
    /// </summary>
    static bool Means(in DrawItem item)
    {
        var node = item.Component.Node;
        if (node.Find<Trimming>() is not null)
        {
            return false;
        }

        return !item.OnScreen || item.Component is IPointerTarget { BlocksPointer: true } || node.FindInParents<Button>() is not null
            || node.Find<Label>() is not null || node.Parent?.Children.Any(sibling => sibling.Active && sibling.Find<Label>() is not null) == true;
    }
}

/// <summary>Marks a picture that only dresses a panel, as a ribbon's tail does: a lesson may lie on it as on the panel.</summary>
public sealed class Trimming : Component;

/// <summary>Marks a picture that a screen is about, as a ball or a unit is: a lesson keeps clear of it however big it is.</summary>
public sealed class Subject : Component
{
    /// <summary>How far a figure may lean out of where it is first seen as it idles, as a share of its size.</summary>
    const float Breathing = 0.02f;

    Rect reach;
    RigClip? clip;

    /// <summary>
    /// Where the figure is drawn in what it does over and over, in its node's space: as it breathes or swings its sword it
    /// stays within, so that what was placed clear of it stays clear and need not move again. What it does once, such as a
    /// hop onto its pedestal, is followed as it goes and not kept.
    /// </summary>
    public Rect Reach(Renderer figure)
    {
        var now = ShownThings.DrawnArea(figure);
        var playing = (figure as Rig)?.Current() ?? default;
        reach = playing.Clip != clip || !playing.Loop || reach.IsEmpty
            ? now.Grown(Breathing * MathF.Max(now.Width, now.Height))
            : new(Vector2.Min(reach.Min, now.Min), Vector2.Max(reach.Max, now.Max));
        clip = playing.Clip;
        return reach;
    }

    protected override void OnEnable() => reach = default;
}
