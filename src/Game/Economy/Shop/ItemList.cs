namespace Flagfall.Game;

/// <summary>One entry of the shop's catalogue.</summary>
public sealed class Item
{
    public int id;
    public int type;

    /// <summary>A skin's name as a key of the texts, or the store's id of a pack sold for money.</summary>
    public string name = "";

    /// <summary>A skin's price in gold, or the gold in a pack.</summary>
    public int price;

    /// <summary>Unlocked by watching <see cref="totalAds"/> rewarded ads, not with gold.</summary>
    public bool isAds;

    public int totalAds;

    /// <summary>Sold for money.</summary>
    public bool isConsume;

    public Picture icon;
    public Picture disableIcon;
}

/// <summary>The shop's catalogue: a list for each tab.</summary>
public sealed class ItemList
{
    public const int Skins = 0;
    public const int Gold = 1;

    public List<Item> skinList = [];
    public List<Item> coinList = [];

    public List<Item> Get(int type) => type == Skins ? skinList : coinList;

    public Item Get(int id, int type) => Get(type)[id];
}
