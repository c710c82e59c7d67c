namespace Flagfall.Playtest;

/// <summary>Spends coins on the upgrade screen: new units first, and then always the cheapest step for what it is worth.</summary>
public sealed class Shopper(Play game, Habits habits)
{
    /// <summary>What a step of each <see cref="BaseStatType"/> is worth to it, where a unit's level is worth 1.</summary>
    static readonly float[] BaseWorth = [0.5f, 0.5f, 0.3f, 0.4f, 0.5f, 0.7f, 1.5f, 0.3f];

    /// <summary>The share of all upgrades that the player has, by price.</summary>
    public static float Bought
    {
        get
        {
            var steps = Armoury.unitUpgrade.SelectMany(card => Steps(Army.Units.stats[card.id].upgradeCost, card.Level))
                .Concat(Armoury.baseUpgrade.SelectMany(card => Steps(UpgradeManager.Instance.baseStats[card.id].cost.Skip(1), card.Level)))
                .ToList();
            return (float)steps.Sum(step => step.Owned ? step.Price : 0) / steps.Sum(step => step.Price);

            static IEnumerable<(int Price, bool Owned)> Steps(IEnumerable<int> prices, int level) =>
                prices.Select((price, i) => (price, i < level));
        }
    }

    static UpgradeUI Armoury => UpgradeUI.Instance;

    /// <summary>The next thing to buy, if it leaves <paramref name="reserve"/> coins. With no reserve it saves up for nothing.</summary>
    public UpgradeButton? Wish(int reserve)
    {
        var best = Armoury.unitUpgrade.Where(card => habits.Likes(card.id)).Concat(Armoury.baseUpgrade)
            .Where(card => card.ListedPrice is not null && (habits.Upgrades || IsNewUnit(card)) && (reserve > 0 || CanAfford(card)))
            .MinBy(card => IsNewUnit(card) ? 0 : card.ListedPrice / (card.isBase ? BaseWorth[card.id] : 1));
        return best is not null && CanAfford(best) ? best : null;

        bool CanAfford(UpgradeButton card) => UpgradeManager.MemberPrice(card.ListedPrice!.Value) + reserve <= PrefInfo.GetCoin();
    }

    public void Buy(UpgradeButton card)
    {
        if (card.isBase != Armoury.isBase)
        {
            game.Tap(card.isBase ? "BaseTab" : "UnitsTab").Wait(0.4f);
        }

        game.Tap(card.Node.Name).Tap("Buy");
    }

    static bool IsNewUnit(UpgradeButton card) => card is { isBase: false, Level: 0 };
}
