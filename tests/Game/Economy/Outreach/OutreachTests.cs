/*
 * Covers what brings a player back to the game or leads out of it: reminders, the rating dialog,
 * web links, sharing and the promotion. The tests act on the panels or the background state, then
 * read what the services recorded in Scheduled, Opened and IsSignedIn.
 */
namespace Flagfall.Tests;

public sealed class OutreachTests
{
    /// <summary>
    /// The first reminder is due two hours after leaving, and one that falls in the night moves to
    /// the 10 o'clock hour with its minutes kept. So 05:30 gives 07:30 and then 10:30, while 22:10
    /// gives 00:10 and then 10:10 on the following day, written 1.10:10.
    /// </summary>
    [Theory]
    [InlineData("05:30", "10:30")]
    [InlineData("08:05", "10:05")]
    [InlineData("21:59", "23:59")]
    [InlineData("22:10", "1.10:10")]
    public void Reminders_are_made_afresh_and_never_fire_at_night(string leftAt, string firstFiresAt)
    {
        using var game = Play.OnTheMap();
        Stage.Current.SetBackground(true);
        var tomorrow = Clock.Now.Date.AddDays(1);

        game.MoveClock(tomorrow + TimeSpan.Parse(leftAt) - Clock.Now);
        // Going to the background a second time must replace the reminders, not add to them: ids 0
        // to 4 appear once.
        Stage.Current.SetBackground(true);

        var reminders = Services.Reminders.Scheduled;
        Assert.Equal([0, 1, 2, 3, 4], reminders.Select(reminder => reminder.Id));
        Assert.Equal(tomorrow + TimeSpan.Parse(firstFiresAt), reminders[0].FiresAt);
        Assert.All(reminders, reminder => Assert.InRange(reminder.FiresAt.Hour, 10, 23));
    }

    /// <summary>
    /// Stars are numbered from 0, so Star4 is the fifth: it opens one page and stays at level 4,
    /// while Star3 opens none and moves on to 5.
    /// </summary>
    [Theory]
    [InlineData("Star3", 0, 5)]
    [InlineData("Star4", 1, 4)]
    public void Five_stars_open_the_store_and_fewer_go_on_to_the_next_level(string star, int pagesOpened, int levelAfter)
    {
        using var game = Play.OnTheMap(level: 4);
        game.Do(() => Controller.Instance.PlayChallenge(4, GameMode.Classic, delay: false)).Wait(3).Do(RatePanel.Instance.SetUp).Wait(1);
        Assert.False(game.Sees("Rate"));

        game.Tap(star).Tap("Rate").Wait(1);

        Assert.Equal((pagesOpened, levelAfter), (Services.Links.Opened.Count, GameController.Instance.currentLevel));
        Assert.Equal(1, Prefs.GetInt("Rate"));
    }

    [Fact]
    public void Only_web_links_are_opened()
    {
        using var game = Play.OnTheMap();
        string[] links = ["file:///etc/hosts", "/bin/sh", "javascript:alert(1)", "https://store.example/a b"];

        Array.ForEach(links, MasterControl.Instance.OpenURL);

        // The space comes out as %20; the other three links, none of them http or https, are
        // dropped.
        Assert.Equal("https://store.example/a%20b", Assert.Single(Services.Links.Opened).AbsoluteUri);
    }

    [Fact]
    public void Sharing_signs_in_first()
    {
        using var game = Play.OnTheMap();

        Assert.Contains(Localization.Get("/Social/SignIn"), game.Do(SettingPanel.Instance.SetUp).Wait(0.5f).Texts());
        // This tap signs in; it takes the next one to share.
        game.Tap("Share").Wait(0.5f);
        Assert.True(Services.Social.IsSignedIn);
        // The sign-in button no longer asks for what has been done.
        Assert.Contains(Localization.Get("/Social/SignedIn"), game.Texts());
        Assert.DoesNotContain(Localization.Get("/Social/SignIn"), game.Texts());

        Assert.Contains(Localization.Get("/StandIn/LinkShared"), game.Tap("Share").Wait(0.5f).Texts());
    }

    [Theory]
    [InlineData(50, 7, true)]
    [InlineData(49, 7, false)]
    [InlineData(50, 5, false)]
    public void The_promotion_is_for_seasoned_players_and_not_too_soon(int level, int minutes, bool opens)
    {
        using var game = Play.OnTheMap(level: level).MoveClock(TimeSpan.FromMinutes(minutes));

        Assert.Equal(opens, AdInterPanel.Instance.SetUp());
        // A second call is refused in each row, also right after the first has opened the panel.
        Assert.False(AdInterPanel.Instance.SetUp());
    }
}
