/*
 * Adds the shared effects and the save warning to the main scene, and gives the Controller two
 * overlays: a shade that asks the player to wait, and the cover that hides loading. The cover
 * shows the title picture from the start. Once its animator is enabled, Darken brings up a layer
 * of ink, the picture is switched off behind it, and Reveal fades the ink away.
 */
namespace Flagfall.Scenes;

/// <summary>What holds the main scene together: the shared effects, the loading cover and the bootstrap.</summary>
public static class ShellScene
{
    const float CoverFadeTime = 0.35f;

    public static void Install(MainScene scene)
    {
        scene.World.AddChild(SharedEffects.Build());
        scene.AddManager<SaveWarning>();
        var controller = scene.Root.AddChild("Controller").Add<Controller>();
        controller.pleaseWaitPanel = PleaseWait(scene.Top);
        controller.loadingCanvas = Cover(scene.Top);
    }

    static Animator Cover(Node parent)
    {
        var cover = parent.AddChild("LoadingCover").Stretch();
        cover.SortApart(DrawLayers.Top, TopOrder.LoadingCover);
        TitlePicture.AddTo(cover).Message.Key = "/Loading/Map";

        // A dip to ink hides the change: fading the picture itself would show its layers through one another.
        var picture = cover.Children.ToArray();
        // Added after the picture's parts were copied to an array, so switching those parts off
        // leaves the dip in place.
        var dip = cover.AddImage("Dip", null, Theme.Ink.WithAlpha(0));
        // Disabled at first, so the cover stays up until the animator is enabled from outside.
        var animator = cover.Add(new Animator { Enabled = false, Unscaled = true });
        animator.AddState("Darken", CoverFadeTime / 2, t => dip.Alpha = t).Then("Reveal")
            .AtEnd(() => Array.ForEach(picture, part => part.Active = false));
        // Here t runs from 0 to 1 and the ink's alpha from 1 to 0. With the 0.175 seconds of
        // Darken the whole change takes 0.525.
        animator.AddState("Reveal", CoverFadeTime, t => dip.Alpha = 1 - t).AtEnd(cover.Add<UILoad>().Diable);
        return animator;
    }

    static Node PleaseWait(Node parent)
    {
        var shade = parent.AddImage("PleaseWait", null, Theme.Shade);
        // The shade takes the taps, so nothing beneath it can be pressed during the wait.
        shade.BlocksPointer = true;
        shade.Node.SiblingIndex = 0;
        shade.Node.AddImage("Spinner", "ui/retry").Box(0, 50, 130, 130).Node.Spinning(1);
        shade.Node.AddLabel(Theme.Text.Button, "/Popup/PleaseWait").Box(0, -80, 900, 90);
        return shade.Node.Hidden();
    }
}
