/*
 * Assembles the puzzle mode under one node of the world and connects its parts through events.
 * Install registers the catalogue before it reads the number of packs, and shares one eraser
 * cursor between the level manager and the game controller. A shown level reaches the win sequence
 * and the HUD, while a won or cleared one goes to the sequence.
 */
namespace Flagfall.Scenes;

/// <summary>The puzzle mode's frame: its managers, its camera, and what lies over a level.</summary>
public static class PuzzleScene
{

    /// <summary>The other order of the first levels, for the players whom "Remote_US" picks: neighbours change places.</summary>
    static readonly int[] OtherOrder = [1, 3, 2, 5, 4, 7, 6, 9, 8, 11, 10, 12];

    public static void Install(MainScene scene)
    {
        PuzzleCatalogue.Register();
        var root = scene.World.AddChild("Puzzles");
        var stampControll = EraserCursor.Build(root);
        stampControll.stamp.sprites = Erasers.Pictures;
        var levels = root.AddChild("Levels").Add<LevelManager>();
        (levels.stampControll, levels.packLenght) = (stampControll, PuzzleCatalogue.Packs.Count);
        var game = root.Add(new GameController { levelManager = levels, stampControll = stampControll, currentStar = LevelFrame.StarsPerWin });
        root.Add(new ABTestLevel { _levelUS = OtherOrder });

        var mount = root.AddChild("CameraMount");
        // Starts hidden. Its node becomes the stage that PuzzleMode receives together with the
        // backdrop.
        var rig = mount.AddChild("PuzzleCamera").Hidden().Add(new CameraRig { Priority = 100, Background = Theme.Ink });
        var camera = mount.Add(new CameraShake { cameras = [rig] });
        var mode = root.Add(new PuzzleMode { stage = rig.Node, backdrop = MenuBackdrop.AddTo(root) });
        Transition.Dress(scene, mode.backdrop);

        var sequence = root.Add<WinSequence>();
        levels.LevelShown += sequence.OnLevelShown;
        game.LevelWon += sequence.OnLevelWon;
        game.Cleared += sequence.OnCleared;
        game.Cleared += camera.SetSize;

        scene.AddDialogs(LevelDialogs.Celebration(out var celebration), LevelDialogs.Hint(), LevelDialogs.OutOfHints(), Transition.Build());
        // Has to follow the line above, which creates the celebration that keeps this HUD.
        celebration.hud = PuzzleHudView.Build(scene.Get<GameUI>());
        levels.LevelShown += celebration.hud.SetUp;
        CaptureTools.AddTo(scene, root);
    }
}
