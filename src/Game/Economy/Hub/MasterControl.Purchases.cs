/*
 * Turns a product id from the store into what the player gets, and supplies the price texts. A
 * completed purchase is counted, matched to a pack by its position in the product keys, granted
 * and acknowledged; then the screens that depend on it are refreshed. Prices come from the store
 * when it lists them and from a built-in table until then.
 */
namespace Flagfall.Game;

// What a completed purchase grants, and what the packs cost.
public sealed partial class MasterControl
{
    const string NotCached = "0";
    const int CachedPrices = 18;
    const int FlyingCoins = 10;

    static readonly string[] prices = ["2.99$", "4.99$", "0.99$", "0.99$", "0.99$", "1.99$", "2.99$", "4.99$", "7.99$", "3.99$", "9.99$"];

    /// <summary>The store's product ids, by <see cref="MoneyPack.Position"/>. Nothing is sold at position 0.</summary>
    public string[] productKeys = [];

    /// <summary>The attribution service's token for purchase revenue.</summary>
    public string purchase_iap = "";

    readonly string[] priceTemplates = [.. Enumerable.Repeat(NotCached, CachedPrices)];

    /// <summary>Sends coins from the middle of the screen to the gold counter. It grants nothing.</summary>
    public static void FlyCoins() => AttractorEffect.Instance.Setup(FlyingCoins, Vector2.Zero, target: 0, sprite: 0);

    public void OnPurchased(Product product)
    {
        // Grants first, so the store gets its confirmation only after the goods are handed over.
        OnPurchased(product.Id);
        Services.Store.Confirm(product);
        Services.Attribution.TrackPurchase(purchase_iap, (double)product.Price, product.CurrencyCode);
        CoinRewardPanel.Instance.UpdateUI();
    }

    public void OnPurchased(string productId)
    {
        ShowPleaseWait(false);
        Log.Info("PURCHASED: " + productId);
        CountPurchase();
        // An unknown id grants nothing, though it is still counted and the screens still refresh.
        // The keys must reach the position of each pack that is compared.
        if (MoneyPack.All.FirstOrDefault(pack => productKeys[pack.Position] == productId) is { } bought)
        {
            Grant(bought);
            Acknowledge(bought);
        }

        // These follow the grant, so that they show the state after it.
        ChoosingComponentUI.Instance.UpdateLocalize();
        ChoosingComponentUI.Instance.PackStuff();
        ShopPanel.Instane.SetupBtn();
        GameManager.Instance.SetAd();
    }

    public string GetPrice(int id)
    {
        // A listed price is kept after the first successful lookup. While the store has none, the
        // slot stays uncached and the next call asks again.
        if (priceTemplates[id] == NotCached && purchaser.GetPrices().ElementAtOrDefault(id) is { } listed)
        {
            priceTemplates[id] = listed;
        }

        return priceTemplates[id] == NotCached ? prices[id] : priceTemplates[id];
    }

    public decimal GetItemPrice(int id) => purchaser.GetPrice(id);

    void CountPurchase()
    {
        TrackingUserSupporter.Trigger(TrackingUser.User_IAP);
        // Only these counts are milestones; a third purchase, for example, logs just the general
        // event below.
        string? milestone = TrackingUserSupporter.Get(TrackingUser.User_IAP) switch
        {
            1 => "User_IAP_first",
            2 => "User_IAP_second",
            5 => "User_IAP_much",
            _ => null,
        };
        if (milestone is not null)
        {
            firebaseManager.LogEvent(milestone);
        }

        firebaseManager.LogEvent("Purchase_All");
    }

    void Grant(MoneyPack pack)
    {
        // The bonus is added before the first purchase is recorded below. A pack of 100 coins with
        // a bonus of 20 pays 120 then, and 100 when it has no bonus.
        CoinManager.Instance.AddCoin(pack.Coins + (pack.HasBonus ? pack.FirstBonus : 0));
        if (pack.HasBonus)
        {
            PrefInfo.SetBuyFirstTime(pack.Position);
        }

        if (pack == MoneyPack.Starter || pack == MoneyPack.SpecialOffer1)
        {
            PrefInfo.SetPurchasedPack(pack.Position);
        }

        FlyCoins();
        firebaseManager.LogEvent(pack.EventPrefix + FireBaseManager.GetLevel(PrefInfo.GetTotalUnlockedLevel(GameMode.Classic)));
    }

    static void Acknowledge(MoneyPack pack)
    {
        // Consumable packs bring up no message, only the coins flying from the grant.
        if (pack.IsConsumable)
        {
            return;
        }

        var popup = GiftPopupUI.Instance;
        // An open gift popup reports the purchase itself: the starter pack in its own way, any
        // other lasting pack as a special offer. With the popup closed, a general message appears
        // for all of them but the second special offer.
        if (popup.Node.ActiveInHierarchy && pack == MoneyPack.Starter)
        {
            popup.OnPurchaseStarterPackDone();
        }
        else if (popup.Node.ActiveInHierarchy)
        {
            popup.OnPurchaseSpecialOfferDone();
        }
        else if (pack != MoneyPack.SpecialOffer2)
        {
            MessagePanel.Instance.SetUp("", Localization.Get("/PurchaseDone/Tittle"), overrideBack: false);
        }
    }
}
