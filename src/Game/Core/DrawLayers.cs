namespace Flagfall.Game;

/// <summary>The layers of the drawing order, from back to front.</summary>
public static class DrawLayers
{
    public const string Background = "Background";
    public const string Game = "Game";
    public const string UI = "UI";
    public const string Tutorial = "TutLayer";

    /// <summary>Above even the tutorials: flying rewards, loading covers, the platform's own sheets.</summary>
    public const string Top = "Top";

    public static void Define() => SortingLayers.Define(Game, Background, Game, UI, Tutorial, Top);
}
