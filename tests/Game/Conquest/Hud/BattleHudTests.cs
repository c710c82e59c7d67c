/*
 * Checks what the player sees and touches during a battle: food, unit buttons, pause and speed,
 * the air strike's recharge, the camera, the hints about distant fights, the enemy's name and the
 * sound. Tests act through named buttons, drags and pinches, and read the result from the game's
 * instances or from what is on screen. Most need a quiet field, so they stop the waves and place
 * dummies that neither move nor fall. Food and time go on between the steps, which is why many
 * checks look shortly before and shortly after a limit.
 */
namespace Flagfall.Tests;

public sealed class BattleHudTests : BattleTest
{
    static FoodManager Food => FoodManager.Instance;

    [Fact]
    public void Food_grows_to_its_cap_and_buys_a_unit_that_then_has_to_cool_down()
    {
        using var game = OnAnEmptyField();
        var swordsman = Army.Units.stats[0];
        // The extra second shows that food stays at its cap and does not grow past it.
        game.Until(() => Food.currentFood >= Food.maxFood).Wait(1);
        Assert.True(game.Sees($"\"{Food.maxFood}/{Food.maxFood}\""));

        game.Tap("Spawn0");
        // Food starts growing again at once, so the reading may lie a little above the exact
        // remainder.
        Assert.Equal(Food.maxFood - swordsman.cost, Food.currentFood, tolerance: 0.5);
        Assert.Single(Battle.alliesUnit);
        // Looks 0.2 seconds before the cooldown ends and again 0.2 seconds after it.
        Assert.False(game.Wait(swordsman.cooldown - 0.2f).Sees("Spawn0"));
        Assert.True(game.Wait(0.4f).Sees("Spawn0"));
    }

    [Fact]
    public void Each_food_upgrade_costs_one_fee_more_until_the_top_level()
    {
        using var game = Play.InBattle();
        int fee = UpgradeManager.Instance.GetFeeUp();
        for (int level = 1; level <= FoodManager.TopLevel; level++)
        {
            // The upgrade from level 2 costs two fees, from level 3 three. The store is put 2
            // short of the price, so the button is off at first and the tap has to wait for the
            // last bit of food to grow.
            Food.currentFood = level * fee - 2;
            Assert.False(game.Step().Sees("UpgradeFood"));
            game.Tap("UpgradeFood");
            Assert.Equal(level, Food.currentFoodLevel);
            // Almost nothing is left, which shows that the whole price was taken; up to 3 allows
            // for growth around the tap.
            Assert.InRange(Food.currentFood, 0, 3);
        }

        // At the top level even a full store buys nothing.
        Food.currentFood = Food.maxFood;
        Assert.False(game.Step().Sees("UpgradeFood"));
    }

    [Fact]
    public void Pause_holds_the_battle_even_against_a_swipe_and_gives_double_speed_back()
    {
        using var game = Play.InBattle(prepare: () => Play.OwnUnits(6));
        game.Tap("Speed");
        Assert.Equal(1.7f, Time.Scale);

        game.Tap("Pause").Step();
        // Read one frame after the pause, so that the pause has taken hold. The swipe, the refused
        // way home and three seconds of waiting must then leave it unchanged.
        float food = Food.currentFood;
        game.Drag("200,400", "200,700").Wait(2).Tap("Home").Tap("No").Wait(1);
        Assert.Equal(food, Food.currentFood);

        game.Tap("Continue");
        Assert.Equal(1.75f, Time.Scale);
        game.Tap("Speed");
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Replay_starts_the_battle_over_and_leaving_wins_nothing()
    {
        // An odd sum of coins, so that any reward or loss would show.
        using var game = Play.InBattle(level: 4, coins: 70);
        game.Tap("Speed").Until("Spawn0").Tap("Spawn0").Until(() => Battle.enemiesUnit.Count > 0);
        game.Tap("Pause").Tap("Replay").UntilTheHud();
        // Double speed was on before the replay, so the time scale must have been set back as
        // well.
        Assert.Equal((0, 0, 1f), (Battle.alliesUnit.Count, Battle.enemiesUnit.Count, Time.Scale));

        // Twelve seconds are longer than the end wait of a battle, so a result that was still on
        // its way would have arrived by then.
        game.Tap("Speed").Tap("Pause").Tap("Home").Tap("Yes").Until("Attack").Wait(12);
        Assert.Equal((4, 70, 1f, false), (GameManager.BattleLevel, PrefInfo.GetCoin(), Time.Scale, Battle.isPlaying));
        Assert.Equal([Play.France], PrefInfo.GetOwnedLands());
        // Shows that another battle can be started after leaving one.
        game.Attack();
    }

    [Fact]
    public void Owned_units_come_first_and_the_second_row_comes_forward_by_button_or_by_an_upright_swipe()
    {
        using var game = Play.InBattle(prepare: () =>
        {
            // Level 0 locks the unit. Its button still answers, with an offer, which is why Spawn1
            // counts as usable in the second row.
            PrefInfo.SetUnitLevel(1, 0);
            Array.ForEach([2, 3, 7, 9], id => PrefInfo.SetUnitLevel(id, 1));
        });
        // Plenty of food keeps the prices from deciding which buttons are usable.
        Food.currentFood = Food.maxFood = 1000;
        string[] firstRow = ["Spawn0", "Spawn2", "Spawn3", "Spawn7", "Spawn9"];
        Assert.Equal(firstRow, Usable());
        // The second tap comes while the rows are still changing places and must not swap them
        // back.
        game.Tap("SwapRows").Tap("SwapRows");
        Assert.Equal(["Spawn1"], Usable());
        // 300 across and 60 along the height is too flat to count as a swipe between rows; the
        // later one, 20 across and 120 along the height, is upright enough.
        game.Drag("900,500", "600,560");
        Assert.Equal(["Spawn1"], Usable());
        game.Drag("900,500", "920,620");
        Assert.Equal(firstRow, Usable());

        // Gives the rows half a second to settle, then reads the buttons from left to right, so
        // that their order is checked too.
        IEnumerable<string> Usable() => game.Wait(0.5f).Controls().OrderBy(control => control.Point.X)
            .Select(control => control.Button.Node.Name).Where(name => name.StartsWith("Spawn", StringComparison.Ordinal));
    }

    [Fact]
    public void A_locked_unit_holds_the_battle_for_its_offer_and_can_be_sent_out_once_it_is_unlocked()
    {
        using var game = Play.InBattle(prepare: () => PrefInfo.SetUnitLevel(1, 0));
        game.Tap("Spawn1").Wait(1);
        // The offer stops time altogether, and the tap itself sends nobody out.
        Assert.Equal((0, 0), (Time.Scale, Battle.alliesUnit.Count));
        game.Tap("UnlockFree").Until("Spawn1").Tap("Spawn1");
        Assert.Equal(1, Assert.Single(Battle.alliesUnit).Data.id);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(2, 3)]
    public void The_skill_recharges_sooner_in_the_first_battle_and_with_its_upgrade(int level, int upgrades)
    {
        using var game = Play.InBattle(level, prepare: () => PrefInfo.SetBaseLevel((int)BaseStatType.SkillRecharge, upgrades));
        Battle.botController.StopSpawn();
        // The recharge upgrade takes a share off the base time. Without it, at level 2, the button
        // is still off after 44 seconds and can be tapped at about 45; in the first battle these
        // are 24 and 25.
        float expected = (level == 1 ? 25 : 45) * (1 - UpgradeManager.Instance.GetSkillRecharge());
        Assert.Equal(upgrades > 0, UpgradeManager.Instance.GetSkillRecharge() > 0);
        Assert.False(game.Wait(expected - 1).Sees("Skill"));
        game.Wait(1).Tap("Skill");
        // Using the skill starts the recharge anew.
        Assert.False(game.Wait(5).Sees("Skill"));
    }

    [Fact]
    public void The_view_is_dragged_zoomed_and_sent_to_a_tower_within_its_limits()
    {
        using var game = OnAnEmptyField();
        var camera = Camera.Main;
        game.Tap("FocusEnemy").Wait(1.5f);
        // The view stops 4 short of the enemy tower, on the side of the field.
        Assert.Equal(Battle.botController.tower.Node.Position.X - 4, camera.Node.Position.X, tolerance: 0.01);
        Assert.Equal((true, false), (game.Sees("FocusPlayer"), game.Sees("FocusEnemy")));

        // Dragging to the left moves the view to the right, where it must stop at its limit.
        game.Drag("1500,500", "200,500");
        Assert.Equal(12.75f, camera.Node.Position.X);
        // Three strong pinches go well past the end, first to the widest size of 13 and then to
        // the closest of 5.
        game.Pinch(0.05f).Pinch(0.05f).Pinch(0.05f);
        Assert.Equal(13, camera.Size);
        game.Pinch(20).Pinch(20).Pinch(20);
        Assert.Equal((5, -4.4f), (camera.Size, camera.Node.Position.Y));

        var scout = Dummy(-3, forPlayer: true);
        // Left alone for 11 seconds, the view goes to the player's unit by itself.
        game.Wait(11);
        Assert.Equal(scout.Node.Position.X, camera.Node.Position.X, tolerance: 0.1);
    }

    // The lesson aims the view towards the strike's reach; the strike brings it back to the home tower. That is a glide that
    // the eye can follow, as the focus buttons' trip across the field is, and it is not undone by the aim afterwards.
    [Fact]
    public void The_view_glides_home_from_the_air_strikes_aim_and_stays()
    {
        // Plays the real first battle from the very start, since the aim belongs to a lesson that
        // comes after the earlier ones have been done.
        using var game = new Play();
        game.Start().Tap("Accept").Until("Confirm").Tap("Confirm").Until("Attack").Tap("Attack")
            .Until("\"Tap a unit to send it out. It fights by itself.\"").Tap("Spawn0").Until("GotIt").Tap("GotIt")
            .Tap("UpgradeFood").Until("Skill").Wait(1.5f);
        var view = Camera.Main.Node;
        float aimed = view.Position.X;
        Assert.True(aimed > Battle.playerController.tower.Node.Position.X + 8, $"the lesson aims towards the reach, not at {aimed}");

        game.Tap("Skill");
        var path = new List<float> { view.Position.X };
        // Records the view at each frame for four seconds, long enough to include an aim that
        // would pull it back after the glide.
        for (int frame = 0; frame < 4 * Time.FramesPerSecond; frame++)
        {
            game.Step();
            path.Add(view.Position.X);
        }

        // A jump would show as one large step between two frames. Steps below 0.35 make it a
        // glide, and the last position shows that it stays at home.
        Assert.All(path.Zip(path.Skip(1)), step => Assert.True(MathF.Abs(step.Second - step.First) < 0.35f, $"{step}"));
        Assert.Equal(Battle.playerController.tower.Node.Position.X + 4, path[^1], tolerance: 0.01);
    }

    /// <summary>
    /// Level 3 still counts as a newcomer's and gets the hint with its hand; at level 4 the fight
    /// is marked, but no hint comes.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_fight_out_of_sight_is_marked_and_a_newcomer_is_led_to_it(int level, bool isLed)
    {
        using var game = OnAnEmptyField(level);
        float gate = Theirs.spawnUnitPoint.Position.X;
        // Two foes near their own gate, out of the home view, are marked as foes and not yet as a
        // fight.
        Dummy(gate - 3, forPlayer: false);
        Dummy(gate - 3.2f, forPlayer: false);
        Assert.Equal((true, false), (game.Wait(1).Sees("Foes"), game.Sees("Clash")));
        // An own unit 0.6 from the nearest foe turns the mark into one for a fight.
        Dummy(gate - 3.8f, forPlayer: true);
        Assert.Equal((true, isLed), (game.Wait(1).Sees("Clash"), game.Sees("ViewHint")));
        // The hint's hand taps the button that brings the fight into view, not the card that tells of it.
        var button = GameUI.Instance.focusEnemy;
        var hand = button.Named("HandSpot").Named("Hand");
        Assert.Equal(isLed, hand.ActiveInHierarchy);
        // The position matters only where the hand is shown; at level 4 the first half settles it.
        Assert.True(!isLed || button.WorldRect.Contains(hand.Position), $"The hand is at {hand.Position}, off {button.WorldRect}.");
        game.Tap(isLed ? "ViewHint" : "FocusEnemy").Wait(1.5f);
        // With the fight in view, all three marks have to go.
        Assert.DoesNotContain(["Foes", "Clash", "ViewHint"], game.Sees);
    }

    [Fact]
    public void The_hint_that_the_fight_is_out_of_sight_is_said_once()
    {
        using var game = OnAnEmptyField(3);
        float gate = Theirs.spawnUnitPoint.Position.X;
        var foe = Dummy(gate - 3, forPlayer: false);
        Play.Fortify(foe);
        var scout = Dummy(gate - 3.8f, forPlayer: true);
        Play.Fortify(scout);
        Assert.True(game.Wait(5).Sees("ViewHint"));

        // Once read and gone, it does not come back with the next fight over there.
        scout.Die();
        // Without the scout there is no fight, so its mark goes out.
        Assert.False(game.Wait(3).Sees("Clash"));
        Play.Fortify(Dummy(foe.Node.Position.X - 0.8f, forPlayer: true));
        // Brings the view home, so that the new fight is out of sight again and the missing hint
        // can't be put down to its being in view.
        game.Tap("FocusPlayer");
        Assert.Equal((true, false), (game.Wait(1).Sees("Clash"), game.Sees("ViewHint")));
    }

    [Fact]
    public void The_hints_hand_waits_while_a_lesson_points_elsewhere()
    {
        using var game = OnAnEmptyField(2);
        float gate = Theirs.spawnUnitPoint.Position.X;
        Dummy(gate - 3, forPlayer: false);
        Dummy(gate - 3.8f, forPlayer: true);
        // Two hands are compared: the hint's own on the focus button, and the one the lessons
        // share.
        var hint = GameUI.Instance.focusEnemy.Named("HandSpot").Named("Hand");
        var lesson = TutorialController.Instance.handUI;
        Assert.True(game.Wait(1).Sees("ViewHint") && Shows(hint));

        // Showing the lesson's hand is enough to make the hint's hand give way; hiding it must
        // bring the hint's hand back.
        lesson.Active = true;
        game.Wait(0.5f);
        Assert.Equal((true, false), (Shows(lesson), Shows(hint)));
        lesson.Active = false;
        Assert.True(game.Wait(0.5f).Sees("ViewHint") && Shows(hint));

        // A hand can be active and yet fully transparent, so both are asked.
        static bool Shows(Node hand) => hand.ActiveInHierarchy && hand.Opacity > 0;
    }

    [Fact]
    public void The_enemys_name_follows_a_change_of_language_in_that_languages_capitals()
    {
        using var game = Play.InBattle();
        WorldMapHandler.Instance.onHolingComponent = Lands.All[Play.LandOf("Nigeria") - 1];
        // The replay makes the battle take up the land chosen above. The language then changes
        // with the name already on screen, so the label itself has to follow.
        game.Tap("Pause").Tap("Replay").Until("\"NIGERIA\"").Do(() => Localization.Language = "tr").Step();
        Assert.StartsWith("Nİ", GameUI.Instance.currentEnemyText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Switching_the_sound_off_silences_a_plane_that_is_already_flying()
    {
        using var game = OnAnEmptyField();
        // The plane's sound goes on under the pause menu, and this is first made sure of, or the
        // silence below would prove nothing.
        game.Do(Battle.playerController.TowerSkill).Tap("Pause").Wait(0.3f);
        Assert.Contains(Clip.Named("tower/plane"), Mixer.Current.Audible);
        game.Tap("Sound").Tap("Music");
        Assert.Empty(Mixer.Current.Audible);
    }

    [Fact]
    public void The_developers_jump_leaves_the_battle_for_a_puzzle_and_the_map_is_whole_afterwards()
    {
        // The jump is offered in the pause menu with this build setting. A unit is sent out first,
        // so that the battle has something to leave behind.
        using var game = Play.WithSettings(("build", "\"UnlockAll\"")).Attack().Until("Spawn0").Tap("Spawn0").Tap("Pause").Wait(0.5f);
        PausePanel.Instance.JumpToLevel("12");
        game.Until("\"Level 12\"").Wait(1).Solve().Until("Next");
        // The jump was made while time stood still, so it has to end the battle and set time going
        // again.
        Assert.Equal((false, 1f), (Battle.isPlaying, Time.Scale));

        game.Tap("Home").Until("Map").Tap("Map").Attack();
        // Leaving by the jump must not count as a win, and the unit sent out before it must be
        // gone from the new battle.
        Assert.Equal([Play.France], PrefInfo.GetOwnedLands());
        Assert.Empty(Battle.world.Children);
    }
}
