/*
 * Plays rewarded ads and native views in a running game and checks the answers, events and time
 * scale that follow. Request asks for an ad and appends the reply to answers, so a test reads from
 * that list how many replies came, and in what order. How the ads behave is chosen before the
 * start, through settings or a remote-config.json file.
 */
namespace Flagfall.Tests;

public sealed class AdTests
{
    readonly List<bool> answers = [];

    [Fact]
    public void A_watched_ad_stops_the_game_rewards_only_the_latest_request_and_is_accounted_for()
    {
        using var game = Play.OnTheMap();
        // The next request takes this one's place, so watching the ad has to answer the second
        // alone; a call of this callback fails the test.
        MasterControl.Instance.ShowRewardedAd(_ => Assert.Fail("This request was replaced."));
        game.Do(Request).Until("SkipAd");
        Assert.Equal(0, Time.Scale);

        game.WatchAd().Wait(2);

        Assert.Equal([true], answers);
        Assert.Equal(1, Time.Scale);
        // Earlier events are skipped; from there the order and the end of the list both count, so
        // a doubled or extra event fails.
        Assert.Equal(
            ["ADS_Reward_Prepare", "ADS_Prepare", "ad_impression", "ad_revenue", "Ads_Rewarded", "level_end"],
            game.Events().SkipWhile(name => name != "ADS_Reward_Prepare"));
    }

    [Fact]
    public void A_skipped_ad_earns_nothing_and_the_next_one_still_plays()
    {
        using var game = Play.OnTheMap();

        game.Do(Request).SkipAd().Wait(6);
        Assert.Empty(answers);

        game.Do(Request).WatchAd();
        // A single true also shows that the skipped request was not answered late.
        Assert.Equal([true], answers);
    }

    [Fact]
    public void Without_fill_every_request_is_told_no()
    {
        using var game = Play.WithSettings(("ads.answer", "\"Unfilled\""));

        game.Do(Request).Wait(1).Do(Request).Wait(4);

        Assert.Equal([false, false], answers);
        Assert.Contains("ADS_Reward_NOFILL", game.Events());
        Assert.False(game.Sees("\"No connection\""));
    }

    [Fact]
    public void A_video_that_fails_to_show_is_logged_as_a_failure()
    {
        using var game = Play.WithSettings(("ads.answer", "\"Failing\""));

        game.Do(Request).Wait(1);

        var end = game.Journal().Single(entry => entry.GetProperty("event").ValueEquals("level_end"));
        Assert.Equal("False", end.GetProperty("success").GetString());
        Assert.DoesNotContain(true, answers);
    }

    [Theory]
    [InlineData("AdsTest", false)]
    [InlineData("UnlockAll", true)]
    public void Developer_builds_show_no_ad(string build, bool rewardsAtOnce)
    {
        using var game = Play.WithSettings(("build", $"\"{build}\""));
        bool rewarded = false;

        game.Do(Request).Do(() => MasterControl.Instance.RewardForAd(() => rewarded = true)).Wait(1);

        Assert.Empty(answers);
        // Neither build answers ShowRewardedAd; UnlockAll alone runs the RewardForAd callback.
        Assert.Equal((rewardsAtOnce, false), (rewarded, game.Sees("SkipAd")));
    }

    [Theory]
    [InlineData(1, "0,1", 1, true)]
    [InlineData(1, "0,1", 0, false)]
    [InlineData(1, "0,1", 2, false)]
    [InlineData(0, "1,1", 1, false)]
    public void A_native_view_stays_only_where_the_remote_values_want_it(int enabled, string rules, int position, bool stays)
    {
        string remote = $$"""{ "Native_Ads": {{enabled}}, "Add_NativePosition": "{{rules}}" }""";
        using var game = Play.Begin(game => game.WithFile("remote-config.json", remote).StartOnTheMap());

        // The position picks an entry of the comma-separated rules: in "0,1" position 1 finds 1
        // and stays, 0 finds 0, and 2 lies past the end.
        var slot = NativeAdView.Build(ShellTours.Sheet(Theme.Ink), position);
        game.Wait(2);

        Assert.Equal((stays, stays), (slot.Children.Count > 0, game.Sees("CallToAction")));
        Assert.Equal(stays ? 1 : 0, game.Events().Count(name => name == "cc_openad_native_revenue"));
    }

    void Request() => MasterControl.Instance.ShowRewardedAd(answers.Add);
}
