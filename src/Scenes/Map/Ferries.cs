/*
 * Turns a ferry route into a Boat component with two moored boats and a rope rig between them.
 * AddTo centres a node between the shores and places everything relative to it; Rope lays out the
 * floats and gives them a cast and a swell clip for each direction.
 */
using System.Collections.Concurrent;

namespace Flagfall.Scenes;

/// <summary>Builds the ferries: a boat off each shore, and between them a rope of floats that rides the swell.</summary>
static class Ferries
{
    /// <summary>
    /// Begins the clip names made in Rope and is also given to Boat as animSlot, so the two must
    /// stay the same.
    /// </summary>
    const string ClipPrefix = "rope";
    const float FloatSpacing = 0.17f;
    const float BoatClearance = 0.2f;
    const float CastTime = 2;
    const float SwellTime = 2.4f;
    const int SwellKeys = 8;

    // In the rig's pixels.
    const float SwellHeight = 1.6f;
    const float DeepestSag = 40;

    /// <summary>
    /// A rope depends only on its route, so a route that comes up again reuses the rig already
    /// built.
    /// </summary>
    static readonly ConcurrentDictionary<FerryRoute, RigData> Ropes = [];

    public static Boat AddTo(Node parent, FerryRoute ferry)
    {
        // Half the crossing: shores at x 1 and 3 give a reach of 1, a node at 2 and boats at -1
        // and 1.
        var reach = (ferry.Route[1] - ferry.Route[0]) / 2;
        var node = parent.AddChild("Ferry").At(ferry.Route[0] + reach);
        var rope = new Rig
        {
            Data = Ropes.GetOrAdd(ferry, _ => Rope(reach)),
            Extent = Rect.Around(Vector2.Zero, 2 * Vector2.Abs(reach) * Picture.PixelsPerUnit).Grown(DeepestSag),
            Order = MapOrder.Ferries,
        };
        return node.Add(new Boat
        {
            rope = node.AddChild("Rope").Hidden().Add(rope),
            boat1 = AddBoat(node, -reach),
            boat2 = AddBoat(node, reach),
            boatOn = "map/boat-on",
            boatOff = "map/boat-off",
            animSlot = ClipPrefix,
            biding1 = ferry.From,
            biding2 = ferry.To,
        });
    }

    static Sprite AddBoat(Node ferry, Vector2 mooring)
    {
        // The period runs from 2.8 to 3.6 by the ferry's place among its siblings, so neighbouring
        // ferries do not sway in step.
        var swell = ferry.AddChild("Mooring").At(mooring).Swaying(4, 2.8f + ferry.SiblingIndex % 5 * 0.2f);

        // Each boat heads for the other shore.
        swell.FacesLeft = mooring.X > 0;
        return swell.AddSprite("Boat", "map/boat-off", MapOrder.Ferries, width: 0.4f);
    }

    /// <summary>
    /// The reach must be longer than BoatClearance, or the rope's ends would swap sides.
    /// </summary>
    static RigData Rope(Vector2 reach)
    {
        var end = (reach - Vector2.Normalize(reach) * BoatClearance) * Picture.PixelsPerUnit;
        // Square to the rope, a quarter of end's length up to the cap: an end of (100, 0) gives
        // (0, -25).
        var sag = Vector2.Normalize(new(end.Y, -end.X)) * MathF.Min(end.Length() / 4, DeepestSag);
        // A reach of 1 leaves 1.6 between the ends, so 1.6 / 0.17 rounds to 9 gaps and 10 floats.
        // At least one gap keeps the division by gaps below valid.
        int gaps = Math.Max(1, (int)MathF.Round(2 * end.Length() / Picture.PixelsPerUnit / FloatSpacing));
        var rope = new RigBuilder();
        for (int i = 0; i <= gaps; i++)
        {
            var at = Maths.Bezier(-end, sag, end, (float)i / gaps);
            rope.Part($"float{i}", "root", "map/float", at.X, at.Y, scale: 0.9f);
        }

        // Clips ending in 2 run from the first shore to the second, those ending in 1 the other
        // way.
        foreach (int towards in (ReadOnlySpan<int>)[1, 2])
        {
            string[] floats = [.. Enumerable.Range(0, gaps + 1).Select(i => $"float{(towards == 2 ? i : gaps - i)}")];
            rope.Clip($"{ClipPrefix}_init{towards}", CastTime, clip => Cast(clip, floats));
            rope.Clip($"{ClipPrefix}_idle{towards}", SwellTime, clip => Swell(clip, floats));
        }

        return rope.Build();
    }

    static void Cast(ClipBuilder clip, string[] floats)
    {
        const float PopTime = 0.25f;
        foreach (var (i, name) in floats.Index())
        {
            // The last float starts at 1.75 and is full size at 2, just as the clip ends.
            float start = (CastTime - PopTime) * (i + 1) / floats.Length;
            clip.Scale(name, (0, 0, 0), (start, 0, 0), (start + PopTime, 1, 1, Ease.OutBack));
        }
    }

    static void Swell(ClipBuilder clip, string[] floats)
    {
        foreach (var (i, name) in floats.Index())
        {
            // Each float trails the one before by an eighth of a turn, so the wave travels along
            // the rope. Keys 0 and 8 are a full turn apart and match, which closes the loop.
            clip.Move(name, [.. Enumerable.Range(0, SwellKeys + 1).Select(key =>
                new PairKey(SwellTime * key / SwellKeys, new(0, SwellHeight * float.SinPi(2f * (key - i) / SwellKeys)), Ease.Linear))]);
        }
    }
}
