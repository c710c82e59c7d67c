/*
 * Builds a hidden capsule at the bottom of its parent and shows a localized line in it on request.
 * Each Say starts the hold and the fade afresh, and the end of the fade calls the DisableObject on
 * the same node.
 */
namespace Flagfall.Scenes;

/// <summary>A line that shows for a moment and takes no taps.</summary>
sealed class Toast : Component
{
    const float HoldSeconds = 2.4f;
    const float FadeSeconds = 0.3f;

    Label words;
    DisableObject hider;

    public static Toast AddTo(Node parent)
    {
        var capsule = parent.AddImage("Toast", Shapes.Capsule, Theme.Ink.WithAlpha(0.94f)).Box(Anchor.Bottom, 0, 56, 1200, 84).Node;
        var words = capsule.AddLabel(Theme.Text.Plain with { Size = 40 });
        words.Node.Add<OutlineTMP>();
        words.Node.Stretch(40, 4, 40, 4);
        return capsule.Hidden().SlidingIn(0, -140).Add(new Toast { words = words, hider = capsule.Add<DisableObject>() });
    }

    public void Say(string key)
    {
        // A fade left from an earlier message would go on dimming this one and hide it too soon.
        Node.CancelTweens();
        (words.Key, Node.Opacity, Node.Active) = (key, 1, true);
        Node.BringToFront();
        // Unscaled, so the line also goes away while game time stands still; it lasts 2.4 + 0.3 =
        // 2.7 seconds.
        Node.FadeTo(0, FadeSeconds).After(HoldSeconds).Unscaled().Then(hider.Disable);
    }
}
