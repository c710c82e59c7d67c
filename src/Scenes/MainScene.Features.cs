namespace Flagfall.Scenes;

public sealed partial class MainScene
{
    /// <summary>The features, in the order in which they are built.</summary>
    static readonly Action<MainScene>[] Features =
    [
        // Services and economy
        DeveloperOverlay.Install,
        AudioScene.Install,
        ServiceHub.Install,
        ServiceDialogs.Install,
        ShopScene.Install,
        LivesScene.Install,
        WalletScene.Install,

        // The world map
        MapScene.Install,

        // The battle
        BattleField.Install,
        BattleHud.Install,
        BattleStage.Install,
        TutorialOverlay.Install,

        // Progress
        InvasionScene.Install,
        ProgressScene.Install,

        // Puzzles
        PuzzleScene.Install,
        PuzzleHome.Install,
        LevelSelectScreen.Install,
        PackListDialog.Install,
        ChallengeDialogs.Install,
        PuzzleRewards.Install,

        // The shell goes last: its cover lies on top, and its bootstrap starts after everything else.
        CommonDialogs.Install,
        ShellScene.Install,
    ];
}
