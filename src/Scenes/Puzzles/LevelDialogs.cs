namespace Flagfall.Scenes;

/// <summary>The dialogs that open over a level.</summary>
public static class LevelDialogs
{
    static readonly (float X, float Y, float Size, float Tilt)[] StarPlaces =
        [(-210, 130, 190, 14), (0, 150, 230, 0), (210, 130, 190, -14)];

    public static Node Celebration(out PuzzleWinPanel panel)
    {
        var dialog = Dialog.Create(new(1060, 700), out panel, "/Puzzle/Solved", Theme.Button.Confirm);
        dialog.AddRays();
        panel.starClip = Clip.Named("puzzle/sparkle");
        panel.stars = Array.ConvertAll(StarPlaces, place =>
        {
            var slot = dialog.Frame.AddImage("StarSlot", "puzzle-menu/star-slot").Box(place.X, place.Y + 18, place.Size, place.Size).Node;
            slot.Rotation = place.Tilt;
            return slot.AddImage("Star", "puzzle-menu/star").Node.PoppingIn();
        });

        dialog.Frame.AddScholar(230, "win").Node.At(-290, -170);
        panel.levelText = dialog.Frame.AddLabel(Theme.Text.Body with { Wraps = false }).Box(170, 6, 560, 64);
        panel.iqText = dialog.Frame.AddRewardRow("IQ", "emoji/brain", out var iq);
        iq.Box(170, -96, 540, 120).AddLabel(Theme.Text.Figure with { Color = Theme.Faded }, "/Puzzle/IQ").Box(Anchor.Left, 180, 0, 110, 80);
        panel.starTotalText = dialog.Frame.AddRewardRow("Stars", "puzzle-menu/star", out var stars);
        stars.Box(170, -232, 540, 120);

        dialog.Footer.AddIconButton("Home", Theme.Button.Neutral, "ui/home", panel.ToHome).Node.Sized(140, 140);
        dialog.Footer.AddIconButton("Levels", Theme.Button.Magic, "puzzle-menu/levels", panel.ToLevels).Node.Sized(140, 140);
        dialog.Footer.AddIconButton("Replay", Theme.Button.Neutral, "ui/retry", panel.Replay).Node.Sized(140, 140);
        dialog.Footer.AddButton("Next", Theme.Button.Confirm, "/Puzzle/Next", panel.Next)
            .WithIcon("ui/play").Node.Sized(440, 140).Pulsing(0.04f);
        return dialog.Root;
    }

    public static Node Hint()
    {
        var dialog = Dialog.Create<HintPanel>(DialogSize.Medium, out var panel, "/Hint/Title", Theme.Button.Reward);
        var content = AddBulb(dialog);
        panel.messageText = content.AddLabel(Theme.Text.Body with { Size = 54 });
        panel.hintImg = content.AddImage("Picture", null);
        dialog.Footer.AddButton("Close", Theme.Button.Confirm, "/Common/Ok", panel.Close);
        return dialog.Root;
    }

    public static Node OutOfHints()
    {
        var dialog = Dialog.Create<OverHintPanel>(DialogSize.Small, out var panel, "/Hint/Title", Theme.Button.Reward);
        dialog.AddCloseButton();
        AddBulb(dialog).AddLabel(Theme.Text.Body, "/Hint/NoneLeft");
        dialog.Footer.AddAdButton("Watch", "/Hint/Watch", panel.WatchAds);
        return dialog.Root;
    }

    /// <returns>The room beside it.</returns>
    static Node AddBulb(Dialog dialog)
    {
        dialog.Body.AddShowpiece(Theme.Icon.Hint, 200, 130 - dialog.Body.Size.X / 2);
        return dialog.Body.AddChild("Content").Stretch(290, 0, 0, 0);
    }
}
