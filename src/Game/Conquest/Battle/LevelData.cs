namespace Flagfall.Game;

/// <summary>
/// One battle. A wave is a row of count_slot_level tokens: "3_0_1 2_1_2" is three of unit 0 at level 1, then two of
/// unit 1 at level 2.
/// </summary>
public sealed record LevelData
{
    /// <summary>The distance between the towers and the tower skill's reach are given in steps, this many to a level unit.</summary>
    public const float StepsPerUnit = 37.5f;

    /// <summary>The two opening waves, and the wave that then repeats.</summary>
    public string w1 = "", w2 = "", w3 = "";

    /// <summary>The boss, as one token; empty for none.</summary>
    public string wb = "";

    public float spawnDelay;
    public float waveDelay;
    public int baseHp;
    public int baseDist;
}
