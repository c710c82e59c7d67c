namespace Flagfall.Playtest;

/// <summary>Finds the controls that a player is meant to use but that leave the screen or lie on one another.</summary>
public static class ControlCheck
{
    /// <summary>The share of a control that may be lost, since its rectangle has a margin around what is drawn.</summary>
    const float Tolerance = 0.1f;

    /// <summary>How much air a close button keeps round it from its title's ribbon, as a share of its width.</summary>
    const float RibbonClearance = 0.1f;

    public static IEnumerable<string> Problems()
    {
        var (controls, ribbons) = InUse();
        foreach (var (index, (node, area)) in controls.Index())
        {
            // Hung on the paper's corner beside the ribbon, a cross that touches its tail reads as a part of it.
            var margin = new Vector2(RibbonClearance * area.Width);
            foreach (var (ribbon, ribbonArea) in ribbons.Where(_ => node.Name == "Close"))
            {
                if (!new Rect(area.Min - margin, area.Max + margin).Intersect(ribbonArea).IsEmpty)
                {
                    yield return $"{node.Path} touches {ribbon.Path}";
                }
            }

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

    /// <summary>
    /// The visible, usable buttons of the interface that no dialog covers, as far as their lists show them, and the tails
    /// of the ribbons that carry titles beside them.
    /// </summary>
    static (List<(Node Node, Rect Area)> Controls, List<(Node Node, Rect Area)> Ribbons) InUse()
    {
        List<(Node, Rect)> controls = [], ribbons = [];
        foreach (var item in new DrawOrder().Collect())
        {
            var node = item.Component.Node;
            var area = node.Rect.Transformed(item.ToScreen);
            if (SizeOf(area.Intersect(Screen.Rect)) >= (1 - Tolerance) * SizeOf(Screen.Rect) && Pointer.Stops(item, Screen.Center))
            {
                controls.Clear();
                ribbons.Clear();
            }
            else if (item is { Component: Button { CanBeUsed: true }, OnScreen: true, Opacity: >= 1 })
            {
                controls.Add((node, item.Clip == Screen.Rect ? area : area.Intersect(item.Clip)));
            }
            else if (item is { Component: Image, OnScreen: true, Opacity: >= 1 } && node is { Name: "Tail", Parent.Name: "Ribbon" })
            {
                ribbons.Add((node, area));
            }
        }

        return (controls, ribbons);
    }
}
