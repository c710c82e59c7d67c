namespace Flagfall.Playtest;

/// <summary>Finds the controls that a player is meant to use but that leave the screen or lie on one another.</summary>
public static class ControlCheck
{
    /// <summary>The share of a control that may be lost, since its rectangle has a margin around what is drawn.</summary>
    const float Tolerance = 0.1f;

    public static IEnumerable<string> Problems()
    {
        var controls = InUse();
        foreach (var (index, (node, area)) in controls.Index())
        {
            if (SizeOf(area.Intersect(Screen.Rect)) < (1 - Tolerance) * SizeOf(area))
            {
                yield return $"{node.Path} leaves the screen";
            }

            foreach (var (other, otherArea) in controls.Skip(index + 1))
            {
                if (!other.IsAtOrBelow(node) && SizeOf(area.Intersect(otherArea)) > Tolerance * MathF.Min(SizeOf(area), SizeOf(otherArea)))
                {
                    yield return $"{other.Path} lies on {node.Path}";
                }
            }
        }
    }

    static float SizeOf(Rect area) => area.IsEmpty ? 0 : area.Width * area.Height;

    /// <summary>The visible, usable buttons of the interface that no dialog covers, as far as their lists show them.</summary>
    static List<(Node Node, Rect Area)> InUse()
    {
        List<(Node, Rect)> controls = [];
        foreach (var item in new DrawOrder().Collect())
        {
            var node = item.Component.Node;
            var area = node.Rect.Transformed(item.ToScreen);
            if (SizeOf(area.Intersect(Screen.Rect)) >= (1 - Tolerance) * SizeOf(Screen.Rect) && Pointer.Stops(item, Screen.Center))
            {
                controls.Clear();
            }
            else if (item is { Component: Button { CanBeUsed: true }, OnScreen: true, Opacity: >= 1 })
            {
                controls.Add((node, item.Clip == Screen.Rect ? area : area.Intersect(item.Clip)));
            }
        }

        return controls;
    }
}
