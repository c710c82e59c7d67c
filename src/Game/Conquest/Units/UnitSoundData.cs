namespace Flagfall.Game;

/// <summary>One voice of one kind of unit. Its name holds the sound ids of the countries that speak with it.</summary>
public sealed class UnitSound
{
    public string name = "";
    public Clip[] attacks = [];
    public Clip[] strongAttacks = [];
    public Clip[] spawn = [];
    public Clip[] hit = [];
}

/// <summary>The voices of every kind of unit.</summary>
public sealed class UnitSoundData
{
    public List<UnitSound> s1 = [], s2 = [], s3 = [], s4 = [], s5 = [], s6 = [], s7 = [], s8 = [], s9 = [], s10 = [], s11 = [];

    /// <summary>The voices of a unit type, which is the unit's id + 1. The second type has the last list.</summary>
    public List<UnitSound>? VoicesOf(int type) => type switch
    {
        1 => s1,
        2 => s11,
        3 => s2,
        4 => s3,
        5 => s4,
        6 => s5,
        7 => s6,
        8 => s7,
        9 => s8,
        10 => s9,
        11 => s10,
        _ => null,
    };

    public UnitSound? GetUnitSound(int type, string id) => VoicesOf(type)?.Find(voice => voice.name.Contains(id, StringComparison.Ordinal));
}
