/*
 * Checks when the offer to unlock a unit opens, what it does to the battle and what each way of
 * closing or taking it costs. The player's coins are set from Price, so that they are exactly
 * enough or one short, and the saved unit level tells whether the unlock took place.
 */
namespace Flagfall.Tests;

public sealed class UnlockOfferTests
{
    const int Rifleman = 2;

    static int Price => Army.Units.stats[Rifleman].UnlockPrice;

    [Fact]
    public void An_offer_stops_the_battle_until_it_is_put_off_or_taken()
    {
        using var game = Play.InBattle(level: 3, coins: Price, () => PrefInfo.SetUnitLevel(Rifleman, 0));
        var button = GameUI.Instance.spawnUnitButtons.First(button => button.id == Rifleman).Node;

        game.Tap(button).Wait(1.5f);
        // Play is already stopped while Later is still held back, and it must appear within 1
        // more.
        Assert.Equal((0f, false), (Time.Scale, game.Sees("Later")));
        game.Until("Later", 1).Tap("Later").Wait(0.5f);
        Assert.Equal((1f, 0), (Time.Scale, PrefInfo.GetUnitLevel(Rifleman)));

        // The second tap follows at once. The level must still be 1 and the coins 0, so one unlock
        // is paid for.
        game.Tap(button).Tap("UnlockForCoins").Tap("UnlockForCoins").Wait(2.5f);
        Assert.Equal((1f, 1, 0), (Time.Scale, PrefInfo.GetUnitLevel(Rifleman), PrefInfo.GetCoin()));
        // Now that the unit is owned, the same button sends it out.
        game.Wait(10).Tap(button);
        Assert.Single(GameManager.Instance.alliesUnit);
    }

    [Fact]
    public void Without_the_coins_nothing_changes_but_an_ad_unlocks_and_reveals_the_unit()
    {
        using var game = Play.OnTheMap(coins: Price - 1, level: 3).Do(() => UnlockUnitPanel.Instance.Setup(Rifleman));
        game.Tap("UnlockForCoins").Wait(0.5f);
        Assert.Equal((true, 0), (CoinRewardPanel.Instance.Node.Active, PrefInfo.GetUnitLevel(Rifleman)));

        game.Tap("Close").Tap("UnlockForAd").WatchAd().Until("\"Continue in 0\"").Until("Attack", 1.5f);
        Assert.Equal((1, Price - 1), (PrefInfo.GetUnitLevel(Rifleman), PrefInfo.GetCoin()));
        Assert.Contains("Unlock_Unit_02", game.Events());
    }

    /// <summary>
    /// The first case is barred by the battle's level, the second by the unit's.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(3, 5)]
    public void No_offer_opens_in_the_first_battle_or_for_a_unit_that_is_owned(int battleLevel, int unitLevel)
    {
        using var game = Play.OnTheMap(level: battleLevel, prepare: () => PrefInfo.SetUnitLevel(Rifleman, unitLevel));
        UnlockUnitPanel.Instance.Setup(Rifleman);
        Assert.Equal((false, unitLevel), (UnlockUnitPanel.Instance.Node.Active, PrefInfo.GetUnitLevel(Rifleman)));
    }
}
