/*
 * Walks through the screens where gold, lives and offers are shown or spent, and photographs each.
 * Every tour begins by starting the game it is given, and then reaches its dialogs either by
 * tapping or by calling a panel's set-up directly. Shop and Offers are chains in which a later tap
 * needs the dialog that an earlier step left open, while Dialogs closes each one before it opens
 * the next.
 */
namespace Flagfall.Playtest;

/// <summary>The shop, the offers, the lives, and the dialogs and stand-ins of the services.</summary>
public sealed class EconomyTours : IGalleryTours
{
    public IEnumerable<Tour> Tours =>
    [
        new("economy-shop", Shop),
        new("economy-offers", Offers),
        new("economy-dialogs", Dialogs),
        new("economy-consent", (game, shoot) => game.Start().Until("Accept").Wait(0.5f).Do(() => shoot("consent"))),
    ];

    static void Shop(Play game, Action<string> shoot)
    {
        game.StartOnTheMap(coins: 12480).Do(ShopPanel.Instane.SetUp).Wait(0.5f).Tap("Buy3").Wait(1.5f);
        shoot("shop-hats");
        game.Tap("Tile2").Wait(0.5f);
        shoot("shop-hat-looked-at");
        game.Tap("GoldTab").Wait(0.3f);
        shoot("shop-gold");
        game.Tap("Buy1").Wait(0.5f);
        shoot("purchase-sheet");
        game.Tap("CancelPurchase").Wait(0.3f).Tap("FreeGold").Wait(3);
        shoot("ad");
        game.Until("CollectAd");
        shoot("ad-finished");
        // The offers start only here, after the earlier shop pictures, so that those show the shop
        // without them.
        game.WatchAd().Do(StartTimedOffers).Wait(2.5f);
        shoot("shop-offers");
        game.Tap("GoldTab").Wait(0.3f);
        shoot("shop-offers-gold");
    }

    static void Offers(Play game, Action<string> shoot)
    {
        game.StartOnTheMap(coins: 320).Do(StartTimedOffers);
        // The starter pack comes last because the taps after the loop buy it from the popup that
        // is still open. The enum's name is lowered for the file, as in offer-starterpack.
        foreach (var offer in (IAP_Gift[])[IAP_Gift.SurpriseGift, IAP_Gift.SpecialOffer, IAP_Gift.StarterPack])
        {
            game.Do(() => GiftPopupUI.Instance.Setup(offer)).Wait(2.2f);
            shoot($"offer-{offer}".ToLowerInvariant());
        }

        game.Tap("BuyStarterPack").Tap("ConfirmPurchase").Wait(0.5f);
        shoot("offer-taken");
        game.Tap("Ok").Wait(1.2f);
        shoot("starter-party");
    }

    static void Dialogs(Play game, Action<string> shoot)
    {
        // The file has to be in the data folder before the game starts.
        game.WithFile("remote-config.json", """{ "Native_Ads": 1, "Add_NativePosition": "1" }""").StartOnTheMap(coins: 320, level: 50);
        Show("not-enough-gold", CoinRewardPanel.Instance.Setup);
        Show("not-enough-gold-puzzles", NotEnouDiamonds.Instance.SetUp);
        Show("lives-full", HeartPanel.Instance.SetUp);
        // Two lives are spent between the pictures, so that the same panel is seen both full and
        // not full.
        game.Do(HeartManager.Instance.UseHeart).Do(HeartManager.Instance.UseHeart);
        Show("lives", HeartPanel.Instance.SetUp);
        Show("no-internet", UINoInternetPanel.instance.SetUp);
        Show("internet-required", RequireInternetPanel.instance.SetUp);
        Show("rating", () => game.Do(RatePanel.Instance.SetUp).Wait(0.8f).Tap("Star3"), leave: "Later");
        // The clock jumps seven minutes without running a frame, and only then is the panel set
        // up.
        Show("promotion", () => game.MoveClock(TimeSpan.FromMinutes(7)).Do(() => AdInterPanel.Instance.SetUp()));
        Show("settings-social", () => game.Do(SettingPanel.Instance.SetUp).Wait(0.4f).Tap("SignIn"));

        NativeAdView.Build(ShellTours.Sheet(Theme.Blue));
        game.Wait(2);
        shoot("native-ad");

        // Opens a dialog, gives it two seconds to settle, takes the picture and leaves. The button
        // named by leave must be within reach by then, and the last wait lets the dialog go before
        // the next one opens.
        void Show(string name, Action open, string leave = "Close")
        {
            game.Do(open).Wait(2);
            shoot(name);
            game.Tap(leave).Wait(0.4f);
        }
    }

    static void StartTimedOffers()
    {
        PackManager.Instance.UnlockPack(IAP_Gift.StarterPack);
        PackManager.Instance.UnlockPack(IAP_Gift.SpecialOffer);
    }
}
