namespace Flagfall.Engine;

/// <summary>Draws the running game on a device.</summary>
public sealed class Compositor : IDisposable
{
    readonly IDevice device;
    readonly Atlas atlas;
    readonly Painter painter;
    readonly DrawList list = new();
    readonly DrawList pictureList = new();
    readonly Painter picturePainter;
    readonly DrawOrder order = new();
    readonly Dictionary<MaskTexture, (ITexture Texture, int Version, int UsedLast)> masks = [];
    Matrix3x2 screenToDevice;
    int frame;
    bool cannotPaint;

    /// <param name="patient">Waits for every picture to be sharp, where a window would rather keep its pace.</param>
    public Compositor(IDevice device, bool patient = false)
    {
        this.device = device;
        atlas = new(device, patient);
        painter = new(list, atlas) { Compositor = this };
        picturePainter = new(pictureList, atlas);
    }

    /// <summary>Draws one frame, of a size in device pixels that has the design screen's shape.</summary>
    /// <param name="worldOnly">Leaves out the screen's canvases.</param>
    public void Render(int width, int height, bool worldOnly = false)
    {
        var camera = Camera.Main;
        Begin(width, height, camera.Background);
        var worldToDevice = camera.ToScreen * screenToDevice;
        var items = order.Collect();
        int first = worldOnly ? 0 : FrontmostBackdrop(items);
        var hidden = default(Rect);
        int cover = worldOnly ? -1 : FrontmostCover(items, first, worldToDevice, out hidden);
        for (int i = first; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item is { Opacity: > 0, Component: Renderer { Alpha: > 0 } renderer } && !(worldOnly && item.OnScreen))
            {
                painter.Hidden = i < cover ? hidden : default;
                Draw(renderer, item, item.OnScreen ? screenToDevice : worldToDevice);
            }
        }

        End();
    }

    /// <summary>Draws one frame by hand, in pixels of the design screen, without any node.</summary>
    public void Render(int width, int height, Action<Painter> draw)
    {
        Begin(width, height, Color.Black);
        (painter.Transform, painter.Tint, painter.Clip, painter.Mask) = (screenToDevice, Color.White, new(0, 0, width, height), null);
        (painter.Hidden, painter.Opaque) = (default, false);
        draw(painter);
        End();
    }

    public void Dispose()
    {
        atlas.Dispose();
        foreach (var mask in masks.Values)
        {
            mask.Texture.Dispose();
        }

        masks.Clear();
    }

    /// <summary>Paints renderers into a texture, each through its node's place in the world, whether or not it is switched on.</summary>
    /// <param name="worldToPixels">From the world to the texture's pixels, which run from its top left.</param>
    /// <returns>False when the device cannot draw into a texture.</returns>
    internal bool Paint(
        PaintedTexture target, int width, int height, Color background, in Matrix3x2 worldToPixels, ReadOnlySpan<Renderer> renderers)
    {
        if (cannotPaint)
        {
            return false;
        }

        var texture = target.Prepare(device, width, height);
        var whole = new Rect(0, 0, width, height);
        pictureList.Begin(width, height, background);
        foreach (var renderer in renderers)
        {
            if (renderer is { Alpha: > 0, Node.ActiveInHierarchy: true })
            {
                (picturePainter.Transform, picturePainter.Tint) = (renderer.Node.LocalToWorld * worldToPixels, renderer.Color);
                (picturePainter.Clip, picturePainter.Hidden, picturePainter.Mask, picturePainter.Opaque) = (whole, default, null, false);
                try
                {
                    renderer.Draw(picturePainter);
                }
                catch (Exception fault)
                {
                    Log.Fault(fault);
                }
            }
        }

        atlas.Flush();
        cannotPaint = !device.RenderInto(pictureList, texture);
        return !cannotPaint;
    }

    static int FrontmostBackdrop(ReadOnlySpan<DrawItem> items)
    {
        int index = Math.Max(0, items.Length - 1);
        while (index > 0 && items[index] is not { Opacity: >= 1, Component: Image { IsBackdrop: true, Alpha: >= 1 } })
        {
            index--;
        }

        return index;
    }

    /// <summary>The frontmost renderer sure to hide what lies behind a part of it, such as a dialog's paper; or -1.</summary>
    /// <param name="hidden">That part, in device pixels, held back by a pixel so that smoothed edges still show.</param>
    int FrontmostCover(ReadOnlySpan<DrawItem> items, int first, in Matrix3x2 worldToDevice, out Rect hidden)
    {
        const float EdgePixels = 1;
        for (int i = items.Length - 1; i > first; i--)
        {
            if (items[i] is { Opacity: >= 1, Fade: null, Component: Renderer { Alpha: >= 1, Mask: null, Opaque: { } opaque } renderer } item)
            {
                var toDevice = renderer.Node.LocalToWorld * (item.OnScreen ? screenToDevice : worldToDevice);
                hidden = opaque.Transformed(toDevice).Intersect(item.Clip.Transformed(screenToDevice)).Grown(-EdgePixels);
                if (Painter.IsUpright(toDevice) && !hidden.IsEmpty)
                {
                    return i;
                }
            }
        }

        hidden = default;
        return -1;
    }

    void Begin(int width, int height, Color background)
    {
        frame++;
        float scale = MathF.Min(width / Screen.DesignSize.X, height / Screen.DesignSize.Y);
        screenToDevice = new(width / Screen.Width, 0, 0, -height / Screen.Height, 0, height);
        list.Begin(width, height, background);
        atlas.BeginFrame(scale);
    }

    void End()
    {
        atlas.Flush();
        device.Render(list);
        foreach (var (source, mask) in masks)
        {
            if (mask.UsedLast != frame)
            {
                mask.Texture.Dispose();
                masks.Remove(source);
            }
        }
    }

    void Draw(Renderer renderer, in DrawItem item, in Matrix3x2 toDevice)
    {
        painter.Transform = renderer.Node.LocalToWorld * toDevice;
        painter.Tint = renderer.Color.WithAlpha(renderer.Alpha * item.Opacity);
        painter.Clip = item.Clip.Transformed(screenToDevice);
        if (item.Clip.IsEmpty || renderer.Bounds?.Transformed(painter.Transform).Overlaps(painter.Clip) == false)
        {
            return;
        }

        (painter.Mask, painter.Opaque) = (MaskOf(renderer, item, toDevice), false);
        if (renderer is { Mask: not null, OutsideMask: false } && painter.Mask is null)
        {
            return;
        }

        try
        {
            renderer.Draw(painter);
        }
        catch (Exception fault)
        {
            Log.Fault(fault);
        }
    }

    /// <summary>The renderer's own mask, or else the fade of the scroll view that it is in.</summary>
    MaskState? MaskOf(Renderer renderer, in DrawItem item, in Matrix3x2 toDevice)
    {
        if (renderer.Mask is { IsRunning: true } mask)
        {
            return Prepare(mask, renderer.OutsideMask, toDevice);
        }

        var view = item.Fade?.Node;
        return item.Fade?.FadeMask() is { } fade
            ? Prepare(fade, Maths.Pose(view!.Rect.Min, 0, view.Rect.Size) * view.LocalToWorld * toDevice, outside: false)
            : null;
    }

    MaskState? Prepare(SpriteMask mask, bool outside, in Matrix3x2 toDevice) => mask.Texture is { } source
        ? Prepare(source, Maths.Pose(-mask.Size / 2, 0, mask.Size) * mask.Node.LocalToWorld * toDevice, outside)
        : null;

    MaskState? Prepare(MaskTexture source, in Matrix3x2 uvToDevice, bool outside)
    {
        if (!Matrix3x2.Invert(uvToDevice, out var toUv))
        {
            return null;
        }

        bool known = masks.TryGetValue(source, out var held);
        var texture = known ? held.Texture : device.CreateTexture(source.Width, source.Height, TextureFormat.Alpha);
        if (!known || held.Version != source.Version)
        {
            texture.Upload(0, 0, source.Width, source.Height, source.Texels);
        }

        masks[source] = (texture, source.Version, frame);
        return new(texture, toUv, outside);
    }
}
