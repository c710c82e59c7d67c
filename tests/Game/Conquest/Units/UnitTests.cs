/*
 * Puts units on an otherwise empty field and checks how they fight, die, return from the pool,
 * grow with their level and are shown. Play.Field and Dummy place units of either side at a chosen
 * x, and DamageTo reads what a foe has lost. Many tests run for both sides, as the two mirror each
 * other. The pool hands the same object out again as another kind, so several tests check that
 * nothing of its former life remains.
 */
namespace Flagfall.Tests;

public sealed class UnitTests : BattleTest
{
    [Fact]
    public void Every_unit_of_either_side_walks_up_hurts_its_foe_and_lands_a_heavy_blow()
    {
        using var game = OnAnEmptyField();
        foreach (var row in Army.Units.stats)
        {
            foreach (bool forPlayer in (bool[])[true, false])
            {
                // Picks the kind before this one, going round from 0 to 9, so a unit never faces
                // its own kind.
                var foe = Dummy(0, !forPlayer, id: (row.id + 9) % 10);
                // A passive skill of the foe could change the damage that is added up below.
                foe.passiveSkill.skill = Skill.None;
                Play.Field(row.id, forPlayer ? -9 : 9, forPlayer);
                game.Until(() => foe.state == UnitState.KnockBack, 20, $"{row.name} to knock its foe back");
                // The knock comes with the last of knockHit blows, so 3 blows of 10 would make 30.
                // A missed or doubled blow changes the sum.
                Assert.Equal(row.attackDamage * row.knockHit, DamageTo(foe));
                // Empties the field for the next pair, whose foe stands on the same spot.
                game.Do(Battle.ClearField).Step();
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_area_blow_counts_once_and_misses_nobody_however_close(bool forPlayer)
    {
        using var game = OnAnEmptyField();
        float ahead = forPlayer ? 1 : -1;
        var cannon = Play.Field(Cannon, 0, forPlayer);
        // The nearest foe is almost touching the cannon and the farthest is 7 away, to try both
        // ends of the blow.
        var foes = Array.ConvertAll([0.8f, 3, 5, 7], x => Dummy(ahead * x, !forPlayer));
        // Stops after the first blow, so each foe must have lost attackDamage exactly once. One
        // that was counted twice would show double.
        game.Until(() => cannon.attack.stackKnockHit == 1);
        Assert.All(foes, foe => Assert.Equal(cannon.Data.attackDamage, DamageTo(foe)));
    }

    [Fact]
    public void Death_is_final_and_counts_once()
    {
        using var game = OnAnEmptyField();
        // With no food in store and none being made, whatever appears later can only be the reward
        // for the kill.
        FoodManager.Instance.currentFood = FoodManager.Instance.foodGenerateSpeed = 0;
        var unit = Play.Field(Swordsman, 0, forPlayer: false);
        // Half a unit of time into a knock-back, the unit is hit while still being thrown, the
        // harder moment for a death to take hold.
        game.Wait(1).Do(() => unit.KnockBack(2)).Wait(0.5f);
        unit.GetHit(1000);
        // From here on, calls that would kill again, stop, resume, throw or show the unit must
        // change nothing about its death.
        unit.GetHit(1000);
        unit.ForceDead();
        Battle.InvokeAllUnitStop();
        Battle.InvokeAllUnitContinue();
        unit.ForceKnockBack(4);
        unit.ShowUnit(3);
        game.Wait(0.6f);
        Assert.Equal((UnitState.Die, false, 0), (unit.state, unit.col2D.Enabled, FoodManager.Instance.currentFood));

        // The reward was still 0 after 0.6 and must now have been paid once, however many blows
        // came after the fatal one.
        game.Wait(1.5f);
        Assert.Equal((1, unit.Data.foodKill), (Battle.killedUnit, FoodManager.Instance.currentFood));
        Assert.Empty(Battle.enemiesUnit);
        // Getting the same object back, now asked for as a Guard, shows that the dead unit has
        // returned to the pool.
        Assert.Same(unit, PoolingSystem.Instance.GetFreeCommonUnit(Guard));
    }

    [Fact]
    public void A_unit_back_from_the_pool_has_its_shadow_and_its_voice()
    {
        using var game = OnAnEmptyField();
        var unit = Play.Field(Swordsman, 0, forPlayer: true);
        game.Wait(1).Do(unit.ForceDead).Until(() => !unit.Node.Active, 5);
        // The same object must come back, or the checks on its shadow and voice would say nothing
        // about recovery from a death.
        Assert.Same(unit, Play.Field(Guard, 0, forPlayer: true));
        game.Wait(0.5f);
        Assert.Equal((true, true), (unit.shade.Active, unit.soundSource.couldPlay));
    }

    // Which unit is sent out decides the order of the field's lists, and so how a replayed battle goes.
    [Fact]
    public void The_pool_sends_out_the_free_unit_nearest_its_start_whatever_the_order_they_came_back_in()
    {
        using var game = OnAnEmptyField();
        var first = Enumerable.Range(0, 3).Select(_ => Play.Field(Swordsman, 0, forPlayer: true)).ToList();
        // Returned out of order, and the first one twice. If the second return counted, the first
        // unit could be sent out twice.
        foreach (int back in (int[])[1, 2, 0, 0])
        {
            PoolingSystem.Instance.ReturnObjectToPool(first[back]);
        }

        // Takes one more than came back. The first three must follow their original order, and the
        // fourth must be another object.
        var again = Enumerable.Range(0, 4).Select(_ => Play.Field(Guard, 0, forPlayer: false)).ToList();

        Assert.Equal(first, again[..3]);
        Assert.DoesNotContain(again[3], first);
    }

    [Fact]
    public void A_shot_in_the_air_does_not_come_back_with_the_next_life_of_its_shooter()
    {
        using var game = OnAnEmptyField();
        var shooter = Play.Field(Rifleman, -4, forPlayer: true);
        Dummy(0, forPlayer: false);
        // Clears the field as soon as the projectile is active, so that it is cut off in flight.
        game.Until(() => shooter.projectile.Node.Active).Do(Battle.ClearField);
        Assert.Same(shooter, Play.Field(Crusher, -4, forPlayer: true));
        var foe = Dummy(0, forPlayer: false);
        Assert.False(shooter.projectile.Node.Active);
        game.Wait(0.5f);
        Assert.Equal(0, DamageTo(foe));
    }

    [Fact]
    public void A_unit_that_was_still_appearing_stays_to_celebrate()
    {
        using var game = OnAnEmptyField();
        var unit = Play.Field(Swordsman, 0, forPlayer: true);
        // The win comes with no wait after the unit was fielded, unlike in the other tests, so it
        // is caught while still appearing.
        game.Do(Battle.WinShift).Wait(3);
        Assert.Equal((0, "win"), (unit.Node.Position.X, unit.model.Current().Name));
    }

    /// <summary>
    /// Level 1 is the base, and each level multiplies by 1.2 with the fraction dropped: level 3
    /// gives 144, level 4 gives 172.8 and so 172, and level 0 gives 100 / 1.2 and so 83.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(3, 144)]
    [InlineData(4, 172)]
    [InlineData(0, 83)]
    public void Statistics_grow_by_a_fifth_a_level(int level, int expected) =>
        Assert.Equal(expected, UpgradeManager.UpgradedUnitStats(100, level));

    [Fact]
    public void Saved_levels_beyond_the_tables_count_as_the_top_level()
    {
        using var game = Play.InBattle(prepare: () =>
        {
            PrefInfo.SetUnitLevel(Swordsman, 99);
            Array.ForEach(Enum.GetValues<BaseStatType>(), type => PrefInfo.SetBaseLevel((int)type, 99));
        });
        game.Until("Spawn0").Tap("Spawn0");
        var unit = Assert.Single(Battle.alliesUnit);
        // Level 99 has to count as level 10 for a unit, and as the last entry of the table for the
        // base.
        Assert.Equal(UpgradeManager.UpgradedUnitStats(unit.Data.health, 10), unit.health.health);
        Assert.Equal(UpgradeManager.Instance.baseStats[0].values[^1], UpgradeManager.Instance.GetBaseHp());
    }

    [Fact]
    public void In_a_crowd_only_the_few_most_hurt_of_a_side_show_a_bar_and_a_bar_goes_after_a_lull()
    {
        using var game = OnAnEmptyField();
        game.Do(() => Play.Crowd(60)).Wait(1);
        int most = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            game.Step();
            foreach (var side in (List<CommonUnit>[])[Battle.alliesUnit, Battle.enemiesUnit])
            {
                // Counts only bars at full opacity, so one that is fading out while another takes
                // its place is not held against the limit.
                var barred = side.FindAll(unit => unit.health.mainCanvas is { ActiveInHierarchy: true, Opacity: 1 });
                most = Math.Max(most, barred.Count);
            }
        }

        // The lower bound matters too: without it the test would pass if no bar ever showed.
        Assert.InRange(most, 1, 3);

        game.Do(Battle.ClearField).Step();
        var lone = Dummy(-3, forPlayer: true);
        game.Do(() => lone.health.GetHit(10)).Wait(0.2f);
        Assert.True(lone.health.mainCanvas.ActiveInHierarchy);
        game.Wait(2.5f);
        Assert.False(lone.health.mainCanvas.ActiveInHierarchy);
    }

    // Units sent out one after another, on either side, stand apart within their kind's band of heights: two that walk
    // together are never drawn as one ball, and none leaves the band.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Units_sent_out_together_stand_at_heights_apart_within_their_band(bool forPlayer)
    {
        using var game = OnAnEmptyField();
        // Heights are measured from the side's own gate, so one band fits both sides.
        var gate = (forPlayer ? Ours : Theirs).spawnUnitPoint.Position.Y;
        var heights = Enumerable.Range(0, 12).Select(_ => Dummy(0, forPlayer).Node.Position.Y - gate).ToList();
        Assert.All(heights, height => Assert.InRange(height, -0.5f, -0.3f));
        // The band is 0.2 wide, so neighbours in order of sending must differ by more than 0.05.
        // The check below wants the dozen to spread over more than 0.16 of it.
        Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.True(MathF.Abs(pair.First - pair.Second) > 0.2f / 4, $"{pair}"));
        Assert.True(heights.Max() - heights.Min() > 0.2f * 0.8f);
    }
}
