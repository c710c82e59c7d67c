using System.Text.Json.Serialization;

namespace Flagfall.Scenes;

/// <summary>The designer's tables of units and base upgrades. They are shared: read them, never change them.</summary>
public static class Army
{
    static readonly Upgrades Base = Content.Json("data/base-stats.json", BattleJson.Default.Upgrades);

    public static UnitStats Units { get; } = LoadUnits();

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
            row.assets = figures[row.id];
        }

        return table;
    }

    internal sealed record Upgrades(BaseStat[] BaseStats, int[] FeeUp);
}

/// <summary>Reads the battle's data files.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(UnitStats))]
[JsonSerializable(typeof(Army.Upgrades))]
sealed partial class BattleJson : JsonSerializerContext;
