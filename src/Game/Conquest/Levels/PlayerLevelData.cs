namespace Flagfall.Game;

/// <summary>One player level: the experience at which it begins, and its reward.</summary>
public sealed class PlayerLevelData
{
    public const int Coins = 1, NewUnit = 2;

    public int level;

    /// <summary>Counted from the very first battle.</summary>
    public int expNeed;

    /// <summary><see cref="Coins"/> or <see cref="NewUnit"/>.</summary>
    public int type;

    /// <summary>The number of coins, or the id of the unit.</summary>
    public int reward;

    /// <summary>The key of the line that announces a unit.</summary>
    public string textReward = "";
}
