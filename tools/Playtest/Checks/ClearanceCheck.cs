namespace Flagfall.Playtest;

/// <summary>
/// Finds what the world shows that cannot be read: a word in the world cut by the screen's edge or lying on a prop that it
/// does not belong to, and a word or a prop that should keep clear of the interface lying under one of its pictures.
/// </summary>
public static class ClearanceCheck
{
    /// <summary>Fainter than this, a thing is on its way in or out, and is not judged.</summary>
    const float Seen = 0.5f;

    /// <summary>The share of a thing that may be lost, for the air that every picture has round it.</summary>
    const float Tolerance = 0.1f;

    /// <summary>A picture that covers most of the screen is a backdrop or a shade, not a part of the interface.</summary>
    const float Backdrop = 0.9f;

    public static IEnumerable<string> Problems()
    {
        // A dialog or a screen over the world has it wait behind, as the HUD does.
        if (Instances.Find<PanelManager>()?.Node.Children.Any(panel => panel.ActiveInHierarchy) is true)
        {
            yield break;
        }

        List<(string What, Rect Area, bool MustBeWhole)> world = [];
        List<(Node Node, Rect Area)> pictures = [], words = [];
        foreach (var item in new DrawOrder().Collect())
        {
            if (item.Component is not Renderer renderer || item.Opacity * renderer.Alpha < Seen)
            {
                continue;
            }

            var node = renderer.Node;
            var area = node.Rect.Transformed(item.ToScreen).Intersect(item.Clip);
            if (item.OnScreen && SizeOf(area) >= Backdrop * SizeOf(Screen.Rect) && Pointer.Stops(item, Screen.Center))
            {
                // A dialog's shade: the world and the HUD wait behind it.
                yield break;
            }

            if (!item.OnScreen && renderer is Label { PlainText.Length: > 0 } label && label.InkArea is { IsEmpty: false } ink)
            {
                world.Add(($"\"{label.PlainText}\"", ink.Transformed(item.ToScreen), true));
                words.Add((node, ink.Transformed(item.ToScreen)));
            }
            else if (item.OnScreen && renderer is Image or Label && SizeOf(area) > 0 && SizeOf(area) < Backdrop * SizeOf(Screen.Rect))
            {
                pictures.Add((node, area));
            }
        }

        List<ClearOfOverlays> props = [];
        foreach (var keeper in Stage.Current.Root.GetAllInChildren<ClearOfOverlays>())
        {
            if (keeper.Node.ActiveInHierarchy && OpacityOf(keeper.Node) >= Seen)
            {
                world.Add((keeper.Node.Path, keeper.Shown, keeper.Way == GiveWay.Slide));
                props.Add(keeper);
            }
        }

        // A name over a ball is read as that ball's, so a word lies on no prop but its own.
        foreach (var (word, area) in words)
        {
            if (props.Find(prop => !word.IsAtOrBelow(prop.Node) && SizeOf(prop.Shown.Intersect(area)) > Tolerance * SizeOf(area)) is { } under)
            {
                yield return $"\"{word.Get<Label>().PlainText}\" lies on {under.Node.Path}";
            }
        }

        foreach (var (what, area, mustBeWhole) in world)
        {
            float onScreen = SizeOf(area.Intersect(Screen.Rect));
            if (onScreen == 0)
            {
                continue;
            }

            if (mustBeWhole && onScreen < (1 - Tolerance) * SizeOf(area))
            {
                yield return $"{what} is cut by the screen's edge";
            }

            if (pictures.Find(picture => SizeOf(picture.Area.Intersect(area)) > Tolerance * SizeOf(area)) is { Node: not null } over)
            {
                yield return $"{what} lies under {over.Node.Path}";
            }
        }
    }

    static float SizeOf(Rect area) => area.IsEmpty ? 0 : area.Width * area.Height;

    /// <summary>How opaque a node is drawn, all its parents' opacities taken together.</summary>
    public static float OpacityOf(Node node)
    {
        float opacity = 1;
        for (var at = node; at is not null; at = at.Parent)
        {
            opacity *= at.Opacity;
        }

        return opacity;
    }
}
