namespace Flagfall.Engine;

/// <summary>
/// Shows other renderers of the world through a picture of them that the device paints once and shows again while it
/// holds: for a layer that is dear to draw and seldom changes. The picture reaches beyond the view on every side, so
/// that the camera can pan over what is already painted. It is painted again when the view leaves it, when the zoom
/// has moved too far from its own, or when <see cref="Version"/> changes. Its members stay switched off, and are drawn
/// in their order only into the picture, or straight onto the frame where no picture can be painted. The picture is
/// painted over the camera's background, and so hides whatever is drawn before it.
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

    /// <summary>A zoom this close to the picture's own shows it as sharp as it was painted.</summary>
    const float Sharp = 1e-4f;

    /// <summary>The longest side of a picture in device pixels: beyond it, the members are drawn straight.</summary>
    const int LongestSide = 4096;

    readonly PaintedTexture picture = new();
    Renderer[] members = [];
    Matrix3x2 worldToPicture;
    long paintedVersion;
    bool isPainted;
    float lastZoom = 1;
    long seenVersion;
    int changedLast = int.MinValue / 2;
    bool changedBefore;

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

            isPainted = false;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (!Matrix3x2.Invert(Node.LocalToWorld, out var worldToNode))
        {
            return;
        }

        var worldToDevice = worldToNode * painter.Transform;
        if (IsChanging() || !Painter.IsUpright(worldToDevice) || !Show(painter, worldToDevice))
        {
            painter.DrawStraight(members, worldToDevice);
        }
    }

    protected override void OnDestroy() => picture.Dispose();

    /// <summary>
    /// Whether the members change frame after frame, as while a colour fades: a picture would then be painted for every
    /// frame, which costs more than drawing them straight. Once they rest, it is painted again.
    /// </summary>
    bool IsChanging()
    {
        if (seenVersion != Version)
        {
            (seenVersion, changedBefore, changedLast) = (Version, changedLast == Time.Frame - 1, Time.Frame);
        }

        return changedBefore && changedLast == Time.Frame;
    }

    static Vector2 Ceiling(Vector2 size) => new(MathF.Ceiling(size.X), MathF.Ceiling(size.Y));

    bool Show(Painter painter, in Matrix3x2 worldToDevice)
    {
        var view = painter.Clip;
        if (!Matrix3x2.Invert(worldToPicture, out var pictureToWorld))
        {
            isPainted = false;
        }

        var pictureToDevice = pictureToWorld * worldToDevice;
        float zoom = pictureToDevice.M11, leeway = zoom != lastZoom ? ZoomLeeway : 1 + Sharp;
        var shown = new Rect(pictureToDevice.Translation, pictureToDevice.Translation + new Vector2(picture.Width, picture.Height) * zoom);
        lastZoom = zoom;
        if (!isPainted || picture.Texture is null || paintedVersion != Version || zoom > leeway || zoom * leeway < 1
            || MathF.Abs(pictureToDevice.M22 - zoom) > Sharp * zoom || !shown.Contains(view.Min) || !shown.Contains(view.Max))
        {
            var size = Vector2.Min(Ceiling(view.Size * (1 + 2 * Margin)), new(LongestSide));
            var corner = Vector2.Round(view.Center - size / 2);
            var toPicture = worldToDevice * Matrix3x2.CreateTranslation(-corner);
            if (size.X < view.Size.X || size.Y < view.Size.Y
                || !painter.Paint(picture, (int)size.X, (int)size.Y, Camera.Main.Background, toPicture, members))
            {
                return false;
            }

            (worldToPicture, paintedVersion, isPainted) = (toPicture, Version, true);
            (zoom, lastZoom, shown) = (1, 1, new(corner, corner + size));
        }

        // At its own zoom, a picture laid on whole pixels is as sharp as its members would be.
        if (MathF.Abs(zoom - 1) < Sharp)
        {
            var onPixels = Vector2.Round(shown.Min);
            shown = new(onPixels, onPixels + new Vector2(picture.Width, picture.Height));
        }

        painter.DrawPainted(picture, shown, Color.White);
        return true;
    }
}
