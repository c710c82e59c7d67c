using System.Runtime.InteropServices;

namespace Flagfall.Engine;

/// <summary>A renderer or a pointer target in its place in the frame. <paramref name="Clip"/> is in pixels of the design screen.</summary>
/// <param name="Fade">The innermost scroll view around it that fades its edges.</param>
public readonly record struct DrawItem(Component Component, bool OnScreen, float Opacity, Rect Clip, ScrollView? Fade = null)
{
    /// <summary>From the component's space to pixels of the design screen.</summary>
    public Matrix3x2 ToScreen => OnScreen ? Component.Node.LocalToWorld : Component.Node.LocalToWorld * Camera.Main.ToScreen;
}

/// <summary>Lists what is on show from back to front. Drawing and the pointer share it, so they cannot disagree.</summary>
/// <param name="pointerTargetsOnly">
/// Leaves out whatever cannot stop the pointer, and the subtrees of groups that let it through; the rest keep their order.
/// </param>
public sealed class DrawOrder(bool pointerTargetsOnly = false)
{
    readonly List<DrawItem> items = [];
    readonly List<SortKey> keys = [];
    int collectedIn = -1;

    /// <summary>The result holds until the next call.</summary>
    public ReadOnlySpan<DrawItem> Collect()
    {
        collectedIn = Time.Frame;
        items.Clear();
        keys.Clear();
        Visit(Stage.Current.Root, new(Canvas: null, OnScreen: false, Opacity: 1, Screen.Rect));
        var sorted = CollectionsMarshal.AsSpan(items);
        CollectionsMarshal.AsSpan(keys).Sort(sorted);
        return sorted;
    }

    /// <summary>What was collected earlier in this frame, or a fresh collection, for those who look many times a frame.</summary>
    public ReadOnlySpan<DrawItem> CollectOncePerFrame() => collectedIn == Time.Frame ? CollectionsMarshal.AsSpan(items) : Collect();

    void Visit(Node node, Context context)
    {
        if (pointerTargetsOnly && node.Find<Group>() is { BlocksPointer: false })
        {
            return;
        }

        context = context with { Opacity = context.Opacity * node.Opacity };
        var components = node.Components;
        if (node.Find<Canvas>() is { } canvas)
        {
            if (!canvas.Enabled)
            {
                return;
            }

            if (context.Canvas is null || canvas.OverrideSorting)
            {
                var key = new SortKey(SortingLayers.IndexOf(canvas.SortingLayer), canvas.Order, 0, 0);
                context = context with { Canvas = key, OnScreen = context.OnScreen || canvas.CoversScreen };
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { Enabled: true } component and (IPointerTarget or Renderer)
                && (!pointerTargetsOnly || component is IPointerTarget))
            {
                var renderer = component as Renderer;
                var key = context.Canvas ?? new(SortingLayers.IndexOf(renderer?.SortingLayer), renderer?.Order ?? 0, node.Z, 0);
                keys.Add(key with { Sequence = keys.Count });
                items.Add(new(component, context.OnScreen, context.Opacity, context.Clip, context.Fade));
            }
        }

        if (node.ClipsChildren)
        {
            var area = context.OnScreen ? node.WorldRect : node.WorldRect.Transformed(Camera.Main.ToScreen);
            context = context with { Clip = context.Clip.Intersect(area) };
            if (node.Find<ScrollView>() is { Enabled: true, FadeLength: > 0 } view)
            {
                context = context with { Fade = view };
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy)
            {
                Visit(children[i], context);
            }
        }
    }

    readonly record struct Context(SortKey? Canvas, bool OnScreen, float Opacity, Rect Clip, ScrollView? Fade = null);

    readonly record struct SortKey(int Layer, int Order, float Z, int Sequence) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Layer != other.Layer ? Layer - other.Layer
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Sequence - other.Sequence;
    }
}
