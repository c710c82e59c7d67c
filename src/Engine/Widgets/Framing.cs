using System.Runtime.CompilerServices;

namespace Flagfall.Engine;

/// <summary>
/// Where a view of the world should stand so that what keeps clear of the overlays without sliding can be seen whole: each such thing lies
/// either in the free part of the screen, clear of its edges and of every overlay, or wholly out of sight. What stands in
/// the middle of the view, which is what the view was put there for, must be in the free part. Where the view is to seek
/// what is <see cref="ClearOfOverlays.Sought"/>, it goes further to bring as much of that as it can into the free part too.
/// </summary>
public static class Framing
{
    /// <summary>How far the view may be moved from where it was put, as a share of the screen, so that it still looks there.</summary>
    static readonly Vector2 Reach = new(0.2f, 0.27f);

    /// <summary>How far it may go, in shares of <see cref="Reach"/>, to bring what is sought into sight.</summary>
    const float SeekingReach = 2;

    /// <summary>How far, in shares of <see cref="Reach"/>, a view goes where nothing nearer leaves every ball whole or out of sight.</summary>
    const float LastReach = 4;

    /// <summary>The steps across <see cref="Reach"/> each way; the further moves take steps as long.</summary>
    const int StepsEachWay = 12;

    /// <summary>What lies this close to the middle of the screen, in pixels of the design screen, is what the view is for.</summary>
    const float Middle = 60;

    // What a move costs: a thing cut or covered, a sought one left out of sight (as much again for each share it is sought by), one that was on the screen and is sent out
    // of sight, and a step of the move.
    const float Fault = 1000, Unseen = 100, PushedOut = 10;

    // How much more a thing weighs than a thing that is only looked at.
    const float Central = 1000;

    static readonly Vector2[] Offsets = MakeOffsets();

    /// <summary>A target that the player may attack next weighs this much more than a thing only looked at, so that a
    /// crowded view gives up anything else to the HUD before it hides one of them.</summary>
    const float Reachable = 50;

    /// <summary>A mark that is tapped, as a call for help is, weighs as much as ten targets: it is the player's to answer
    /// before any other fight, so a view that the game puts shows it whole, as it does what the view is for.</summary>
    const float Tapped = 500;

    static readonly PerRun<(List<Rect> Kept, List<float> Weights, List<float> Sought, List<bool> InSight, List<Rect> Overlays)> Scratch =
        new(() => ([], [], [], [], []));

    /// <summary>What was asked last, and the answer: the view is framed again and again while nothing moves.</summary>
    static readonly PerRun<StrongBox<(int Asked, Vector2 Shift)>> Last = new(() => new((0, Vector2.Zero)));

    /// <summary>
    /// The move of a view at <paramref name="centre"/> that leaves the fewest things of the world cut or covered, what the
    /// view is for weighing most, then the marks that are tapped, which a seeking view also keeps in sight, then the
    /// targets; then, when it seeks, leaves the fewest sought things out of sight, then sends the fewest of
    /// those on the screen out of sight, and is the shortest.
    /// </summary>
    /// <param name="size">The view's half height in world units, as a camera's size is.</param>
    /// <param name="passing">Something that only passes through, which the view does not follow.</param>
    /// <param name="seeks">Whether the view was put there by the game rather than dragged away by the player, and should
    /// bring what is sought into sight.</param>
    public static Vector2 Shift(Vector2 centre, float size, Node? passing = null, bool seeks = false)
    {
        float perUnit = Screen.DesignSize.Y / (2 * size);
        var (kept, weights, sought, inSight, overlays) = Scratch.Value;
        overlays.Clear();

        var screen = Screen.Rect;
        float furthest = seeks ? SeekingReach : 1;
        float margin = Collect(centre, perUnit, furthest, passing, seeks);

        // An overlay's parts mostly lie within the overlay itself, and need no looking at of their own.
        var areas = Overlay.Areas();
        foreach (var overlay in areas)
        {
            if (!IsWithinAnother(overlay, areas))
            {
                overlays.Add(overlay.Grown(margin));
            }
        }

        var asked = new HashCode();
        asked.Add(centre);
        asked.Add(size);
        asked.Add(screen);
        for (int i = 0; i < kept.Count; i++)
        {
            asked.Add(kept[i]);
            asked.Add(weights[i]);
            asked.Add(sought[i]);
            asked.Add(inSight[i]);
        }

        foreach (var overlay in overlays)
        {
            asked.Add(overlay);
        }
        var last = Last.Value;
        if (last.Value.Asked == asked.ToHashCode())
        {
            return last.Value.Shift;
        }

        var free = screen.Grown(-margin);
        var (best, lowest) = Search(perUnit, furthest, free);

        // Only a crowded view, where every nearer place cuts something that the player may tap, goes further.
        if (lowest >= Reachable * Fault)
        {
            Collect(centre, perUnit, LastReach, passing, seeks);
            var (further, cost) = Search(perUnit, LastReach, free);
            if (cost < lowest)
            {
                best = further;
            }
        }

        last.Value = (asked.ToHashCode(), best);
        return best;
    }

    /// <summary>Finds what is to be kept clear within <paramref name="furthest"/> shares of the reach round the screen, and the widest margin that it keeps.</summary>
    static float Collect(Vector2 centre, float perUnit, float furthest, Node? passing, bool seeks)
    {
        var (kept, weights, sought, inSight, _) = Scratch.Value;
        kept.Clear();
        weights.Clear();
        sought.Clear();
        inSight.Clear();
        var screen = Screen.Rect;
        var reach = Reach * Screen.Size;
        var near = new Rect(screen.Min - reach * furthest, screen.Max + reach * furthest);
        var middle = Rect.Around(Screen.Center, new(2 * Middle));
        float margin = 0;
        var framed = ClearOfOverlays.Framed;
        for (int k = 0; k < framed.Count; k++)
        {
            var keeper = framed[k];
            var area = keeper.WorldArea;
            if (area.IsEmpty || keeper.Node == passing)
            {
                continue;
            }

            var shown = new Rect(Screen.Center + (area.Min - centre) * perUnit, Screen.Center + (area.Max - centre) * perUnit);
            if (shown.Overlaps(near))
            {
                kept.Add(shown);
                // What the view is for must be seen; a mark that is tapped comes next, then a target, even in a view that
                // the player dragged.
                bool central = shown.Overlaps(middle), tapped = keeper.Way == GiveWay.Framed;
                weights.Add(central ? Central : tapped ? Tapped : keeper.Sought > 0 ? Reachable : 1);
                sought.Add(seeks ? keeper.Sought : 0);
                // A mark that is tapped is the player's to answer, so a view that the game puts shows it whole as it does
                // what the view is for; one that the player dragged may leave it out of sight.
                inSight.Add(central || (seeks && tapped));
                margin = MathF.Max(margin, keeper.Margin);
            }
        }

        // The heaviest first, so that a move that cuts one of them is given up after a look at a few.
        for (int i = 1; i < kept.Count; i++)
        {
            for (int j = i; j > 0 && weights[j - 1] < weights[j]; j--)
            {
                (kept[j - 1], kept[j]) = (kept[j], kept[j - 1]);
                (weights[j - 1], weights[j]) = (weights[j], weights[j - 1]);
                (sought[j - 1], sought[j]) = (sought[j], sought[j - 1]);
                (inSight[j - 1], inSight[j]) = (inSight[j], inSight[j - 1]);
            }
        }

        return margin;
    }

    /// <summary>The cheapest move within <paramref name="furthest"/> shares of the reach, in world units, and its cost.</summary>
    static (Vector2 Best, float Lowest) Search(float perUnit, float furthest, Rect free)
    {
        var (kept, weights, sought, inSight, overlays) = Scratch.Value;
        var screen = Screen.Rect;
        var reach = Reach * Screen.Size;
        var best = Vector2.Zero;
        float lowest = float.MaxValue;
        foreach (var offset in Offsets)
        {
            if (MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)) > furthest)
            {
                continue;
            }

            float cost = offset.Length();
            if (cost >= lowest)
            {
                break;
            }

            var by = offset * reach;
            for (int i = 0; i < kept.Count && cost < lowest; i++)
            {
                var at = new Rect(kept[i].Min - by, kept[i].Max - by);
                if (IsClear(at, free, overlays))
                {
                    continue;
                }

                bool outOfSight = !at.Overlaps(screen);
                cost += inSight[i] || !outOfSight ? weights[i] * Fault
                    : sought[i] > 0 ? sought[i] * Unseen
                    : kept[i].Overlaps(screen) ? weights[i] * PushedOut : 0;
            }

            if (cost < lowest)
            {
                (best, lowest) = (by / perUnit, cost);
            }
        }

        return (best, lowest);
    }

    static bool IsWithinAnother(Rect area, List<Rect> areas)
    {
        foreach (var other in areas)
        {
            if (other != area && other.Contains(area))
            {
                return true;
            }
        }

        return false;
    }

    static bool IsClear(Rect area, Rect free, List<Rect> overlays)
    {
        if (!free.Contains(area))
        {
            return false;
        }

        foreach (var overlay in overlays)
        {
            if (overlay.Overlaps(area))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// A grid of moves as shares of the reach, as far as a crowded view goes, the shortest first; past the seeking reach,
    /// where the view has already gone a long way, the steps are twice as long.
    /// </summary>
    static Vector2[] MakeOffsets()
    {
        const int Steps = (int)(StepsEachWay * LastReach), Seeking = (int)(StepsEachWay * SeekingReach);
        List<Vector2> offsets = [];
        for (int x = -Steps; x <= Steps; x++)
        {
            for (int y = -Steps; y <= Steps; y++)
            {
                bool far = Math.Max(Math.Abs(x), Math.Abs(y)) > Seeking;
                if (!far || (x % 2 == 0 && y % 2 == 0))
                {
                    offsets.Add(new Vector2(x, y) / StepsEachWay);
                }
            }
        }

        return [.. offsets.OrderBy(offset => offset.LengthSquared()).ThenBy(offset => offset.Y).ThenBy(offset => offset.X)];
    }
}
