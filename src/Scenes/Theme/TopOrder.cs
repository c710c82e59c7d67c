namespace Flagfall.Scenes;

/// <summary>The drawing order of what lies above the whole game, from back to front.</summary>
public static class TopOrder
{
    public const int Fireworks = -1;
    public const int FlyingRewards = 500;

    /// <summary>A lesson's words and pointers, which rewards in flight must not hide.</summary>
    public const int Lessons = 550;

    // An ad or a store sheet that opens while rewards fly covers them, as every other sheet does.
    public const int StandIns = 600;
    public const int LoadingDialog = 800;
    public const int LoadingCover = 900;
    public const int DeveloperReadOuts = 1000;
}
