namespace Flagfall.Scenes;

/// <summary>The HUD's face in a puzzle.</summary>
public static class PuzzleHudView
{
    public static PuzzleHud Build(GameUI gameUI)
    {
        var face = gameUI.puzzleFace;

        // A puzzle has no field with sides to keep, so its bar reads as the language does, as the menus around it do.
        face.Direction = LayoutDirection.Reading;
        var hud = face.Add(new PuzzleHud { controls = face.Add<Group>() });
        hud.packNames = [.. PuzzleCatalogue.Packs.Select(pack => pack.NameKey)];
        face.AddIconButton("Home", Theme.Button.Neutral, "ui/home", gameUI.ToHome).InTopLeftCorner();

        // The lives dialog does not stop time, and a level's clock would run out under it.
        face.AddLives(opensDialog: false);

        hud.levelText = face.AddLabel(Theme.Text.Plain with { Color = Theme.Gold }, name: "Level").Box(Anchor.Top, 0, -48, 800, 60);
        hud.instructionText = face.AddLabel(Theme.Text.Button with { Size = 60 }, name: "Instruction").Box(Anchor.Top, 0, -120, 980, 84);

        var tools = face.AddChild("Tools").Box(Anchor.TopRight, -236, -90, 410, 140);
        tools.Add(Layout.Row(22)).Align = Anchor.TopRight;
        tools.AddIconButton("Retry", Theme.Button.Neutral, "ui/retry", hud.Retry);
        tools.AddIconButton("Skip", Theme.Button.Neutral, "ui/skip", hud.Skip).Face
            .AddImage("Ad", Theme.Icon.Ad).Box(Anchor.BottomRight, -16, -6, 52, 52);
        hud.hintButton = tools.AddIconButton("Hint", Theme.Button.Reward, Theme.Icon.Hint, hud.Hint).Node.Sized(134, 142);
        AddHintCount(hud.hintButton.Get<SlabButton>());
        return hud;
    }

    // A counter like any other, but no bigger than its number.
    static void AddHintCount(SlabButton button)
    {
        var counter = button.Face.AddCounter(Currency.Hint);
        counter.Root.Box(Anchor.BottomRight, -22, -4, 68, 50);
        counter.Icon.Enabled = false;
        counter.Icon.Box(0, 0, 0, 0);
        counter.Value.Node.Stretch(6, 0, 6, 0);
        counter.Value.Style = Theme.Text.Small with { Size = 38 };
    }
}
