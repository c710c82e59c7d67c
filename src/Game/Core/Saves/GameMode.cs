namespace Flagfall.Game;

/// <summary>The two progress tracks. Battles and classic puzzles share the level counter of the first.</summary>
public enum GameMode { Classic, Ranked }
