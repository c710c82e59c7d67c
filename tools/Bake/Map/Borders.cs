using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;

namespace Flagfall.Bake;

/// <summary>Turns the atlas into the game's territories: projected, corrected, split, and rounded like a cartoon.</summary>
public static class Borders
{
    const double SmallestIsland = 0.04;
    const double SmallestLake = 0.15;
    const double SmallestFeature = 0.066;
    const double BayRadius = 0.095;
    const double ChannelRadius = 0.03;
    const double Plumpness = 0.045;
    const double LongestCornerCut = 0.06;

    // Silt that stops just short of the old coast makes no slivers along it, and those are slow to cut.
    const double Inset = 0.008;

    public static Patchwork Draw(string atlasPath, MapSource source, Projection projection)
    {
        // Smallest first, so that an enclave is found before the state around it.
        var states = WorldAtlas.Read(atlasPath)
            .AsParallel().AsOrdered()
            .Where(entry => !source.LeftOut.Contains(entry.State))
            .Select(entry => (
                Name: source.Renamed.GetValueOrDefault(entry.State, entry.State),
                Shape: GeometryFixer.Fix(projection.Project(GeometryFixer.Fix(new Polygon(new LinearRing(entry.Ring)))))))
            .Where(state => state.Shape.Area > SmallestIsland / 10)
            .AsSequential()
            .OrderBy(state => state.Shape.Area)
            .ToList();
        var cuts = source.Transfers.Concat(source.Regions).Select(cut => (Cut: cut, Area: projection.Project(AreaOf(cut)))).ToList();
        var stateAt = Shapes.Locator(states);

        string? OwnerAt(Point point)
        {
            string? state = stateAt(point);
            var cut = cuts.Find(entry => entry.Cut.From == state && entry.Area.Contains(point)).Cut;
            return cut?.To ?? cut?.Name ?? state;
        }

        var lines = states.Select(state => state.Shape).Concat(cuts.Select(cut => cut.Area)).SelectMany(Shapes.Rings);
        return Silt(Patchwork.Cut(lines, OwnerAt).Simplify(SmallestFeature / 2), source.Plumped)
            .WithoutSpecks(SmallestIsland, SmallestLake)
            .Simplify(SmallestFeature)
            .Redraw(line => Shapes.CutCorners(Shapes.CutCorners(line, LongestCornerCut), LongestCornerCut));
    }

    /// <summary>Silts up the fjords. Each island does so by itself, which keeps the straits open.</summary>
    static Patchwork Silt(Patchwork world, string[] plumped)
    {
        var grown = world.Territories.AsParallel().AsOrdered().SelectMany(territory =>
        {
            var islands = Shapes.Polygons(territory.Value).Where(island => island.Area > SmallestIsland / 4);
            var shapes = plumped.Contains(territory.Key)
                ? [Shapes.Collect(islands).Grow(BayRadius + Plumpness).Grow(-BayRadius)]
                : islands.Select(island => island.Grow(BayRadius).Grow(-BayRadius - Inset));
            return shapes.Select(shape => (Name: territory.Key, Shape: shape));
        }).ToList();

        // A channel narrower than the pen would show as a blot of ink, whoever owns its banks.
        var dammed = world.Landmass().Grow(ChannelRadius).Grow(-ChannelRadius - Inset);
        var (ownerAt, claimantAt, isDammed) = (world.Owners(), Shapes.Locator(grown), Shapes.Locator([("", dammed)]));
        var lines = world.Lines().Concat(grown.Select(island => island.Shape).Append(dammed).SelectMany(Shapes.Rings));
        return Patchwork.Cut(lines, point =>
            ownerAt(point) ?? claimantAt(point) ?? (isDammed(point) is null ? null : world.Nearest(point)));
    }

    /// <summary>A transfer follows its corners exactly; a region is invented, so its outline may as well meander.</summary>
    static Polygon AreaOf(Cut cut)
    {
        const double LongestCutDegrees = 1.5;
        var outline = new LineString([.. cut.Area.Append(cut.Area[0]).Select(place => new Coordinate(place[0], place[1]))]);
        if (cut.To is null)
        {
            outline = Shapes.CutCorners(Shapes.CutCorners(outline, LongestCutDegrees), LongestCutDegrees);
        }

        return new Polygon(new LinearRing(outline.Coordinates));
    }
}
