/*
 * Compares the coin counters of dialogs with the screens beneath them, and checks how a gain too
 * small for the counter is announced. Each case reaches its dialog by play, from the map or from a
 * battle, and then reads positions or visible texts once the movement has had time to end.
 */
namespace Flagfall.Tests;

public sealed class CounterTests
{
    /// <summary>
    /// Any name but "armoury" takes the victory branch in the test.
    /// </summary>
    public static TheoryData<string> Screens => ["armoury", "victory"];

    // Short of coins in the armoury, or levelling up over a victory.
    [Theory]
    [MemberData(nameof(Screens))]
    public void A_dialog_lays_its_coins_on_those_of_the_screen_beneath(string screen)
    {
        using var game = screen == "armoury"
            ? Play.OnTheMap(level: 6).Tap("Upgrade").Wait(0.6f).Tap("Buy")
            : Play.InBattle(level: 12, prepare: () => Play.Reach(10, 100_000))
                .Do(GameManager.Instance.WinShift)
                .Until(() => LevelUpUI.Instance.Node.Active);
        game.Wait(0.6f);

        var (beneath, dialog) = screen == "armoury"
            ? (UpgradeUI.Instance.Node, CoinRewardPanel.Instance.Node)
            : (ResultPanel.Instance.Node, LevelUpUI.Instance.Node);
        // Exactly one running counter must exist beneath, or Single throws.
        var theirs = beneath.GetAllInChildren<CoinPanel>().Single(panel => panel.IsRunning).Node;
        var ours = dialog.GetInChildren<CoinPanel>().Node;
        Assert.True(dialog.Active);
        // Both are turned into screen positions first, so the two can be compared even if their
        // canvases differ.
        Assert.True(Vector2.Distance(Canvas.ScreenPosition(theirs), Canvas.ScreenPosition(ours)) < 1);
    }

    [Fact]
    public void Short_of_coins_for_a_booster_the_dialog_keeps_its_close_button_clear_of_the_coins()
    {
        using var game = Play.InBattle(level: 6, prepare: Play.OwnBoosters).Tap("Tornado").Wait(0.6f);

        var coins = CoinRewardPanel.Instance.Node.GetInChildren<CoinPanel>().Node;
        Assert.False(coins.WorldRect.Overlaps(CoinRewardPanel.Instance.closeBtn.WorldRect));
    }

    // 109K stays 109K when the hundred coins for an ad come in.
    [Theory]
    [InlineData(109_000, true)]
    [InlineData(50_000, false)]
    public void Coins_that_the_counter_would_not_show_rise_under_it_as_a_gain(int coins, bool risen)
    {
        using var game = Play.OnTheMap(coins);

        game.Do(ShopPanel.Instane.SetUp).Wait(0.5f).Tap("FreeGold").WatchAd().Wait(0.3f);
        // At 109,000 the counter reads the same after the gain, so "+100" must appear; at 50,000
        // the counter shows the change itself and the text must stay away.
        Assert.Equal((coins + ShopPanel.coinReward, risen), (PrefInfo.GetCoin(), game.Texts().Contains("+100")));

        game.Wait(2);
        Assert.DoesNotContain("+100", game.Texts());
    }
}
