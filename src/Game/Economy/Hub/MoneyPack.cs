namespace Flagfall.Game;

/// <summary>A pack sold for money: its position among the product keys, and what it grants.</summary>
public sealed record MoneyPack(int Position, int Coins, int FirstBonus, string EventPrefix)
{
    public static readonly MoneyPack Starter = new(1, 92500, 0, "Purchase_StarterPack_");
    public static readonly MoneyPack SpecialOffer1 = new(2, 99999, 0, "Purchase_SpecialOffer1_");
    public static readonly MoneyPack SpecialOffer2 = new(3, 23500, 0, "Purchase_SpecialOffer2_");
    public static readonly MoneyPack Box = new(4, 15000, 8000, "Purchase_gold_box_");
    public static readonly MoneyPack Heap = new(5, 37500, 12000, "Purchase_gold_heap_");
    public static readonly MoneyPack Bag = new(6, 85000, 25000, "Purchase_gold_bag_");

    public static readonly IReadOnlyList<MoneyPack> GoldPacks = [Box, Heap, Bag];
    public static readonly IReadOnlyList<MoneyPack> All = [Starter, SpecialOffer1, SpecialOffer2, .. GoldPacks];

    public bool IsConsumable => GoldPacks.Contains(this);

    /// <summary>Whether buying it now would bring the bonus for a first purchase.</summary>
    public bool HasBonus => FirstBonus > 0 && !PrefInfo.IsBoughtBefore(Position);
}
