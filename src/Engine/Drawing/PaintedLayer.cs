using System.Runtime.CompilerServices;

namespace Flagfall.Engine;

/// <summary>
/// Shows other renderers of the world through a picture of them that the device paints once and shows again while it
/// holds: for a layer that is dear to draw and seldom changes. The picture reaches beyond the view on every side, so
/// that the camera can pan over what is already painted. It is painted again when the view leaves it, when the zoom
/// has moved too far from its own, or when <see cref="Version"/> changes. Its members stay switched off, and are drawn
/// in their order only into the picture, or straight onto the frame where no picture can be painted. The picture is
/// painted over the camera's background, and so hides whatever is drawn before it. Each compositor that draws the
/// layer, such as a window's and a screenshot's, has a picture of its own.
/// </summary>
public sealed class PaintedLayer : Renderer
{
    /// <summary>How much of the view's size the picture adds on every side.</summary>
    const float Margin = 1 / 6f;

    /// <summary>
    /// How far the zoom may stray from the picture's while it is moving, before the picture, stretched, would look soft
    /// even then. Once the zoom rests, the picture is painted again at the zoom's own scale.
    /// </summary>
    const float ZoomLeeway = 1.15f;

    /// <summary>The picture's pixels to a device pixel while the zoom moves, which blurs it anyway.</summary>
    const float MovingScale = 0.5f;

    /// <summary>A zoom this close to the picture's own shows it as sharp as it was painted.</summary>
    const float Sharp = 1e-4f;

    /// <summary>The longest side of a picture in device pixels: beyond it, the members are drawn straight.</summary>
    const int LongestSide = 4096;

    readonly ConditionalWeakTable<Compositor, Painting> paintings = [];
    Renderer[] members = [];

    /// <summary>Must change whenever the members would draw anything otherwise than before, apart from the camera's moving.</summary>
    public long Version { get; set; }

    /// <summary>The renderers in the picture, from back to front. Those that leave are switched on again.</summary>
    public IReadOnlyList<Renderer> Members
    {
        get => members;
        set
        {
            foreach (var member in members)
            {
                member.Enabled = true;
            }

            members = [.. value];
            foreach (var member in members)
            {
                member.Enabled = false;
            }

            foreach (var (_, painting) in paintings)
            {
                painting.IsPainted = false;
            }
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (!Matrix3x2.Invert(Node.LocalToWorld, out var worldToNode))
        {
            return;
        }

        var worldToDevice = worldToNode * painter.Transform;
        var painting = painter.Compositor is { } compositor ? paintings.GetValue(compositor, _ => new()) : null;
        if (painting is null || painting.IsChanging(Version) || !Painter.IsUpright(worldToDevice) || !Show(painter, painting, worldToDevice))
        {
            painter.DrawStraight(members, worldToDevice);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (_, painting) in paintings)
        {
            painting.Picture.Dispose();
        }

        paintings.Clear();
    }

    static Vector2 Ceiling(Vector2 size) => new(MathF.Ceiling(size.X), MathF.Ceiling(size.Y));

    bool Show(Painter painter, Painting painting, in Matrix3x2 worldToDevice)
    {
        var (view, background, picture) = (painter.Clip, Camera.Main.Background, painting.Picture);
        bool isPainted = Matrix3x2.Invert(painting.WorldToPicture, out var pictureToWorld) && painting.IsPainted;

        // How much bigger the world is shown now than when the picture was painted.
        var pictureToDevice = isPainted ? pictureToWorld * worldToDevice : default;
        float zoom = pictureToDevice.M11 * painting.Scale;
        bool zooming = isPainted && zoom != painting.LastZoom;
        var shown = new Rect(pictureToDevice.Translation, Vector2.Transform(new(picture.Width, picture.Height), pictureToDevice));
        float leeway = zooming ? ZoomLeeway : 1 + Sharp;
        painting.LastZoom = zoom;
        if (!isPainted || painting.Version != Version || painting.Background != background || zoom > leeway || zoom * leeway < 1
            || (!zooming && painting.Scale != 1) || MathF.Abs(pictureToDevice.M22 - pictureToDevice.M11) > Sharp * pictureToDevice.M11
            || !shown.Contains(view.Min) || !shown.Contains(view.Max))
        {
            float scale = zooming ? MovingScale : 1;
            var size = Vector2.Min(Ceiling(view.Size * (1 + 2 * Margin) * scale), new(LongestSide));
            var corner = Vector2.Round(view.Center - size / scale / 2);
            var toPicture = worldToDevice * Matrix3x2.CreateTranslation(-corner) * Matrix3x2.CreateScale(scale);
            if (size.X < view.Size.X * scale || size.Y < view.Size.Y * scale
                || !painter.Paint(picture, (int)size.X, (int)size.Y, background, toPicture, members))
            {
                return false;
            }

            (painting.WorldToPicture, painting.Scale, painting.Version, painting.Background) = (toPicture, scale, Version, background);
            (painting.IsPainted, painting.LastZoom, zoom, shown) = (true, 1, 1, new(corner, corner + size / scale));
        }

        // At its own zoom, a picture laid on whole pixels is as sharp as its members would be.
        if (painting.Scale == 1 && MathF.Abs(zoom - 1) < Sharp)
        {
            var onPixels = Vector2.Round(shown.Min);
            shown = new(onPixels, onPixels + new Vector2(picture.Width, picture.Height));
        }

        painter.DrawPainted(picture, shown, Color.White);
        return true;
    }

    /// <summary>One compositor's picture, and what it was painted for.</summary>
    sealed class Painting
    {
        long seenVersion;
        bool changedLastDraw;

        public PaintedTexture Picture { get; } = new();

        public bool IsPainted { get; set; }

        public Matrix3x2 WorldToPicture { get; set; }

        /// <summary>The picture's pixels to a device pixel.</summary>
        public float Scale { get; set; } = 1;

        public long Version { get; set; }

        public Color Background { get; set; }

        /// <summary>The zoom against the picture's own at the last drawing.</summary>
        public float LastZoom { get; set; } = 1;

        /// <summary>
        /// Whether the members have changed since the last drawing and had changed before it too, as while a colour
        /// fades: a picture would then be painted for every drawing, which costs more than drawing them straight. Once
        /// they rest, it is painted again.
        /// </summary>
        public bool IsChanging(long version)
        {
            bool changed = version != seenVersion;
            bool changing = changed && changedLastDraw;
            (seenVersion, changedLastDraw) = (version, changed);
            return changing;
        }
    }
}
