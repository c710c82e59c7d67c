namespace Flagfall.Bake;

/// <summary>The map as the game loads it. Points are flat lists, x, y, x, y..., in world units.</summary>
public sealed record BakedMap(BakedLand[] Lands, BakedFerry[] Ferries, BakedOrnament[] Ornaments, BakedDetail[] Details)
{
    /// <summary>In place of a land id: ground that is not part of the game.</summary>
    public const int Scenery = 0;

    /// <summary>In place of a land id: water.</summary>
    public const int Sea = -1;
}

/// <summary>Where a land's ball stands, whom it can attack, and the rings that answer a tap.</summary>
public sealed record BakedLand(double[] Centre, int[] Neighbours, double[][] Outlines);

/// <summary>A ferry's two lands and its two moorings.</summary>
public sealed record BakedFerry(int From, int To, double[] Route);

/// <summary>A tree, mountain or wave.</summary>
public sealed record BakedOrnament(string Kind, int Land, double[] At);

/// <summary>Everything that is drawn, at one level of detail; no line strays further than the tolerance from the true one.</summary>
public sealed record BakedDetail(double Tolerance, BakedFill[] Fills, BakedLine[] Lines, BakedShallows[] Shallows);

/// <summary>One piece of ground or water, as triangles.</summary>
public sealed record BakedFill(int Land, double[] Points, int[] Triangles);

/// <summary>A coast or border, with what lies on either hand. The sea is always on the right.</summary>
public sealed record BakedLine(int Left, int Right, double[] Points);

/// <summary>A band of lighter water along the coasts, and its outer edge.</summary>
public sealed record BakedShallows(BakedFill[] Fills, BakedLine[] Edges);
