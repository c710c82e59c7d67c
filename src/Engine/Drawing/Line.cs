namespace Flagfall.Engine;

/// <summary>A smooth-edged stroke through points, with round ends and joins.</summary>
public sealed class Line : Renderer
{
    const int CapSteps = 8;
    const int RimPoints = 2 * (CapSteps + 1);

    static readonly int[] CapsuleTriangles = [.. Triangulate()];
    static readonly float[] CapsuleAlphas = [.. Enumerable.Repeat(1f, RimPoints), .. Enumerable.Repeat(0f, RimPoints)];

    /// <summary>World positions, which ignore the node's pose.</summary>
    public List<Vector2> Points { get; } = [];

    public float Width { get; set; } = 0.1f;

    /// <summary>How far an outline stands out on each side; 0 for none.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>A picture that is laid along each stretch, over the stroke.</summary>
    public Picture? Texture { get; set; }

    /// <summary>Above 1, the texture is drawn smaller, along the line and across it; below 1, larger.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Makes the line a single stretch.</summary>
    public void Set(Vector2 from, Vector2 to)
    {
        Points.Clear();
        Points.Add(from);
        Points.Add(to);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Matrix3x2.Invert(Node.LocalToWorld, out var worldToLocal))
        {
            painter.Transform = worldToLocal * painter.Transform;
        }

        if (Outline > 0)
        {
            // The outline keeps its own colour, whatever the line's is.
            var tint = painter.Tint;
            painter.Tint = Color.White.WithAlpha(tint.A);
            Stroke(painter, Width / 2 + Outline, OutlineColor);
            painter.Tint = tint;
        }

        Stroke(painter, Width / 2, Color.White);
        for (int i = 1; Texture is not null && i < Points.Count; i++)
        {
            Cover(painter, Texture, Points[i - 1], Points[i]);
        }
    }

    // A solid fan over the inner rim, and a band from there to the outer rim, which is clear.
    static IEnumerable<int> Triangulate() => Enumerable.Range(0, RimPoints).SelectMany(IEnumerable<int> (i) =>
    {
        int next = (i + 1) % RimPoints;
        return [0, i, next, i, i + RimPoints, next + RimPoints, i, next + RimPoints, next];
    });

    void Stroke(Painter painter, float radius, Color color)
    {
        float halfPixel = 0.5f / painter.PixelsPerUnit;
        Span<Vector2> rims = stackalloc Vector2[2 * RimPoints];
        for (int stretch = 1; stretch < Points.Count; stretch++)
        {
            var (from, to) = (Points[stretch - 1], Points[stretch]);
            if (from == to)
            {
                continue;
            }

            float heading = Maths.AngleOf(to - from);
            for (int i = 0; i < RimPoints; i++)
            {
                bool ahead = i <= CapSteps;
                var outwards = Maths.Direction(heading - 90 + (ahead ? i : i - 1) * 180f / CapSteps);
                rims[i] = (ahead ? to : from) + outwards * (radius - halfPixel);
                rims[i + RimPoints] = rims[i] + outwards * (2 * halfPixel);
            }

            painter.Triangles(rims, CapsuleTriangles, color, CapsuleAlphas);
        }
    }

    void Cover(Painter painter, Picture texture, Vector2 from, Vector2 to)
    {
        var toDevice = painter.Transform;
        var scale = Vector2.Max(TextureScale, new(0.1f));
        var tile = new Vector2(Width * texture.Size.X / texture.Size.Y, Width) / scale;
        float length = Vector2.Distance(from, to);
        float across = MathF.Min(1, scale.Y);
        painter.Transform = Maths.Pose(from, Maths.AngleOf(to - from), Vector2.One) * toDevice;
        for (float x = 0; x < length && tile.X > 0; x += tile.X)
        {
            float along = MathF.Min(1, (length - x) / tile.X);
            var area = new Rect(x, -tile.Y * across / 2, tile.X * along, tile.Y * across);
            painter.Draw(texture, area, new Rect(0, (1 - across) / 2, along, across), Color.White);
        }

        painter.Transform = toDevice;
    }
}
