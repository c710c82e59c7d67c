namespace Flagfall.Playtest;

/// <summary>One battle of a campaign, and what the player brought to it.</summary>
/// <param name="Coins">In the wallet as the battle began.</param>
/// <param name="Bought">The share of all upgrades that the player had by then, by price.</param>
public sealed record BattleRow(int Level, string Kind, int PlayerLevel, int Coins, int[] UnitLevels, int[] BaseLevels, float Bought)
{
    public const string Revenge = "revenge", Variant = "variant";

    public const string Heading = "level kind           result seconds boosters player  coins bought units                base";

    public bool Won { get; init; }

    public int Seconds { get; init; }

    public int Boosters { get; init; }

    /// <summary>The battle that has just been set up.</summary>
    public static BattleRow Begin()
    {
        int level = GameManager.BattleLevel;
        string kind = AutoInvadingSystem.Instance.isOnRevenge ? Revenge
            : level == GameManager.VariantLevel && !PrefInfo.UsedVarData5() ? Variant
            : BattleLevels.KindOf(level);
        var (units, baseStats) = (Levels(UpgradeUI.Instance.unitUpgrade), Levels(UpgradeUI.Instance.baseUpgrade));
        return new(level, kind, PrefInfo.GetPlayerLevel(), PrefInfo.GetCoin(), units, baseStats, Shopper.Bought);

        static int[] Levels(IEnumerable<UpgradeButton> cards) => [.. cards.Select(card => Math.Max(0, card.Level))];
    }

    public override string ToString() =>
        $"{Level,5} {Kind,-14} {(Won ? "won" : "LOST"),-6} {Seconds,7} {Boosters,8} {PlayerLevel,6} {Coins,6} {Bought * 100,5:0}% "
        + $"{string.Join(' ', UnitLevels),-20} {string.Join(' ', BaseLevels)}";
}
