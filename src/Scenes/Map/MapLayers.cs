namespace Flagfall.Scenes;

/// <summary>What lies under the lands: the shallows, the shadow of the cliffs, and the ground that is only scenery.</summary>
sealed class MapWater(MapBrush brush) : Renderer
{
    const float CliffHeight = 0.036f;

    /// <summary>A shadow narrower than this would only muddy the coast.</summary>
    const float ThinnestCliffPixels = 3;

    /// <summary>
    /// From farther off, the shallows' edges are too faint to look jagged, and smoothing them would cost a quarter of the
    /// map's drawing.
    /// </summary>
    const float SmoothShallowsFromPixelsAUnit = 110;

    protected override void Draw(Painter painter)
    {
        brush.Begin(painter);
        for (int band = 0; band < brush.Detail.Shallows.Length; band++)
        {
            DrawShallows(brush.Detail.Shallows[band], MapPalette.Shallows[band]);
        }

        bool cliffs = !brush.Under(2 * CliffHeight, ThinnestCliffPixels);
        foreach (var line in brush.Detail.Lines)
        {
            if (line.Right == MapGeometry.Sea && cliffs)
            {
                brush.Stroke(line, 2 * CliffHeight, MapPalette.Cliff, aside: -CliffHeight / 2, drop: CliffHeight * 1.4f);
            }
        }

        foreach (var fill in brush.Detail.Fills)
        {
            if (fill.Land == MapGeometry.Scenery)
            {
                brush.Fill(fill, MapPalette.Mist);
            }
        }
    }

    void DrawShallows(Shallows shallows, Color color)
    {
        foreach (var fill in shallows.Fills)
        {
            brush.Fill(fill, color);
        }

        foreach (var edge in brush.Under(1, SmoothShallowsFromPixelsAUnit) ? [] : shallows.Edges)
        {
            brush.Stroke(edge, brush.Pixel, color);
        }
    }
}

/// <summary>The coasts and borders, and the bright rim that runs round the player's empire.</summary>
sealed class MapLines(WorldMapHandler map, MapBrush brush) : Renderer
{
    const float CoastWidth = 0.028f;
    const float BorderWidth = 0.02f;
    const float RimWidth = 0.05f;
    const float RimLightness = 0.62f;
    const float ThinnestPixels = 1.2f;

    readonly bool[] inEmpire = new bool[Lands.All.Count + 1];

    protected override void Draw(Painter painter)
    {
        brush.Begin(painter);
        DrawRim();
        float thinnest = ThinnestPixels * brush.Pixel;
        foreach (var line in brush.Detail.Lines)
        {
            if (line.Right == MapGeometry.Sea)
            {
                brush.Stroke(line, MathF.Max(CoastWidth, thinnest), MapPalette.Coast);
            }
            else if (IsInEmpire(line.Left) && IsInEmpire(line.Right))
            {
                brush.Stroke(line, BorderWidth, Color.Lerp(map.HomeColor, MapPalette.Coast, 0.3f));
            }
            else
            {
                brush.Stroke(line, MathF.Max(BorderWidth, thinnest), MapPalette.Border);
            }
        }
    }

    void DrawRim()
    {
        // A land just won keeps its own colour until the cinematic has taken it.
        Array.Clear(inEmpire);
        foreach (var land in map.havingCountry)
        {
            inEmpire[land.id] = map.getLandSprite(land.id).Color == map.HomeColor;
        }

        var color = Color.Lerp(map.HomeColor, Color.White, RimLightness);
        foreach (var line in brush.Detail.Lines)
        {
            if (IsInEmpire(line.Left) != IsInEmpire(line.Right))
            {
                brush.Stroke(line, RimWidth, color, aside: (IsInEmpire(line.Right) ? RimWidth : -RimWidth) / 2);
            }
        }
    }

    bool IsInEmpire(int land) => land > 0 && inEmpire[land];
}

/// <summary>The waves, and the plants and mountains that fade in as the camera comes near.</summary>
sealed class MapOrnaments : Renderer
{
    const float PlantsGoneAtSize = 9;
    const float PlantsWholeAtSize = 6.5f;
    const float WaveSeconds = 5;
    const float WaveDrift = 0.09f;

    static readonly (Picture Picture, Rect Area, bool IsWave)[] All = [.. MapGeometry.World.Ornaments.Select(Place)];

    protected override void Draw(Painter painter)
    {
        var visible = painter.Visible.Grown(WaveDrift);
        var plants = Color.White.WithAlpha(Maths.InverseLerp(PlantsGoneAtSize, PlantsWholeAtSize, Camera.Main.Size));
        float cycle = Time.Unscaled / WaveSeconds;
        foreach (var (picture, area, isWave) in All)
        {
            if (!area.Overlaps(visible))
            {
                continue;
            }

            if (isWave)
            {
                var (swell, sway) = float.SinCosPi(2 * (cycle + area.Min.X + area.Min.Y));
                var drift = new Vector2(sway * WaveDrift, 0);
                painter.Draw(picture, new(area.Min + drift, area.Max + drift), Color.White.WithAlpha(0.55f + 0.35f * swell));
            }
            else
            {
                painter.Draw(picture, area, plants);
            }
        }
    }

    static (Picture, Rect, bool) Place(Ornament ornament)
    {
        var picture = Picture.Named($"map/{ornament.Kind}");
        return (picture, Rect.Around(ornament.At[0], picture.Size / Picture.PixelsPerUnit), ornament.Land == MapGeometry.Sea);
    }
}
