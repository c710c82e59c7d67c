namespace Flagfall.Platform;

/// <summary>The build switch.</summary>
public enum AdsState
{
    /// <summary>Normal play.</summary>
    AdsProduction = 0,

    /// <summary>Requests for ads go unanswered and every puzzle level can be chosen.</summary>
    AdsTest = 1,

    /// <summary>Rewards come without ads and the developer's shortcuts show.</summary>
    UnlockAll = 2,
}

/// <summary>What settings.json can change. Every field is optional; docs/settings.md describes them.</summary>
public sealed class Settings
{
    public AdsState Build { get; set; } = AdsState.AdsProduction;
    public bool DeveloperOverlays { get; set; }
    public NetworkSettings Network { get; set; } = new();
    public AdSettings Ads { get; set; } = new();
    public ConsentSettings Consent { get; set; } = new();
    public StoreSettings Store { get; set; } = new();
    public AppSettings App { get; set; } = new();
}

/// <summary>Whether the device counts as connected, and what the probes try to reach. A probe without an address sends nothing.</summary>
public sealed class NetworkSettings
{
    public bool Connected { get; set; } = true;
    public string[] PingHosts { get; set; } = [];
    public string[] ProbePages { get; set; } = [];
    public string LookupPage { get; set; } = "";
}

/// <summary>How the ad stand-ins answer a request.</summary>
public enum AdAnswer
{
    Filled,
    Unfilled,
    Failing,
}

/// <summary>The ad stand-ins' behaviour and the ad services' keys.</summary>
public sealed class AdSettings
{
    public AdAnswer Answer { get; set; } = AdAnswer.Filled;
    public int Seconds { get; set; } = 5;
    public string AppKey { get; set; } = "stand-in";
    public string NativeUnit { get; set; } = "native";
    public bool TestNativeAds { get; set; }
}

/// <summary>How the consent stand-in answers when asked whether consent is needed.</summary>
public enum ConsentAnswer
{
    Required,
    NotRequired,
    NoForm,
    Failing,
}

/// <summary>The consent stand-in's behaviour.</summary>
public sealed class ConsentSettings
{
    public ConsentAnswer Answer { get; set; } = ConsentAnswer.Required;
}

/// <summary>The store stand-in's behaviour, the ids of the packs and the token under which their revenue is reported.</summary>
public sealed class StoreSettings
{
    public bool PurchasesFail { get; set; }
    public string RevenueToken { get; set; } = "purchase";
    public ProductIds Products { get; set; } = new();
}

/// <summary>The store's id of each pack sold for money.</summary>
public sealed class ProductIds
{
    public string StarterPack { get; set; } = "starter_pack";
    public string SpecialOffer1 { get; set; } = "special_offer_1";
    public string SpecialOffer2 { get; set; } = "special_offer_2";
    public string CoinBox { get; set; } = "coin_box";
    public string CoinHeap { get; set; } = "coin_heap";
    public string CoinBag { get; set; } = "coin_bag";

    public string[] InOrder() => [StarterPack, SpecialOffer1, SpecialOffer2, CoinBox, CoinHeap, CoinBag];
}

/// <summary>How the store knows this game and the one that it promotes.</summary>
public sealed class AppSettings
{
    public string Id { get; set; } = "game.flagfall";
    public string PromotedId { get; set; } = "game.flagputt";
    public string StorePage { get; set; } = "https://store.example/apps/";

    public string StorePageOf(string appId) => StorePage + Uri.EscapeDataString(appId);
}
