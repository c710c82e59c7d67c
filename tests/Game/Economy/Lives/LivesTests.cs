/*
 * Checks how lives refill with time, up to five, and how that holds through a restart, the
 * background and changes of the time scale. Away stores a count and a last-die time before the
 * game starts, so loading has to turn the gap into lives.
 */
namespace Flagfall.Tests;

public sealed class LivesTests
{
    static HeartManager Lives => HeartManager.Instance;

    /// <summary>
    /// At level 1 a life takes one minute: 2 saved and 2.5 minutes away give 4, with 30 seconds
    /// left to wait. At level 52 it takes three, so 7 minutes add 2 and leave 120 seconds. A
    /// negative count starts from 0, and a last-die time in the future adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2.5, 4, 30)]
    [InlineData(51, 0, 0.5, 0, 30)]
    [InlineData(52, 2, 7, 4, 120)]
    [InlineData(1, -3, 1.25, 1, 45)]
    [InlineData(1, 3, -600, 3, 60)]
    public void Time_away_becomes_whole_lives(int level, int saved, double minutesAway, int lives, int secondsToNext)
    {
        using var game = Away(level, saved, minutesAway);

        Assert.Equal((lives, lives), (Lives.currentHeart, PrefInfo.GetHeart()));

        // Loading takes a few seconds of the period.
        Assert.InRange(Lives.GetTimeLeft().TotalSeconds, secondsToNext - 5, secondsToNext);
    }

    /// <summary>
    /// Adding a life to int.MaxValue would overflow if the limit were applied only afterwards.
    /// </summary>
    [Theory]
    [InlineData(4, 5e6)]
    [InlineData(int.MaxValue, 1)]
    public void The_store_never_holds_more_than_five(int saved, double minutesAway)
    {
        using var game = Away(1, saved, minutesAway);

        Assert.Equal(5, Lives.currentHeart);
    }

    [Fact]
    public void A_spent_life_comes_back_on_game_time_and_a_full_store_forgets_its_clock()
    {
        using var game = Play.OnTheMap();

        // Five seconds at scale 0 add nothing and five at scale 10 make 50, short of the minute;
        // two more make 70.
        game.Do(Lives.UseHeart).Do(() => Time.Scale = 0).Wait(5).Do(() => Time.Scale = 10).Wait(5);
        Assert.Equal((4, true), (Lives.currentHeart, Prefs.Has("LastDieTime")));

        game.Wait(2);
        Assert.Equal((5, false), (PrefInfo.GetHeart(), Prefs.Has("LastDieTime")));
    }

    [Fact]
    public void Time_in_the_background_counts_once()
    {
        using var game = Away(1, 0, 0);

        Stage.Current.SetBackground(true);
        game.MoveClock(TimeSpan.FromMinutes(2.5));
        Stage.Current.SetBackground(false);
        Assert.Equal(2, Lives.currentHeart);

        // The restart must not count the same 2.5 minutes again.
        game.Restart();
        Assert.Equal(2, Lives.currentHeart);
    }

    [Fact]
    public void The_dialog_gives_one_life_for_a_watched_ad_and_closes()
    {
        using var game = Away(1, 0, 0);

        game.Do(HeartPanel.Instance.SetUp).Tap("GetLife").SkipAd();
        Assert.Equal(0, Lives.currentHeart);

        game.Tap("GetLife").WatchAd().Wait(1);
        Assert.Equal((1, false), (PrefInfo.GetHeart(), HeartPanel.Instance.Node.Active));
    }

    static Play Away(int level, int lives, double minutes) => Play.OnTheMap(level: level, prepare: () =>
    {
        PrefInfo.SetHeart(lives);
        PrefInfo.SetLastDieTime(Clock.Now.AddMinutes(-minutes));
    });
}
