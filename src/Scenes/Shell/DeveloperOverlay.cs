/*
 * Adds the developers' tools to the main scene. Install registers the BaseController in any case,
 * and goes on to the button grid and the flag clip tester only if the settings switch the overlay
 * on. Persistent makes the same check for its read-outs, because its root is built with or without
 * them.
 */
namespace Flagfall.Scenes;

/// <summary>The developers' buttons and frame counter. Players never see them: settings.json has to ask for them.</summary>
public static class DeveloperOverlay
{
    /// <summary>The buttons along the bottom; null while the overlay is off.</summary>
    public static Node? Buttons(MainScene scene) => Services.Settings.DeveloperOverlays ? scene.Top.Named("DeveloperButtons") : null;

    public static void Install(MainScene scene)
    {
        // Comes before the check, since the game needs the controller even when the overlay is
        // off. Persistent is handed over as a method, not as a finished node.
        scene.Services.AddChild("Base").Add<BaseController>().persistentRoot = new(Persistent);
        if (!Services.Settings.DeveloperOverlays)
        {
            return;
        }

        var buttons = scene.Top.AddChild("DeveloperButtons").Box(Anchor.Bottom, 0, 290, 1900, 170);
        buttons.Add(Layout.Grid(9, 8));
        var debugger = buttons.Add<InfomationDebugger>();
        AddButton(buttons, "Offers", debugger.DebugPopupInfo);
        AddButton(buttons, "Player", debugger.DebugPlayerInfo);
        AddButton(buttons, "Win", debugger.WinLevel);
        AddButton(buttons, "Lose", debugger.LoseLevel);
        // The level is read at each tap, so tapping again climbs one more level instead of setting
        // the same one.
        AddButton(buttons, "Unit 0 +1", () => debugger.ChangeLevelUnit(0, PrefInfo.GetUnitLevel(0) + 1));
        AddButton(buttons, "Redraw", debugger.UpdateMap);
        var shortcut = buttons.Add<DoEvent>();
        AddButton(buttons, "Level +1", () => shortcut.GoToLevel(PrefInfo.GetTotalUnlockedLevel(GameMode.Classic) + 1));
        AddClipTester(scene.Top, buttons);
    }

    /// <summary>
    /// The key is null and the text is set directly, so these captions need no entry in the
    /// language files.
    /// </summary>
    public static void AddButton(Node row, string text, Action onClick) =>
        row.AddButton($"Developer {text}", Theme.Button.Magic, null, onClick).Box(0, 0, 190, 80)
            .WithLabel(null, Theme.Text.Small).Label!.Text = text;

    /// <summary>Gives a dialog the row that jumps to a level, in builds with everything unlocked.</summary>
    public static void AddLevelJump(this Node dialog, Action<string> apply) =>
        dialog.Add(new LevelJump { row = AddRow(dialog, 20, 20), apply = apply });

    static void AddClipTester(Node screen, Node buttons)
    {
        string[] clips = ["flag", "surrender", "fall"];
        var tester = screen.AddChild("FlagTester").At(Anchor.Right, -300, 200).Hidden().Add<TestingAnim>();
        // The rig goes on the same node as the TestingAnim, so hiding that node hides the flag as
        // well.
        tester.Node.Add(new Rig { Data = TowerRigs.Flag(Theme.Red), UnitsPerPixel = 1, Skin = "1" });
        int taps = 0;
        AddButton(buttons, "Flag clip", () =>
        {
            // Four taps make a round: 0, 1 and 2 show the flag and play a clip, and 3 hides it.
            int clip = taps++ % (clips.Length + 1);
            tester.Node.Active = clip < clips.Length;
            // On the hiding tap clip is 3, one past the end of the array; 3 % 3 = 0 keeps the
            // index in range.
            tester.ChangeAnimation(clips[clip % clips.Length]);
        });
    }

    static Node Persistent()
    {
        var root = Canvas.Create("Persistent", DrawLayers.Top, TopOrder.DeveloperReadOuts);
        root.Add<PersistentRoot>();
        if (Services.Settings.DeveloperOverlays)
        {
            root.Add<Showfps>().row = AddRow(root, 0, 220);
            root.Get<Showfps>().row.Style = Theme.Text.Small with { Size = 90 };
            // Shares its top of 220 with the frame counter but starts 310 further right, so the
            // two rows do not begin on top of each other.
            root.Add<TestSuite>().row = AddRow(root, 310, 220);
            root.Add<TestUpdate>();
        }

        return root;
    }

    static ImmediateRow AddRow(Node parent, float left, float top) =>
        parent.AddChild("DeveloperRow").Stretch(left, top, 0, 0).Add<ImmediateRow>();
}
