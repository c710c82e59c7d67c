namespace Flagfall.Scenes;

/// <summary>One land, in its renderer's colour. Its node stands on the land's centre.</summary>
sealed class LandShape(int id, WorldMapHandler map, MapBrush brush) : Renderer
{
    const float LiftedOutline = 0.04f;
    const float MistReach = 0.35f;

    /// <summary>Colours closer than this could be taken for each other.</summary>
    const float Lookalike = 0.2f;

    readonly Color own = Color.Hex(Lands.All[id - 1].hexColor);
    readonly Vector2 centre = MapGeometry.World.Lands[id - 1].Centre[0];
    readonly MapFill[][] fills = [.. MapGeometry.World.Details.Select(detail => Array.FindAll(detail.Fills, fill => fill.Land == id))];

    protected override void Draw(Painter painter)
    {
        painter.Transform = Matrix3x2.CreateTranslation(-centre) * painter.Transform;
        painter.Tint = Color.White.WithAlpha(painter.Tint.A);
        brush.Begin(painter);

        // Both changes of colour are gradual, so that a land that fades from one state to another does not jump.
        var shown = Color.Lerp(MapPalette.Mist, ToldFromHome(), Maths.Clamp01(Distance(Color, WorldMapHandler.Grey) / MistReach));
        foreach (var fill in fills[brush.Level])
        {
            brush.Fill(fill, shown);
        }

        // A lesson lifts the land above the map's own lines.
        foreach (var line in SortingLayer == DrawLayers.Tutorial ? brush.Detail.Lines : [])
        {
            if (line.Left == id || line.Right == id)
            {
                brush.Stroke(line, LiftedOutline, Color.White);
            }
        }
    }

    static float Distance(Color a, Color b) => new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length();

    // A target in nearly the home colour would look conquered, so until it is, it wears a colour that no land has.
    Color ToldFromHome()
    {
        var home = map.HomeColor;
        float likeness = Distance(own, home);
        if (likeness is 0 or > Lookalike)
        {
            return Color;
        }

        var spare = MapPalette.Spare;
        var standIn = new Color(spare.R + own.R - home.R, spare.G + own.G - home.G, spare.B + own.B - home.B);
        return Color.Lerp(home, Color.Lerp(spare, standIn, 0.5f), Maths.Clamp01(Distance(Color, home) / likeness));
    }
}
