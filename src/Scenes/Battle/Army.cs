using System.Text.Json.Serialization;

namespace Flagfall.Scenes;

/// <summary>The designer's tables of units, their voices and the base upgrades. They are shared: read them, never change them.</summary>
public static class Army
{
    /// <summary>The ids below this have a card. The rest of the table fights only for the enemy.</summary>
    public const int PlayerUnits = 10;

    const int VoicesOfEachUnit = 5;

    static readonly Upgrades Base = Content.Json("data/base-stats.json", BattleJson.Default.Upgrades);

    public static UnitStats Units { get; } = LoadUnits();

    public static UnitSoundData Voices { get; } = LoadVoices();

    /// <summary>The fixed part of a battle's coins: where it starts, what each level adds, and where it stops.</summary>
    public static (int Start, int Rate, int Limit) Reward => (Base.BaseReward, Base.BaseRate, Base.BaseLimit);

    public static UpgradeManager NewUpgradeManager() => new() { unitStats = Units, baseStats = Base.BaseStats, feeUp = Base.FeeUp };

    static UnitStats LoadUnits()
    {
        RigData[] figures =
        [
            MeleeRigs.Swordsman(), MeleeRigs.Guard(), GunRigs.Rifleman(), MeleeRigs.Raider(), MeleeRigs.Crusher(), MeleeRigs.Lancer(),
            GunRigs.Cannon(), GunRigs.Sniper(), MeleeRigs.Champion(), GunRigs.Tank(), MeleeRigs.Warlord(),
        ];
        var table = Content.Json("data/units.json", BattleJson.Default.UnitStats);
        foreach (var row in table.stats)
        {
            row.assets = row.id >= 0 && row.id < figures.Length
                ? figures[row.id]
                : throw new InvalidDataException($"content/data/units.json: the unit {row.id} has no figure in {nameof(Army)}.{nameof(LoadUnits)}");
        }

        return table;
    }

    static UnitSoundData LoadVoices()
    {
        var voices = new UnitSoundData();
        for (int type = 1; voices.VoicesOf(type) is { } sets; type++)
        {
            sets.AddRange(Enumerable.Range(1, VoicesOfEachUnit).Select(variant => Voice(type, variant)));
        }

        return voices;
    }

    static UnitSound Voice(int type, int variant)
    {
        return new()
        {
            name = $"{variant}",
            attacks = Clips("attack1", "attack2"),
            strongAttacks = Clips("heavy"),
            spawn = Clips("spawn1", "spawn2"),
            hit = Clips("hit"),
        };

        Clip[] Clips(params string[] kinds) => Array.ConvertAll(kinds, kind => Clip.Named($"voice/{type}/{variant}/{kind}"));
    }

    internal sealed record Upgrades(BaseStat[] BaseStats, int[] FeeUp, int BaseReward, int BaseRate, int BaseLimit);
}

/// <summary>Reads the battle's data files.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(UnitStats))]
[JsonSerializable(typeof(Army.Upgrades))]
[JsonSerializable(typeof(BattleLevels.Table))]
sealed partial class BattleJson : JsonSerializerContext;
