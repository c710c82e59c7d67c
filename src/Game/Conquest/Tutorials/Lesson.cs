namespace Flagfall.Game;

/// <summary>The numbers under which tutorials are saved as passed.</summary>
public static class Lesson
{
    /// <summary>Completing it only clears the overlay.</summary>
    public const int None = -1;

    public const int HomeCountry = 1;
    public const int Attack = 2;
    public const int FirstBattle = 3;
    public const int Upgrade = 4;
    public const int Tornado = 7;
    public const int Meteor = 9;
    public const int Rage = 11;
    public const int DoubleSpeed = 22;
    public const int Invaded = 31;
    public const int RowSwap = 33;

    /// <summary>The first battle level has gentler rules, for the sake of its lesson.</summary>
    public static bool IsFirstBattle => GameManager.BattleLevel == 1;
}
