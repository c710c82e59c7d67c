/*
 * Plays the real upgrade screen inside a running game and checks what it shows, sells and reports
 * against the stored levels and coins. Each test starts from Open, or from InTheLesson when the
 * upgrade lesson is still to come. Both put the player on the map, tap "Upgrade" and wait for the
 * screen, after an optional prepare callback has written the saved state the test needs. From
 * there a test taps by name and reads the outcome from PrefInfo and the screens' own instances.
 */
using System.Globalization;

namespace Flagfall.Tests;

public sealed class UpgradeScreenTests
{
    static UpgradeUI Armoury => UpgradeUI.Instance;

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-1, 1)]
    public void A_unit_level_costs_exactly_the_member_price_shown(int spare, int level)
    {
        // Members pay nine tenths of the listed cost. Multiplying before dividing rounds down only
        // once: a listed 105 gives 945 / 10 = 94.
        int price = Army.Units.stats[0].upgradeCost[1] * 9 / 10;
        using var game = Open(price + spare);
        Assert.True(game.Sees($"\"{price}\""));

        game.Tap("Buy");
        // With spare 0 the unit goes from level 1 to 2 and the purse is emptied. With spare -1
        // level and coins stay as they were, the coin panel opens and no event is logged.
        Assert.Equal((level, level == 2 ? 0 : price + spare), (PrefInfo.GetUnitLevel(0), PrefInfo.GetCoin()));
        Assert.Equal(level == 1, CoinRewardPanel.Instance.Node.Active);
        Assert.Equal(level == 2, game.Events().Contains("Upgrade_Unit_00"));
    }

    [Fact]
    public void A_base_level_shows_and_is_badged_at_its_listed_price_but_takes_the_members()
    {
        using var game = Open(0).Tap("BaseTab").Tap("Base4");
        int listed = UpgradeManager.Instance.baseStats[4].cost[1];
        var badge = Armoury.baseUpgrade[4].upgradeReady;

        // One coin short of the listed price keeps the badge dark, although the member price could
        // already be paid.
        game.Do(() => CoinManager.Instance.UpdateCoin(listed - 1)).Step();
        Assert.Equal((false, true), (badge.Active, game.Sees($"\"{listed}\"")));
        game.Do(() => CoinManager.Instance.UpdateCoin(listed)).Step();
        Assert.True(badge.Active);

        game.Tap("Buy");
        // A tenth is left over, as a listed 500 costs 450 and leaves 50. The sum is exact only for
        // prices divisible by ten.
        Assert.Equal((1, listed / 10), (PrefInfo.GetBaseLevel(4), PrefInfo.GetCoin()));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(99)]
    public void Nothing_is_sold_at_or_beyond_the_top_level(int level)
    {
        // A million coins rule out poverty as the reason for the missing buy button.
        using var game = Open(1_000_000, () =>
        {
            PrefInfo.SetUnitLevel(0, level);
            PrefInfo.SetBaseLevel(0, level);
        });
        Assert.Equal((true, true, false), (game.Sees("\"Lv. Max\""), game.Sees("\"Lv.MAX\""), game.Sees("BuyLevel")));
        game.Tap("BaseTab").Wait(0.5f);
        Assert.Equal((true, false), (game.Sees("\"Lv.Max\""), game.Sees("BuyLevel")));
    }

    [Theory]
    [InlineData("en", "Lv.1 > Lv.2", "{0} >{1}")]
    [InlineData("ar", "Lv.2 < Lv.1", "{1} < {0}")]
    public void A_step_from_now_to_next_reads_in_the_language_s_direction(string language, string unitStep, string wallsStep)
    {
        using var game = Open(0, () =>
        {
            PrefInfo.SetLanguage(language);
            Prefs.SetFlag("FirstLang");
        });
        Assert.Equal([unitStep], Armoury.itemLevel.VisualLines);

        game.Tap("BaseTab").Tap("Base0").Wait(0.5f);
        var walls = UpgradeManager.Instance.baseStats[0].values;
        Assert.Equal([string.Format(CultureInfo.InvariantCulture, wallsStep, walls[0], walls[1])], Armoury.updateStats.VisualLines);
        // Visiting the base tab must leave the unit's own text untouched.
        Assert.Equal([unitStep], Armoury.itemLevel.VisualLines);
    }

    [Fact]
    public void A_unit_within_reach_becomes_available_and_is_new_until_it_is_looked_at()
    {
        using var game = Open(0, () => Play.Reach(Army.Units.stats[1].levelUnlock));
        // Level 0 marks a unit that is available but not yet bought, and -1 one still out of
        // reach.
        Assert.Equal((0, -1, true), (PrefInfo.GetUnitLevel(1), PrefInfo.GetUnitLevel(2), game.Sees("\"NEW\"")));

        game.Tap("Unit1").Tap("Back").Wait(0.5f).Tap("Upgrade").Wait(0.6f);
        Assert.False(game.Sees("\"NEW\""));
    }

    [Fact]
    public void A_new_unit_that_can_already_be_levelled_shows_both_badges_apart()
    {
        using var game = Open(1_000_000, () =>
        {
            PrefInfo.SetUnitLevel(1, 0);
            PrefInfo.SetUnitLevel(1, 1);
        });
        var card = Armoury.unitUpgrade[1];
        Assert.Equal((true, true), (card.newIcon!.Active, card.upgradeReady.Active));
        // Overlap means something only because both badges were just found active.
        Assert.False(card.newIcon.WorldRect.Overlaps(card.upgradeReady.WorldRect));
    }

    [Fact]
    public void A_player_who_never_had_the_lesson_can_still_leave_and_is_not_invited_to_a_revenge()
    {
        // The last second gives an unwanted invitation time to appear.
        using var game = Open(10_000, () => Play.Forget(Lesson.Upgrade)).Tap("Back").Wait(0.5f).Tap("Upgrade").Tap("Buy").Wait(1);
        Assert.False(TutUpgradeRevenge.Instance.Node.Active);
    }

    [Fact]
    public void The_lesson_cannot_be_led_to_a_card_that_has_nothing_to_sell()
    {
        using var game = InTheLesson(playerLevel: 1).Tap("Unit1").Tap("Unit0").Tap("Buy");
        // Unit 0 starts at level 1, so 2 proves that the purchase went to it and not to the card
        // tapped first.
        Assert.Equal(2, PrefInfo.GetUnitLevel(0));
    }

    [Fact]
    public void The_invitation_to_a_revenge_waits_for_the_reveal_of_the_unit_bought_in_the_lesson()
    {
        using var game = InTheLesson(playerLevel: 2);
        TutUpgradeRevenge.Instance.holdingCountryData = Lands.All[0];

        game.Tap("Unit1").Tap("Buy").Until("Revenge");
        // Until stops as soon as "Revenge" is seen, so the reveal must be closed by that moment.
        Assert.False(PreviewNewBallUI.Instance.Node.Active);
    }

    static Play InTheLesson(int playerLevel) => Play.Begin(game => game.StartOnTheMap(10_000, GameManager.VariantLevel, () =>
    {
        Play.Reach(playerLevel);
        Play.Forget(Lesson.Upgrade);
        PrefInfo.SetUsedVarData5();
    }).Tap("Upgrade").Wait(0.6f));

    static Play Open(int coins, Action? prepare = null) =>
        Play.Begin(game => game.StartOnTheMap(coins, 6, prepare).Tap("Upgrade").Wait(0.6f));
}
