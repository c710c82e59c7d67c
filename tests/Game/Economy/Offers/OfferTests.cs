/*
 * Checks when the map shows an offer, how long it lasts and what the surprise gift pays.
 * VisitAfter plays no battle: it makes the PackManager calls for a win or a loss, runs the popup
 * steps of the map and reports as a letter what opened. Time passes by moving the clock or by
 * recording an earlier start for the gift.
 */
namespace Flagfall.Tests;

public sealed class OfferTests
{
    /// <param name="battles">L for a lost battle and W for a won one, each followed by a visit to the map.</param>
    /// <param name="popups">What each visit shows: G the surprise gift, S the special offer.</param>
    [Theory]
    [InlineData(false, "LLLL", "-G--")]
    [InlineData(false, "LWLL", "---G")]
    [InlineData(true, "LLLLLLLLL", "-GS--S---")]
    public void Lost_battles_bring_offers_up_to_each_limit(bool specialIsOpen, string battles, string popups)
    {
        using var game = Play.OnTheMap();
        if (specialIsOpen)
        {
            PackManager.Instance.UnlockPack(IAP_Gift.SpecialOffer);
        }

        // Concat draws the letters one by one, so a visit ends before the next battle. Two losses
        // in a row bring the gift, once; a win starts that count again, as in LWLL. With the
        // special offer open, it follows at losses 3 and 6 and then stops.
        Assert.Equal(popups, string.Concat(battles.Select(battle => VisitAfter(game, battle))));
    }

    [Fact]
    public void The_special_offer_opens_at_player_level_three_and_runs_out_for_good()
    {
        using var game = Play.OnTheMap(prepare: () => PrefInfo.SetPlayerLevel(2));
        Assert.False(PrefInfo.GetGiftState(IAP_Gift.SpecialOffer));

        game.Stop().Prepare(() => PrefInfo.SetPlayerLevel(3)).Start();
        Assert.True(PrefInfo.GetGiftState(IAP_Gift.SpecialOffer));

        // Four days outlast the 72 hours that the offer runs.
        game.MoveClock(TimeSpan.FromDays(4)).Restart();
        Assert.False(PrefInfo.GetGiftState(IAP_Gift.SpecialOffer));
    }

    /// <summary>
    /// The starter pack counts down from 23 hours: after 90 minutes 21:30:00 remain, and a start in
    /// the future shows the full 23. The special offer counts from 72 hours: after 19 hours 53
    /// remain, shown as 2 days, and after 71 hours one remains.
    /// </summary>
    [Theory]
    [InlineData(IAP_Gift.StarterPack, 90, "21:30:00 left")]
    [InlineData(IAP_Gift.StarterPack, -9000, "23:00:00 left")]
    [InlineData(IAP_Gift.SpecialOffer, 19 * 60, "Days left: 2")]
    [InlineData(IAP_Gift.SpecialOffer, 71 * 60, "01:00:00 left")]
    public void The_popup_counts_down(IAP_Gift offer, int minutesLater, string shown)
    {
        using var game = Play.OnTheMap();
        PrefInfo.RecordedGiftTime(Clock.Now.AddMinutes(-minutesLater), offer);

        GiftPopupUI.Instance.Setup(offer);

        Assert.Equal(shown, GiftPopupUI.Instance.narrator.Text);
    }

    [Fact]
    public void The_surprise_gift_pays_once_and_is_whole_again_the_next_time()
    {
        using var game = Play.OnTheMap();

        game.Do(() => GiftPopupUI.Instance.Setup(IAP_Gift.SurpriseGift)).Tap("OpenGift").WatchAd();
        Assert.Equal((9999, false), (PrefInfo.GetCoin(), game.Sees("OpenGift")));

        // Setting the popup up again must show an unopened gift without paying, so the coins stay
        // at 9999.
        game.Tap("Ok").Wait(0.5f).Do(() => GiftPopupUI.Instance.Setup(IAP_Gift.SurpriseGift)).Until("OpenGift", 1);
        Assert.Equal((9999, false), (PrefInfo.GetCoin(), game.Sees("Ok")));
    }

    static char VisitAfter(Play game, char battle)
    {
        if (battle == 'W')
        {
            PackManager.Instance.ResetCountSurprise();
        }
        else
        {
            PackManager.Instance.Trigger(IAP_Gift.SpecialOffer, 2);
            PackManager.Instance.Trigger(IAP_Gift.SurpriseGift, 1);
        }

        game.Do(ChoosingComponentUI.Instance.PackStuff).Do(ChoosingComponentUI.Instance.ShowPopup).Wait(0.5f);
        var popup = GiftPopupUI.Instance;
        if (!popup.Node.Active)
        {
            return '-';
        }

        game.Wait(2).Tap("Close").Wait(0.5f);
        return popup.type == IAP_Gift.SurpriseGift ? 'G' : 'S';
    }
}
