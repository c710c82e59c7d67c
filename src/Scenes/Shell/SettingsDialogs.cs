/*
 * Builds the settings dialog, with its switches, language and quit buttons, and the dialog that
 * lists the languages. The switches and the language button are extension methods on a node, so
 * another screen can place the same controls. Each switch pairs a ToggleButton component with the
 * button and label that it drives, and the language tiles report their code to the LanguagePanel.
 */
namespace Flagfall.Scenes;

/// <summary>The settings and the language chooser.</summary>
public static class SettingsDialogs
{
    public static Node Settings()
    {
        var dialog = Dialog.Create<SettingPanel>(DialogSize.Medium, out var panel, "/Settings/Title");
        dialog.AddCloseButton();
        dialog.Body.AddSwitches().Box(Anchor.Top, 0, -140, 980, 280);
        dialog.Body.AddLanguageButton(panel.OnClickLanguage).Box(Anchor.Bottom, -250, 70, 470, 130);
        dialog.Body.AddButton("Quit", Theme.Button.Fight, "/Quit/Title", AskToQuit)
            .WithIcon("ui/quit").Box(Anchor.Bottom, 250, 70, 470, 130);
        dialog.Footer.Name = "Social";
        dialog.Root.AddLevelJump(panel.JumpToLevel);
        return dialog.Root;

        // Opens the quit dialog instead of leaving at once, so the player still has to confirm.
        // QuitPanel.Instance is read at the tap, not while this dialog is being built.
        void AskToQuit()
        {
            panel.SoundClick();
            QuitPanel.Instance.Show();
        }
    }

    /// <summary>The music, sound and vibration switches in a row, 980 by 280.</summary>
    public static Node AddSwitches(this Node parent)
    {
        var row = parent.AddChild("Switches").Sized(980, 280);
        // Three wells of 304 and two gaps of 28 take 3 * 304 + 2 * 28 = 968 of the row's 980.
        row.Add(Layout.Row(28));
        AddSwitch<MusicToggleButton>(row, "Music", "/Settings/Music", "ui/music");
        AddSwitch<SoundToggleButton>(row, "Sound", "/Settings/Sound", "ui/sound");
        AddSwitch<VibrationToggleButton>(row, "Vibration", "/Settings/Vibration", "ui/vibration");
        return row;
    }

    public static SlabButton AddLanguageButton(this Node parent, Action onClick) =>
        parent.AddButton("Language", Theme.Button.Neutral, "/Settings/Language", onClick).WithIcon("home/globe");

    public static Node Language()
    {
        var dialog = Dialog.Create<LanguagePanel>(DialogSize.Large, out var panel, "/Settings/Language");
        dialog.Frame.At(0, -40);
        dialog.AddCloseButton();
        (panel.defC, panel.pickC) = (Color.FromBytes(135, 135, 135), Color.FromBytes(255, 121, 50));
        panel.holder = dialog.Body.AddChild("Languages").Stretch();
        panel.holder.Add(Layout.Grid(4, 20));
        foreach (var language in LanguageInfo.All)
        {
            // Each pass of the loop has its own language variable, so every button selects its own
            // code and not the last one in the list.
            var face = panel.holder.AddButton(language.Code, Theme.Button.Paper, null, () => panel.Select(language.Code))
                .Box(0, 0, 346, 124).Face;
            face.AddRoundFlag($"flag/{language.Flag}", outline: 5, out var rim);
            // The flag is 74 wide about x = 56 and ends at 93, just short of the label's inset of
            // 102.
            rim.Box(Anchor.Left, 56, 0, 74, 74);
            face.AddLabel(new(42, Color.White)).Node.Stretch(102, 0, 24, 0);
        }

        // One marker serves the whole list. It belongs to the body and not to the holder, whose
        // grid would lay it out as one more language.
        panel.selectedSprite = dialog.Body.AddImage("Selected", Shapes.Rounded, Color.White).Node.Stretch(3);
        panel.selectedSprite.AddImage("Tick", Theme.Icon.Tick).Box(Anchor.TopRight, -6, -4, 60, 60);
        return dialog.Root;
    }

    static void AddSwitch<T>(Node row, string name, string key, Picture icon) where T : ToggleButton, new()
    {
        var well = row.AddWell($"{name}Switch").Box(0, 0, 304, 270);
        well.AddLabel(Theme.Text.Figure with { Size = 44 }, key).Box(Anchor.Top, 0, -50, 270, 64);
        // The toggle has to exist before the button, which takes its OnButtonClick as the handler.
        var toggle = well.Add<T>();
        var button = well.AddButton(name, Theme.Button.Confirm, null, toggle.OnButtonClick).Box(Anchor.Bottom, 0, 96, 256, 140);
        toggle.off = button.Face.Parent!.AddImage("Off", Theme.Button.Disabled.Raised).Node;
        // First among its siblings, the grey image is drawn before the button's face and so lies
        // behind it.
        toggle.off.SiblingIndex = 0;
        // The label is made without a key and given to the toggle, which can then change the words
        // with its state.
        toggle.statusText = button.WithLabel().WithIcon(icon).Label;
    }
}
