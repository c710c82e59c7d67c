namespace Flagfall.Scenes;

/// <summary>Puts the game on a stage.</summary>
public static class App;
