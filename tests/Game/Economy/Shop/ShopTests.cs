/*
 * Plays the shop and its coin dialogs through a running game, the way a player would. Play starts
 * the game with a given balance or level, Do opens a panel, and Tap, WatchAd and Wait move it on.
 * The tests then compare what was saved, read through PrefInfo, with what the panels show. Results
 * that must outlast a run are checked across Restart or seeded through prepare before the game
 * starts.
 */
namespace Flagfall.Tests;

public sealed class ShopTests
{
    /// <summary>
    /// From 2000 the first tap takes 1000 and the second takes nothing, so 1000 is left. With 999
    /// neither tap may sell the hat or touch the balance.
    /// </summary>
    [Theory]
    [InlineData(999, false, 999)]
    [InlineData(2000, true, 1000)]
    public void A_hat_costs_its_price_once(int coins, bool owned, int coinsLeft)
    {
        using var game = Play.OnTheMap(coins);

        game.Do(ShopPanel.Instane.SetUp).Tap("Buy1").Tap("Buy1");

        Assert.Equal((owned, coinsLeft), (PrefInfo.IsUnlocked(1, ItemList.Skins), PrefInfo.GetCoin()));
    }

    [Fact]
    public void Only_the_hat_that_the_keeper_has_on_is_shown_as_worn()
    {
        using var game = Play.OnTheMap(2000);
        game.Do(ShopPanel.Instane.SetUp).Wait(0.5f);
        Assert.Equal(["Wearing"], Worn());

        game.Tap("Buy1").Wait(0.5f);
        // Buying also puts the hat on, so the card of the first hat falls back to "Wear". The
        // texts come in card order, which is why the position in the list tells which hat is worn.
        Assert.Equal(["Wear", "Wearing"], Worn());

        game.Tap("Tile0").Wait(0.5f);
        Assert.Equal(["Wearing", "Wear"], Worn());

        // A look at a hat that is not owned leaves the worn one the only card that looks chosen.
        game.Tap("Tile2").Wait(0.5f);
        Assert.Equal(["Wearing", "Wear"], Worn());
        var tiles = ShopPanel.Instane.buttons;
        Assert.All(tiles[1..], tile => Assert.NotEqual(Look(tiles[0]), Look(tile)));
        // The selection follows the tap even though the worn hat does not change; the two are
        // separate states.
        Assert.Same(tiles[2], ShopPanel.Instane.currentButton);

        game.Tap("GoldTab").Wait(0.5f);
        Assert.Empty(Worn());

        List<string> Worn() => [.. game.Texts().Where(text => text is "Wear" or "Wearing")];

        // A card's look is the picture of its WornCard while that is active, and its panel's own
        // picture otherwise.
        static Picture? Look(ShopButton tile) =>
            tile.Node.Named("WornCard") is { Active: true } card ? card.Get<Image>().Picture : tile.panelImg.Picture;
    }

    [Fact]
    public void A_hat_for_ads_counts_them_across_runs()
    {
        // One ad is saved before the game starts. The first ad here must still leave the hat
        // locked and the second must open it, so 1 + 2 makes three.
        using var game = Play.OnTheMap(prepare: () => Prefs.SetInt("SkinAds4", 1));

        game.Do(ShopPanel.Instane.SetUp).Wait(0.5f).Drag("Tile1", "SkinsTab", "FreeGold").Wait(1).Tap("Buy4").WatchAd();
        Assert.False(PrefInfo.IsUnlocked(4, ItemList.Skins));

        game.Tap("Buy4").WatchAd();
        Assert.True(PrefInfo.IsUnlocked(4, ItemList.Skins));
    }

    [Theory]
    [InlineData(false, new[] { "FreeGold" })]
    [InlineData(true, new[] { "StarterPack", "SpecialOffer", "FreeGold" })]
    public void The_shop_offers_only_the_open_packs_and_coins_for_an_ad(bool open, string[] offered)
    {
        using var game = Play.OnTheMap();
        if (open)
        {
            PrefInfo.RecordedGiftTime(Clock.Now, IAP_Gift.StarterPack);
            PrefInfo.RecordedGiftTime(Clock.Now, IAP_Gift.SpecialOffer);
        }

        game.Do(ShopPanel.Instane.SetUp).Wait(0.5f);

        // Only buttons under the Offers node count, and the comparison includes their order on the
        // panel.
        var offers = game.Controls().Select(seen => seen.Button.Node).Where(node => node.Path.Contains("/Offers/"));
        Assert.Equal(offered, offers.Select(node => node.Name));
    }

    [Fact]
    public void A_purchase_is_reported_with_its_level_and_price()
    {
        using var game = Play.OnTheMap(level: 3);

        game.Do(ShopPanel.Instane.SetUp).Tap("GoldTab").Tap("Buy1").Tap("ConfirmPurchase");

        // The level is written with three digits into the event name, so level 3 gives 003.
        // TakeLast checks the order too.
        Assert.Equal(["User_IAP_first", "Purchase_All", "Purchase_gold_heap_003", "purchase_revenue"], game.Events().TakeLast(4));
        Assert.Equal(1.99, game.Journal()[^1].GetProperty("value").GetDouble());
        // Only the badge of the item just bought goes out; its neighbours keep theirs.
        Assert.Equal([true, false, true], ShopPanel.Instane.bonusCoin.Select(badge => badge.Active));
    }

    [Fact]
    public void The_store_refuses_a_one_off_pack_the_second_time()
    {
        using var game = Play.OnTheMap();
        // The restart makes the refusal depend on what was saved, not on anything held in memory.
        game.Do(() => Services.Store.Purchase("starter_pack")).Wait(0.5f).Tap("ConfirmPurchase").Until("\"It's yours!\"", 1).Restart();

        game.Do(() => Services.Store.Purchase("starter_pack")).Wait(0.5f);

        // The balance shows one payment, and no confirmation may even appear for the second try.
        Assert.Equal((92500, false), (PrefInfo.GetCoin(), game.Sees("ConfirmPurchase")));
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("close")]
    [InlineData("quit")]
    public void The_gold_for_an_ad_arrives_once_whatever_the_player_does_next(string next)
    {
        using var game = Play.OnTheMap();
        game.Do(CoinRewardPanel.Instance.Setup).Tap("FreeGold").WatchAd();
        // The gold is not booked the moment the ad ends, which leaves a gap in which the player
        // can close the dialog or quit.
        Assert.Equal(0, PrefInfo.GetCoin());

        _ = next switch { "close" => game.Tap("Close"), "quit" => game.Restart(), _ => game };

        game.Wait(2);
        // Only plain waiting leaves the dialog open; the 3000 must be there in all three cases,
        // and not twice.
        Assert.Equal((3000, next == "wait"), (PrefInfo.GetCoin(), CoinRewardPanel.Instance.Node.Active));
    }

    [Fact]
    public void A_battle_waits_behind_the_dialog_even_after_a_skipped_ad_and_goes_on_at_its_old_speed()
    {
        using var game = Play.OnTheMap(level: 3);
        // A speed other than 1 shows whether the dialog restores the old speed or merely resets
        // it.
        game.Tap("Attack").Until("Pause").Do(() => Time.Scale = 1.7f);

        game.Do(CoinRewardPanel.Instance.Setup).Tap("FreeGold").SkipAd();
        Assert.Equal(0, Time.Scale);

        game.Tap("FreeGold").WatchAd().Wait(1.5f);
        Assert.Equal((1.7f, false), (Time.Scale, CoinRewardPanel.Instance.Node.Active));
    }

    [Fact]
    public void The_puzzles_dialog_holds_the_level_and_pays_fifty()
    {
        using var game = Play.OnTheMap();

        game.Do(NotEnouDiamonds.Instance.SetUp).Tap("FreeGold");
        // The open dialog blocks taps on the level, and the paid ad must release them.
        Assert.False(GameController.Instance.canTap);

        game.WatchAd().Wait(0.5f);
        Assert.Equal((50, true), (PrefInfo.GetCoin(), GameController.Instance.canTap));
    }
}
