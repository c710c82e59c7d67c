/*
 * Builds the dialogs for a solved puzzle, for a hint and for having no hints left. Each method
 * creates the dialog together with its panel, stores in the panel the nodes that change later,
 * wires the buttons to it and returns the root. Celebration also hands its panel to the caller.
 * AddScore lays out both score rows, and AddBulb gives the two hint dialogs the same picture and
 * content area.
 */
namespace Flagfall.Scenes;

/// <summary>The dialogs that open over a level.</summary>
public static class LevelDialogs
{
    /// <summary>The stars stand over the level's number and scores, clear of the scholar's cap on the left.</summary>
    const float ScoresX = 170;

    static readonly (float X, float Y, float Size, float Tilt)[] StarPlaces =
        [(ScoresX - 200, 130, 180, 14), (ScoresX, 150, 220, 0), (ScoresX + 200, 130, 180, -14)];

    public static Node Celebration(out PuzzleWinPanel panel)
    {
        var dialog = Dialog.Create(new(1060, 700), out panel, "/Puzzle/Solved", Theme.Button.Confirm);
        dialog.AddRays();
        panel.starClip = Clip.Named("puzzle/sparkle");
        // The array keeps the order of StarPlaces: left, middle, right. Each star is a child of
        // its slot, so it takes on the slot's tilt, and the empty slot stays in view until the
        // star pops in.
        panel.stars = Array.ConvertAll(StarPlaces, place =>
        {
            var slot = dialog.Frame.AddImage("StarSlot", "puzzle-menu/star-slot").Box(place.X, place.Y + 18, place.Size, place.Size).Node;
            slot.Rotation = place.Tilt;
            return slot.AddImage("Star", "puzzle-menu/star").Node.PoppingIn();
        });

        dialog.Frame.AddScholar(230, "win").Node.At(-290, -170);
        panel.levelText = dialog.Frame.AddLabel(Theme.Text.Body with { Wraps = false }).Box(ScoresX, 6, 560, 64);
        panel.iqText = AddScore(dialog, "IQ", "ui/brain", "/Puzzle/IQ", y: -96);
        panel.starTotalText = AddScore(dialog, "Stars", "puzzle-menu/star", "/Puzzle/Stars", y: -232);

        // A width equal to the button height makes these three square, which leaves room for the
        // wide Next button.
        dialog.Footer.AddIconButton("Home", Theme.Button.Neutral, "ui/home", panel.ToHome).WithWidth(SlabButton.Height);
        dialog.Footer.AddIconButton("Levels", Theme.Button.Magic, "puzzle-menu/levels", panel.ToLevels).WithWidth(SlabButton.Height);
        dialog.Footer.AddIconButton("Replay", Theme.Button.Neutral, "ui/retry", panel.Replay).WithWidth(SlabButton.Height);
        // On to the next level points the way the screen is read.
        var next = dialog.Footer.AddButton("Next", Theme.Button.Confirm, "/Puzzle/Next", panel.Next).WithIcon("ui/play").WithWidth(440);
        // WithIcon in the line above has to run first, because it supplies the icon that is used
        // here without a null check.
        next.Icon!.Node.Handed = true;
        next.Node.Pulsing(0.04f);
        return dialog.Root;
    }

    public static Node Hint()
    {
        var dialog = Dialog.Create<HintPanel>(DialogSize.Medium, out var panel, "/Hint/Title", Theme.Button.Reward);
        var content = AddBulb(dialog);
        panel.messageText = content.AddLabel(Theme.Text.Body with { Size = 54 });
        // Starts without a picture; one arrives through HintPanel.SetUp, as when CaptureTools
        // shows its last shot.
        panel.hintImg = content.AddImage("Picture", null);
        dialog.Footer.AddButton("Close", Theme.Button.Confirm, "/Common/Ok", panel.Close);
        return dialog.Root;
    }

    public static Node OutOfHints()
    {
        var dialog = Dialog.Create<OverHintPanel>(DialogSize.Small, out var panel, "/Hint/Title", Theme.Button.Reward);
        // The footer offers only the advertisement, so this button is the way out for a player who
        // does not want to watch it.
        dialog.AddCloseButton();
        AddBulb(dialog).AddLabel(Theme.Text.Body, "/Hint/NoneLeft");
        dialog.Footer.AddAdButton("Watch", "/Hint/Watch", panel.WatchAds);
        return dialog.Root;
    }

    static Label AddScore(Dialog dialog, string name, Picture icon, string caption, float y)
    {
        var figure = dialog.Frame.AddRewardRow(name, icon, out var row);
        row.Box(ScoresX, y, 540, 120);
        row.AddLabel(Theme.Text.Figure with { Color = Theme.Faded, Align = TextAlign.Left }, caption).Node.Stretch(136, 8, 190, 8);
        // Replaces the row's own layout for the figure. In a row 540 wide the caption ends at 540
        // - 190 = 350, just where the figure begins.
        figure.Node.Stretch(350, 8, 36, 8);
        figure.Style = Theme.Text.Figure with { Align = TextAlign.Right };
        return figure;
    }

    /// <returns>The room beside it.</returns>
    static Node AddBulb(Dialog dialog)
    {
        // Positions count from the middle of the body, so taking off half its width puts the
        // bulb's centre 130 from the left edge. At a size of 200 it ends at 230, clear of the
        // content that starts at 290.
        dialog.Body.AddShowpiece(Theme.Icon.Hint, 200, 130 - dialog.Body.Size.X / 2);
        return dialog.Body.AddChild("Content").Stretch(290, 0, 0, 0);
    }
}
