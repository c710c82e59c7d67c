/*
 * Builds three dialogs and hands them to the scene. Each builder gets a frame and a panel from
 * Dialog.Create and wires them both ways: the buttons call the panel's methods, and the widgets
 * that the panel works on are stored in its fields. The choice of quizzes or mode to show is left
 * to the panels, so nothing here reads the player's progress.
 */
namespace Flagfall.Scenes;

/// <summary>The dialogs about a whole mode: its plain grid of levels, its announcement and its end.</summary>
public static class ChallengeDialogs
{
    const int QuizzesAPage = 10;

    public static void Install(MainScene scene) => scene.AddDialogs(Grid(), NewMode(), ModeFinished());

    static Node Grid()
    {
        var dialog = Dialog.Create<LevelChallengePanel>(DialogSize.Large, out var panel, "/Puzzle/Quizzes", Theme.Button.Magic);
        dialog.AddCloseButton();
        var grid = dialog.Body.AddChild("Quizzes").Stretch(0, 0, 0, 56);
        grid.Add(Layout.Grid(5, 24));
        // Only these ten buttons are made, so all pages have to share them. In rows of five they
        // take 5 x 264 + 4 x 24 = 1416 across.
        panel.buttons = [.. Enumerable.Range(0, QuizzesAPage).Select(_ => AddQuiz(grid))];
        panel.pageText = dialog.Body.AddLabel(Theme.Text.Body).Box(Anchor.Bottom, 0, 20, 300, 60);
        dialog.Footer.AddArrow("PreviousPage", -1, panel.PreviousPage);
        dialog.Footer.AddButton("Play", Theme.Button.Confirm, "/Puzzle/Play", panel.PlayNormalLevel);
        dialog.Footer.AddArrow("NextPage", 1, panel.NextPage);
        return dialog.Root;
    }

    static Node NewMode()
    {
        var dialog = Dialog.Create<NewChallengePanel>(DialogSize.Medium, out var panel, "/Puzzle/NewMode", Theme.Button.Fight);
        AddWaysOut(dialog, panel);
        // The showpiece starts with no picture; the panel reaches it through this field.
        panel.preview = dialog.Body.AddShowpiece(null, 300, -240);
        dialog.Body.AddScholar(190, "wave").Node.At(240, 60);
        // The call yields two things: the label for the panel to write in, and the row itself,
        // which is placed on the next line.
        panel.hintText = dialog.Body.AddRewardRow("Hints", Theme.Icon.Hint, out var hints);
        hints.Box(240, -150, 380, 120);
        dialog.Footer.AddButton("Continue", Theme.Button.Neutral, "/Common/Continue", panel.ContinueNormalMode);
        dialog.Footer.AddButton("Play", Theme.Button.Confirm, "/Puzzle/Play", panel.PlayNow);
        return dialog.Root;
    }

    static Node ModeFinished()
    {
        var dialog = Dialog.Create<FinishChallengePanel>(DialogSize.Medium, out var panel, "/Popup/WellDone", Theme.Button.Confirm);
        AddWaysOut(dialog, panel);
        dialog.Body.AddShowpiece("ui/trophy", 300, -274);
        dialog.Body.AddLabel(Theme.Text.Body with { Size = 54 }, "/Puzzle/AllDone").Node.Stretch(460, 0, 0, 0);
        dialog.Footer.AddButton("Play", Theme.Button.Confirm, "/Puzzle/Play", panel.PlayNormalLevel);
        return dialog.Root;
    }

    /// <summary>
    /// Takes the panel as a ModePanel, so it serves any dialog whose panel derives from that. Call
    /// it before adding other footer buttons to keep home and shop first.
    /// </summary>
    static void AddWaysOut(Dialog dialog, ModePanel panel)
    {
        dialog.AddRays();
        dialog.Footer.AddIconButton("Home", Theme.Button.Neutral, "ui/home", panel.ToHome).WithWidth(SlabButton.Height);
        dialog.Footer.AddShopButton(panel.ToShop).WithWidth(SlabButton.Height);
    }

    /// <summary>
    /// The three marks lie on the same spot, and the button's colour follows whichever is active,
    /// the lock ahead of the question. Change a quiz's state through the marks, as a skin set by
    /// hand would be overwritten by the tracking.
    /// </summary>
    static LevelButton AddQuiz(Node grid)
    {
        var quiz = new LevelButton();
        var button = grid.AddButton("Quiz", Theme.Button.Neutral, null, quiz.OnClick).Box(0, 0, 264, 236);
        quiz.levelText = button.Face.AddLabel(Theme.Text.Plain).Box(Anchor.Bottom, 0, 42, 230, 60);
        quiz.lockObj = AddMark(Theme.Icon.Lock);
        quiz.completeObj = AddMark(Theme.Icon.Tick);
        quiz.questionObj = AddMark(Inked.Icon("emoji/thinking-face")).Pulsing();

        // Coloured as the level select colours its levels: solved blue, the next one orange, locked grey.
        button.Node.Tracking(() => button.Skin = quiz.lockObj.Active ? Theme.Button.Disabled
            : quiz.questionObj.Active ? Theme.Button.Reward : Theme.Button.Neutral);
        return button.Node.Add(quiz);

        Node AddMark(Picture picture) => button.Face.AddImage("Mark", picture).Box(0, 30, 110, 110).Node;
    }
}
