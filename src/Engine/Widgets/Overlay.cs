namespace Flagfall.Engine;

/// <summary>
/// A part of the interface that lies over the world, such as a bar along the top of the screen. Whatever of the world
/// is marked <see cref="ClearOfOverlays"/> keeps out from under its rectangle.
/// </summary>
public sealed class Overlay : Component
{
    /// <summary>Fainter than this, an overlay is on its way out and no longer hides anything.</summary>
    const float Faintest = 0.05f;

    static readonly PerRun<List<Overlay>> Running = new(() => []);
    static readonly PerRun<(List<Rect> List, int Frame)> Found = new(() => ([], -1));

    /// <summary>The rectangles, in pixels of the design screen, of the overlays that show. Many ask in a frame, so it is found once a frame.</summary>
    public static List<Rect> Areas()
    {
        var (areas, frame) = Found.Value;
        if (frame == Time.Frame)
        {
            return areas;
        }

        Found.Value = (areas, Time.Frame);
        areas.Clear();
        foreach (var overlay in Running.Value)
        {
            if (StandingOpacity(overlay.Node) > Faintest)
            {
                AddAreas(overlay.Node, areas);
            }
        }

        return areas;
    }

    /// <summary>A control's pictures may reach past its own rectangle, as a counter's icon does.</summary>
    static void AddAreas(Node node, List<Rect> areas)
    {
        if (node.WorldRect is { IsEmpty: false } area && (node.Find<Renderer>() is { Enabled: true } || node.Find<Overlay>() is not null))
        {
            areas.Add(area);
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy && OwnStandingOpacity(children[i]) > Faintest)
            {
                AddAreas(children[i], areas);
            }
        }
    }

    protected override void OnEnable() => Running.Value.Add(this);

    protected override void OnDisable() => Running.Value.Remove(this);

    static float StandingOpacity(Node node)
    {
        float opacity = 1;
        for (var at = node; at is not null; at = at.Parent)
        {
            opacity *= OwnStandingOpacity(at);
        }

        return opacity;
    }

    // A part that only gives way to a dialog still stands where it is.
    static float OwnStandingOpacity(Node node) => node.Find<GivesWay>() is null ? node.Opacity : 1;
}

/// <summary>
/// Marks a part of the interface that fades while a dialog lies over it but has not gone: the overlays within it still
/// keep the world clear, so that the view of the world behind the dialog, and what gives way in it, stay as the player
/// left them, and come back unmoved when the dialog closes.
/// </summary>
public sealed class GivesWay : Component;

/// <summary>How a thing of the world keeps clear of the overlays.</summary>
public enum GiveWay
{
    /// <summary>It moves aside, and stays whole on the screen as long as most of it would be there.</summary>
    Slide,

    /// <summary>It fades while it would be under an overlay or cut by the screen's edge.</summary>
    Fade,

    /// <summary>It stays as it is, and a view that frames the world keeps it clear (<see cref="Framing"/>).</summary>
    Framed,
}

/// <summary>
/// Keeps a node of the world out from under the interface. The node's opacity is this component's, and so is its position
/// when it slides: whatever places a sliding node should place its parent.
/// </summary>
public sealed class ClearOfOverlays : Component
{
    const float FadeTime = 0.15f;

    static readonly PerRun<List<ClearOfOverlays>> FramedOnes = new(() => []);

    Vector2 rest;
    float shown = 1;

    /// <summary>What has to stay clear, in the node's own space.</summary>
    public Rect Area { get; set; }

    public GiveWay Way { get; set; } = GiveWay.Slide;

    /// <summary>
    /// How much the player is meant to reach it next, so that a view that the game puts brings it into sight where it can:
    /// 0 for not at all, 1 for one of several, more for the one that comes first.
    /// </summary>
    public float Sought { get; set; }

    /// <summary>The gap that is kept from the screen's edges and from the overlays, in pixels of the design screen.</summary>
    public float Margin { get; set; } = 14;

    /// <summary>The area on the design screen where it is drawn.</summary>
    public Rect Shown => Area.Transformed(Node.LocalToWorld * Camera.Main.ToScreen);

    /// <summary>The area in the world where it stands.</summary>
    public Rect WorldArea => Area.Transformed(Node.LocalToWorld);

    /// <summary>Those that do not slide, which a view frames whole (<see cref="Framing"/>).</summary>
    public static IReadOnlyList<ClearOfOverlays> Framed => FramedOnes.Value;

    protected override void OnCreate() => rest = Node.LocalPosition;

    protected override void OnEnable()
    {
        if (Way != GiveWay.Slide)
        {
            FramedOnes.Value.Add(this);
        }

        shown = Way == GiveWay.Fade && !CanBeSeenWhole(Shown) ? 0 : 1;
        OnLayout();
    }

    protected override void OnDisable() => FramedOnes.Value.Remove(this);

    protected override void OnLayout()
    {
        if (Way == GiveWay.Framed)
        {
            return;
        }

        if (Way == GiveWay.Fade)
        {
            shown = Maths.MoveTowards(shown, CanBeSeenWhole(Shown) ? 1 : 0, Time.UnscaledDelta / FadeTime);
            Node.Opacity = shown;
            return;
        }

        // Where it would be unmoved, found without moving it, since a move tells the whole subtree to lay itself out again.
        var perUnit = Node.Parent!.LocalToWorld * Camera.Main.ToScreen;
        var moved = Node.LocalPosition - rest;
        var wanted = Shift(Shown, -new Vector2(moved.X * perUnit.M11, moved.Y * perUnit.M22));
        // Once most of it would be off the screen, it goes with whatever it belongs to, fading as it goes.
        var visible = wanted.Intersect(Screen.Rect);
        float share = visible.IsEmpty ? 0 : visible.Width * visible.Height / (wanted.Width * wanted.Height);
        Node.Opacity = Maths.Clamp01(2 * share);
        var aside = share > 0 ? MoveAside(wanted).Min - wanted.Min : Vector2.Zero;
        var place = rest + new Vector2(aside.X / perUnit.M11, aside.Y / perUnit.M22);
        if (Vector2.DistanceSquared(place, Node.LocalPosition) > 1e-8f)
        {
            Node.LocalPosition = place;
        }
    }

    Rect MoveAside(Rect area)
    {
        var screen = Screen.Rect.Grown(-Margin);
        area = Shift(area, new(Push(area.Min.X, area.Max.X, screen.Min.X, screen.Max.X), Push(area.Min.Y, area.Max.Y, screen.Min.Y, screen.Max.Y)));

        // An overlay above pushes it down, one below pushes it up; a few rounds settle a stack of them.
        var overlays = Overlay.Areas();
        for (int round = 0; round < 4; round++)
        {
            bool clear = true;
            foreach (var overlay in overlays)
            {
                var keepOut = overlay.Grown(Margin);
                if (keepOut.Overlaps(area))
                {
                    clear = false;
                    area = Shift(area, new(0, keepOut.Center.Y > area.Center.Y ? keepOut.Min.Y - area.Max.Y : keepOut.Max.Y - area.Min.Y));
                }
            }

            if (clear)
            {
                break;
            }
        }

        return area;
    }

    static float Push(float low, float high, float least, float most) =>
        low < least ? least - low : high > most ? MathF.Max(most - high, least - low) : 0;

    static Rect Shift(Rect area, Vector2 by) => new(area.Min + by, area.Max + by);

    // Cut by the screen's edge or lying under an overlay, it would be seen only in part.
    static bool CanBeSeenWhole(Rect area) => Screen.Rect.Contains(area) && !IsUnderOverlay(area);

    static bool IsUnderOverlay(Rect area)
    {
        foreach (var overlay in Overlay.Areas())
        {
            if (overlay.Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }
}
