/*
 * Holds the name and picture of each pack sold for money, and builds the list of items that the
 * shop shows. Hats are written out one by one with their price or number of ads, while the gold
 * items are made from MoneyPack.GoldPacks, with art from the table of looks and names from the
 * store's product ids.
 */
using System.Collections.Frozen;

namespace Flagfall.Scenes;

/// <summary>What the shop sells, and how each thing looks.</summary>
public static class ShopCatalogue
{
    static readonly FrozenDictionary<MoneyPack, PackLook> Looks = new Dictionary<MoneyPack, PackLook>
    {
        [MoneyPack.Starter] = new("/Shop/StarterPack", "shop/starter-pack"),
        [MoneyPack.SpecialOffer1] = new("/Special/SpecialOffer", "shop/special-offer"),
        [MoneyPack.Box] = new("/Shop/CoinBox", "shop/coin-box"),
        [MoneyPack.Heap] = new("/Shop/CoinHeap", "shop/coin-heap"),
        [MoneyPack.Bag] = new("/Shop/CoinBag", "shop/coin-bag"),
    }.ToFrozenDictionary();

    /// <summary>
    /// Throws for a pack that has no entry, so a new gold pack needs a look in the table before
    /// Items can list it.
    /// </summary>
    public static PackLook LookOf(MoneyPack pack) => Looks[pack];

    /// <summary>
    /// Builds new items on every call, so a caller that changes its list does not affect another's.
    /// </summary>
    public static ItemList Items() => new()
    {
        skinList =
        [
            Hat(0, "PaperHat", "skins/paper-hat"),
            Hat(1, "PartyHat", "skins/party-hat", price: 1000),
            Hat(2, "ChefHat", "skins/chef-hat", ads: 1),
            Hat(3, "CowboyHat", "skins/cowboy-hat", price: 3000),
            Hat(4, "PirateHat", "skins/pirate-hat", ads: 3),
            Hat(5, "TopHat", "skins/top-hat", price: 8000),
            Hat(6, "WizardHat", "skins/wizard-hat", ads: 5),
            Hat(7, "RoyalCrown", "skins/royal-crown", price: 25000),
        ],
        coinList = [.. MoneyPack.GoldPacks.Select(Gold)],
    };

    /// <summary>
    /// Any number of ads above zero marks the hat as earned by ads: the pirate hat gets isAds true,
    /// totalAds 3 and price 0. The paper hat leaves both at zero.
    /// </summary>
    static Item Hat(int id, string name, Picture art, int price = 0, int ads = 0) => new()
    {
        id = id,
        type = ItemList.Skins,
        name = $"/Skin/{name}",
        price = price,
        isAds = ads > 0,
        totalAds = ads,
        icon = art,
        disableIcon = art,
    };

    /// <summary>
    /// Fields have another sense for gold: price is the number of coins given, and name is a
    /// product id, not a text key. The id is the pack's index in GoldPacks, so it starts at 0 like
    /// the hats' ids. ProductKeys has one entry ahead of the store's ids, so Position 1 finds the
    /// first product.
    /// </summary>
    static Item Gold(MoneyPack pack, int id) => new()
    {
        id = id,
        type = ItemList.Gold,
        name = ServiceHub.ProductKeys[pack.Position],
        price = pack.Coins,
        isConsume = true,
        icon = LookOf(pack).Art,
    };
}

/// <summary>The name and the picture of a pack sold for money.</summary>
public sealed record PackLook(string NameKey, Picture Art);
