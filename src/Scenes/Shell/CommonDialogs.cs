/*
 * Builds the shared panels and hands them to the scene in one call, together with the settings and
 * language dialogs. Four of them follow one pattern: Dialog.Create makes a small dialog and its
 * panel component, a ball and a label fill the body, and the footer buttons call the panel's
 * methods. The loading cover is put together by hand from a full-screen node and the title
 * countryside.
 */
namespace Flagfall.Scenes;

/// <summary>The dialogs that every part of the game shares.</summary>
public static class CommonDialogs
{
    public static void Install(MainScene scene) =>
        scene.AddDialogs(Question(), Message(), Quit(), FinishEndless(), Loading(), SettingsDialogs.Settings(), SettingsDialogs.Language());

    static Node Question()
    {
        var dialog = Dialog.Create<YesNoPanel>(DialogSize.Small, out var panel);
        // This dialog is created without a title key, so the panel is given both labels, and the
        // words can differ from one question to the next.
        panel.title = dialog.Title;
        panel.content = AddBallAndWords(dialog, "idle");
        dialog.Footer.AddButton("No", Theme.Button.Neutral, "/Common/No", panel.No);
        dialog.Footer.AddButton("Yes", Theme.Button.Confirm, "/Common/Yes", panel.Yes);
        return dialog.Root;
    }

    static Node Message()
    {
        var dialog = Dialog.Create<MessagePanel>(DialogSize.Small, out var panel);
        panel.titleText = dialog.Title;
        // The same dialog brings good news and bad (a purchase made, a save that failed), so its ball neither laughs nor weeps.
        panel.messageText = AddBallAndWords(dialog, "idle");
        dialog.Footer.AddButton("Close", Theme.Button.Confirm, "/Common/Ok", panel.Close);
        return dialog.Root;
    }

    static Node Quit()
    {
        var dialog = Dialog.Create<QuitPanel>(DialogSize.Small, out var panel, "/Quit/Title", Theme.Button.Fight);
        // The question is fixed, so its key is set once here and the panel needs no reference to
        // the label.
        AddBallAndWords(dialog, "sad").Key = "/Quit/Question";
        dialog.Footer.AddButton("Close", Theme.Button.Neutral, "/Quit/Stay", panel.Close);
        dialog.Footer.AddButton("Quit", Theme.Button.Fight, "/Quit/Title", panel.Quit);
        return dialog.Root;
    }

    static Node FinishEndless()
    {
        var dialog = Dialog.Create<FinishEndlessPanel>(DialogSize.Small, out var panel, "/Popup/WellDone", Theme.Button.Confirm);
        dialog.AddRays();
        panel.messageText = AddBallAndWords(dialog, "happy");
        dialog.Footer.AddButton("Close", Theme.Button.Confirm, "/Common/Ok", panel.Close);
        return dialog.Root;
    }

    static Node Loading()
    {
        var root = new Node(nameof(LoadingUI)).Stretch().Hidden();
        // Sorted apart from its siblings, so the cover's depth comes from TopOrder and not from
        // its place in the list of dialogs.
        root.SortApart(DrawLayers.Top, TopOrder.LoadingDialog);
        var panel = root.Add<LoadingUI>();
        // The image starts without a picture because PaintCountryside sets the sky, the colour and
        // the stretching.
        panel.bgImg = root.AddImage("Sky", null);
        var hill = TitlePicture.PaintCountryside(panel.bgImg);
        (panel.fillImg, var message) = TitlePicture.AddProgress(panel.bgImg.Node);
        message.Key = "/Loading/Map";

        // The ball waits for the work behind the cover, which may be what gives it its flag.
        var ball = hill.AddHomeBall(320, "jump", BallLook.Crowned | BallLook.Grounded).Node.At(0, 190).PoppingIn().Hidden();
        // A fill above zero is the sign that the work has begun. The ball hides again if the bar
        // goes back to zero, so the cover can be used more than once.
        hill.Tracking(() => ball.Active = panel.fillImg.Fill > 0);
        return root;
    }

    static Label AddBallAndWords(Dialog dialog, string mood)
    {
        dialog.Body.AddHomeBall(220, mood).Node.At(Anchor.Left, 150, 0);
        var words = dialog.Body.AddLabel(Theme.Text.Body);
        // The ball, 220 across about x = 150, ends at 260, so the inset of 320 leaves 60 between
        // it and the words.
        words.Node.Stretch(320, 0, 0, 0);
        return words;
    }
}
