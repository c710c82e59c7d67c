/*
 * Works out, from what is being drawn, which labels and buttons a pointer could get at, and where.
 * Labels and Controls collect the draw items afresh on each call and drop those whose centre lies
 * under something drawn later. Locate reads its target as quoted text, a pair of coordinates or a
 * node's name, and a name goes through Gather and then Reach. A null point means that the target
 * can't be tapped at this moment.
 */
using System.Globalization;

namespace Flagfall.Playtest;

/// <summary>What a player could see and reach on the screen right now.</summary>
public sealed class Sight
{
    const float Faintest = 0.05f;

    readonly DrawOrder order = new();

    /// <summary>Where on the design screen a target can be tapped, if it can.</summary>
    public Vector2? Locate(string target)
    {
        // The quoted text must equal a label's whole text, and the last match in draw order wins.
        // A miss gives a default tuple, not null, hence the test of its Label.
        if (target is ['"', .. var text, '"'])
        {
            return Labels().LastOrDefault(seen => seen.Label.PlainText == text) is { Label: not null } found ? found.Point : null;
        }

        // Exactly one comma makes a pair: "800,450" gives (800, 450) under any locale, and such a
        // target is never looked up as a name.
        if (target.Split(',') is [var x, var y])
        {
            return new(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture));
        }

        List<Node> named = [];
        Gather(Stage.Current.Root, target, named);
        return named.Select(Reach).LastOrDefault(point => point is not null);
    }

    /// <summary>The labels that have text, are on the screen and lie under nothing that would stop the pointer.</summary>
    public List<(Label Label, Vector2 Point)> Labels()
    {
        List<(Label, Vector2)> seen = [];
        var items = order.Collect();
        for (int i = 0; i < items.Length; i++)
        {
            // An opacity of 0.5 with an alpha of 0.08 makes 0.04, which is too faint to count.
            if (items[i].Component is Label { PlainText.Length: > 0 } label && items[i].Opacity * label.Alpha > Faintest
                && Center(items[i]) is var point && items[i].Clip.Contains(point) && !IsCovered(items[(i + 1)..], label.Node, point))
            {
                seen.Add((label, point));
            }
        }

        return seen;
    }

    public List<(Button Button, Vector2 Point)> Controls()
    {
        List<(Button, Vector2)> controls = [];
        var items = order.Collect();
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Component is Button { CanBeUsed: true } button && Center(items[i]) is var point
                && Pointer.Stops(items[i], point) && !IsCovered(items[(i + 1)..], button.Node, point))
            {
                controls.Add((button, point));
            }
        }

        return controls;
    }

    static Vector2 Center(in DrawItem item) => Vector2.Transform(item.Component.Node.Rect.Center, item.ToScreen);

    /// <summary>
    /// Parents and children of the node don't cover it, so a button's own label can lie over its
    /// centre.
    /// </summary>
    static bool IsCovered(ReadOnlySpan<DrawItem> above, Node node, Vector2 point)
    {
        foreach (ref readonly var item in above)
        {
            if (Pointer.Stops(item, point) && !AreRelated(item.Component.Node, node))
            {
                return true;
            }
        }

        return false;
    }

    static bool AreRelated(Node a, Node b) => a.IsAtOrBelow(b) || b.IsAtOrBelow(a);

    static void Gather(Node node, string name, List<Node> named)
    {
        if (node.Name == name)
        {
            named.Add(node);
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                Gather(node.Children[i], name, named);
            }
        }
    }

    /// <summary>
    /// A node with a button is judged by that button alone, and gets the button's centre. Any other
    /// node is free if the pointer would hit nothing there, a relative, or something whose
    /// enclosing panel also holds the node.
    /// </summary>
    Vector2? Reach(Node node)
    {
        if (node.Find<Button>() is { } button)
        {
            return Controls().Find(control => control.Button == button) is { Button: not null } found ? found.Point : null;
        }

        var center = node.WorldRect.Center;
        var point = Canvas.IsOnScreen(node) ? center : Camera.Main.WorldToScreen(center);
        var top = Pointer.HitTest(point);
        bool free = top is null || AreRelated(top, node) || (top.FindInParents<Panel>() is { } panel && node.IsAtOrBelow(panel.Node));
        return Screen.Rect.Contains(point) && free ? point : null;
    }
}
