/*
 * Checks how experience becomes player levels and how each level's reward is paid. TryLevelUp
 * raises the saved level and leaves a reward owed, and LevelUpUI.Setup then presents it, so the
 * order matters. AtLevel starts a game on the map with a given level and experience, and the tests
 * read the outcome from PrefInfo.
 */
namespace Flagfall.Tests;

public sealed class PlayerLevelTests
{
    static LevelProgressUI Levels => LevelProgressUI.Instance;

    [Fact]
    public void The_table_rises_and_gives_each_unit_at_the_level_that_the_unit_names()
    {
        using var game = Play.OnTheMap();
        var rows = Levels.playerData;
        // Row n holds level n + 1 without gaps, which is why playerData[2] below is the reward for
        // reaching level 3.
        Assert.Equal(Enumerable.Range(1, rows.Length), rows.Select(row => row.level));
        Assert.All(rows.Zip(rows[1..]), pair => Assert.True(pair.First.expNeed < pair.Second.expNeed));
        Assert.Equal(
            Army.Units.stats[..10].Select(unit => (unit.id, unit.levelUnlock)),
            rows.Where(row => row.type == PlayerLevelData.NewUnit).Select(row => (row.reward, row.level)));
    }

    [Fact]
    public void The_badge_changes_every_fifth_level_up_to_twenty()
    {
        using var game = Play.OnTheMap();
        // Levels 2 to 61 are each compared with the one before, so a change anywhere else, also
        // past 20, would show up.
        Assert.Equal([5, 10, 15, 20], Enumerable.Range(2, 60).Where(level => BadgeAt(level) != BadgeAt(level - 1)));

        static Picture BadgeAt(int level)
        {
            PrefInfo.SetPlayerLevel(level);
            return Levels.GetLevelSprite();
        }
    }

    [Theory]
    [InlineData(50)]
    [InlineData(9999)]
    public void At_the_end_of_the_table_the_bar_stays_full_and_no_level_follows(int level)
    {
        // 50 and 9999 with the largest possible experience must both count as the end, without
        // reading past the table.
        using var game = AtLevel(level, exp: int.MaxValue).Tap("Level").Wait(0.5f);
        Assert.Equal((1f, false), (Levels.Progress, Levels.TryLevelUp()));
    }

    [Fact]
    public void A_result_raises_the_level_by_one_however_much_experience_there_is()
    {
        using var game = AtLevel(2, exp: 5000).Do(() => ResultPanelFail.Instance.SetUp(1, 0)).Until("Continue").Tap("Continue").Wait(0.5f);
        game.Tap("Home").Wait(1);
        Assert.Equal((3, Levels.playerData[2].reward), (PrefInfo.GetPlayerLevel(), PrefInfo.GetCoin()));
    }

    [Fact]
    public void A_reward_that_is_owed_outlasts_a_restart_and_is_paid_once()
    {
        using var game = AtLevel(2, exp: 5000).Do(() => Levels.TryLevelUp());
        // Continue pays the owed reward. Setting the popup up again and restarting once more must
        // find nothing left to pay.
        game.Restart().Tap("Continue").Wait(0.5f).Do(LevelUpUI.Instance.Setup).Restart().Wait(1);
        Assert.Equal(Levels.playerData[2].reward, PrefInfo.GetCoin());
    }

    [Fact]
    public void A_unit_that_is_already_owned_is_paid_as_coins_which_an_ad_doubles()
    {
        // Unit 2 is owned before level 4 offers it, so the popup turns it into 1000 coins. The ad
        // makes them 2000 and the unit keeps its level 4.
        using var game = AtLevel(3, exp: 5000).Do(() => PrefInfo.SetUnitLevel(2, 4)).Do(LevelUp).Wait(0.5f);
        game.Tap("DoubleReward").WatchAd().Wait(1).Tap("Level").Wait(0.5f);
        Assert.Equal((2000, 4), (PrefInfo.GetCoin(), PrefInfo.GetUnitLevel(2)));
        Assert.True(game.Sees("\"1000 coins\""));
    }

    [Theory]
    [InlineData("UnlockForCoins", 0.9f)]
    [InlineData("Claim", 1)]
    public void The_popup_asks_the_member_price_and_the_track_the_listed_one(string button, float share)
    {
        int listed = Army.Units.stats[2].upgradeCost[0];
        using var game = AtLevel(3, exp: 130, coins: listed).Do(() => PrefInfo.SetUnitLevel(1, 1)).Do(LevelUp).Wait(0.5f);
        if (button == "Claim")
        {
            // Closing the popup leaves the unit unbought, so the track still offers it, at the
            // full price.
            game.Tap("Close").Wait(0.5f).Tap("Level").Wait(0.5f);
        }

        game.Tap(button);
        // The player starts with exactly the listed price, so a share of 1 leaves nothing and 0.9
        // leaves about a tenth. The cast drops any fraction of the price.
        Assert.Equal((1, listed - (int)(listed * share)), (PrefInfo.GetUnitLevel(2), PrefInfo.GetCoin()));
    }

    static void LevelUp()
    {
        Levels.TryLevelUp();
        LevelUpUI.Instance.Setup();
    }

    /// <summary>
    /// The fixed 3 is separate from the player level, which Reach sets together with the
    /// experience.
    /// </summary>
    static Play AtLevel(int level, int exp, int coins = 0) => Play.OnTheMap(coins, level: 3, () => Play.Reach(level, exp));
}
