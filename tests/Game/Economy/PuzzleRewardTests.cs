/*
 * Plays the reward systems around the puzzles: key chests, the eraser shop, two wheels and the
 * daily gifts. The tests press the buttons a player would, then compare what was paid with Wallet,
 * EraserCollection and PrefInfo. Spin starts a wheel and OpenChests goes through a room of chests.
 * Several tests restart the game or move the clock midway, to check that a reward is paid once and
 * that a free turn comes back on time.
 */
namespace Flagfall.Tests;

public sealed class PuzzleRewardTests
{
    /// <summary>
    /// Read afresh at each use; a copy kept in a variable is a snapshot to compare with later.
    /// </summary>
    static (int Gold, int Gems, int Hints) Wallet => (PrefInfo.GetCoin(), PrefInfo.GetGem(), PrefInfo.TotalHint());

    [Fact]
    public void Three_keys_lead_to_the_chests_and_those_in_the_end_to_the_rarest_eraser()
    {
        using var game = Play.AtPuzzleHome(prepare: () => Prefs.SetFlag("Remote_Chest"));
        var player = new PuzzlePlayer(game);
        int keys = 0;
        var withKeys = PuzzleCatalogue.MainLine.Where(entry => entry.Kind.Name is "uncover" or "odd" or "spare" or "scrub");
        // TakeWhile asks before each puzzle, so the loop ends once a chest has given an eraser and
        // it is in use.
        foreach (var entry in withKeys.TakeWhile(_ => EraserCollection.InUse == 0))
        {
            player.Open(entry);
            game.Solve();
            if (++keys % ChestKeys.FullSet == 0)
            {
                OpenChests(game);
            }

            game.Until("Next");
            Assert.Equal(keys % ChestKeys.FullSet, ChestKeys.Count);
            // Solving the same puzzle again must not give a second key.
            game.Tap("Replay").UntilThePuzzle().Solve().Until("Next");
            Assert.Equal(keys % ChestKeys.FullSet, ChestKeys.Count);
        }

        Assert.InRange(EraserCollection.InUse, Erasers.FirstSuperRare, Erasers.Pictures.Length - 1);
        Assert.Same(Erasers.Pictures[EraserCollection.InUse], StampEController.Instance.eraser.Picture);
    }

    [Fact]
    public void A_chest_that_is_still_opening_when_the_game_ends_pays_once()
    {
        using var game = Play.AtPuzzleHome(prepare: () => Enumerable.Range(1, 14).ToList().ForEach(EraserCollection.Add));
        game.Do(() => ChestPanel.Instance.SetUp(false)).Tap("Chest0").Tap("Chest1").Restart();
        Assert.Equal(2, ChestKeys.Count);
        // The gold must match one single reward, not a sum, so the chest cut short by the restart
        // has paid once. The last reward is left out of the comparison.
        Assert.Contains(Wallet.Gold, ChestPanel.Instance.chestData.rewards.SkipLast(1).Select(reward => reward.data.amount));
    }

    [Fact]
    public void The_chest_table_draws_by_weight_without_putting_back_and_then_gives_nothing()
    {
        using var stage = new Stage();
        // Id 1 has weight 0 and is not drawn. Ids 0 and 2 share a weight of 100, so 0 comes first
        // in about one room of ten.
        var chest = new Chest { rewards = [new(0, new(), 10), new(1, new(), 0), new(2, new(), 90)] };
        int rareFirst = 0;
        for (int room = 0; room < 1000; room++)
        {
            chest.Clear();
            int?[] drawn = [Draw(), Draw(), Draw()];
            // Sorting puts null first, so this expects both drawable ids once and one empty draw,
            // in whatever order they came.
            Assert.Equal([null, 0, 2], drawn.Order());
            rareFirst += drawn[0] == 0 ? 1 : 0;
        }

        // Of 1000 rooms 100 are expected, with a standard deviation of about 9.5, so 30 either way
        // leaves just over three of them.
        Assert.InRange(rareFirst, 70, 130);

        int? Draw()
        {
            chest.Updatelist();
            return chest.GetRandomReward()?.id;
        }
    }

    [Fact]
    public void Erasers_cost_an_ad_or_their_price_and_the_rare_ones_wait_for_their_switch()
    {
        using var game = Play.AtPuzzleHome(coins: 2500);
        // A skipped ad unlocks nothing, and without Remote_Chest there is no further page to turn
        // to.
        game.Tap("Erasers").Tap("Unlock7").SkipAd();
        Assert.False(EraserCollection.Owns(7) || game.Sees("NextPage"));
        game.Until("Unlock7").Tap("Unlock7").WatchAd().Tap("Confirm").Until("Use0");
        Assert.Equal(7, EraserCollection.InUse);
        Assert.Contains("REWARD_ERASER_07", game.Events());

        game.Tap("Close").Do(() => Prefs.SetFlag("Remote_Chest")).Wait(0.6f).Tap("Erasers").Until("Use0");
        game.Drag("Eraser4", "Eraser0").Wait(1);

        // A flick that hardly moves the page leaves it where it is.
        var card = game.Locate("Eraser10");
        game.Press(card).MoveTo(card + new Vector2(120, 0), pixelsAFrame: 60).Release().Wait(1);
        // Eraser 11 is tried first and ends in the NotEnouDiamonds dialog. Eraser 10 then uses up
        // the 2500 coins exactly, so the gold ends at 0.
        game.Tap("Unlock11").Wait(0.5f).Do(NotEnouDiamonds.Instance.Close).Until("Unlock10").Tap("Unlock10").Tap("Confirm");
        Assert.Equal((0, 10, false), (Wallet.Gold, EraserCollection.InUse, EraserCollection.Owns(11)));

        // The button of eraser 14 leads to a puzzle, and starting that puzzle does not yet give
        // the eraser.
        game.Until("Unlock14").Tap("Unlock14").Tap("Play").UntilThePuzzle();
        Assert.False(EraserCollection.Owns(14));
    }

    [Fact]
    public void The_hint_wheel_pays_the_slot_under_its_pointer_and_is_free_once_a_calendar_day()
    {
        using var game = Play.AtPuzzleHome().Tap("HintWheel");
        var wheel = SpinPanelOld.Instance;
        foreach (string button in new[] { "FreeSpin", "AdSpin", "AdSpin", "AdSpin" })
        {
            int before = Wallet.Hints;
            // Holds the label seen in the last frame in which the wheel was still turning. It must
            // equal both the label at rest and the amount paid, so the wheel may not jump at the
            // end.
            string? lastTurning = null;
            Spin(game, button).Until(() =>
            {
                lastTurning = wheel.spinning ? UnderPointer() : lastTurning;
                return !wheel.spinning;
            });
            string paid = $"x{Wallet.Hints - before}";
            Assert.Equal((paid, paid), (lastTurning, UnderPointer()));
            game.Until("AdSpin");
            Assert.Equal(paid, UnderPointer());
        }

        // Reopened on the same day, the wheel asks for an ad. Fourteen hours are less than a day
        // but pass midnight, which brings the free spin back.
        game.Tap("Close").Wait(0.6f).Tap("HintWheel").Until("AdSpin", 1).Tap("Close").MoveClock(TimeSpan.FromHours(14)).Wait(0.6f);
        game.Tap("HintWheel").Until("FreeSpin", 1);

        // The label that the pointer, above the hub, shows: what a player reads off the drawn wheel.
        string UnderPointer()
        {
            var hub = wheel.spinObj.Position;
            // Directions from the hub are compared by dot product: the largest belongs to the
            // label at the smallest angle to the pointer.
            var up = Vector2.Normalize(wheel.spinObj.Parent!.Named("Pointer").Position - hub);
            return wheel.coinTextList.MaxBy(label => Vector2.Dot(Vector2.Normalize(label.Node.Position - hub), up))!.Text;
        }
    }

    [Fact]
    public void The_prize_wheel_pays_what_is_under_its_pointer_and_is_free_once_in_24_hours()
    {
        using var game = Play.AtPuzzleHome().Tap("LuckyWheel");
        var wheel = SpinPanel.Instance;
        HashSet<Currency> won = [];
        // Spins until each currency has been won, with a limit in case one does not come up.
        for (int spin = 0; won.Count < Enum.GetValues<Currency>().Length; spin++)
        {
            Assert.True(spin < 80, "Some prizes never come up.");
            var before = Wallet;
            // Close is tapped while the wheel turns and must not cost the prize; canSpin tells
            // when the spin is over.
            Spin(game, spin == 0 ? "FreeSpin" : "AdSpin").Tap("Close").Until(() => wheel.canSpin);
            // The slot whose icon stands highest is the one under the pointer, and its index finds
            // the reward.
            var prize = wheel.rewardDatas[wheel.lanes.Index().MaxBy(lane => lane.Item.rewardIcon.Node.Position.Y).Index];
            won.Add(prize.currency);
            // For these two the amount is the number of the item, so there is nothing to double.
            if (prize.currency is Currency.Eraser or Currency.Skin)
            {
                Assert.True(prize.currency == Currency.Skin ? PrefInfo.IsUnlocked(prize.amount, 0) : EraserCollection.Owns(prize.amount));

                // A hat, like an eraser, is shown in a dialog of its own.
                _ = prize.currency == Currency.Skin ? game.Until("\"Party hat\"").Tap("Confirm") : game.Wait(0.5f).Do(NewEraserPanel.Instance.Close);
                continue;
            }

            // Even spins take the doubling ad and odd ones decline it, so that both ways are
            // covered.
            bool doubles = spin % 2 == 0;
            _ = doubles ? game.Tap("Double").WatchAd() : game.Tap("NoThanks");
            Assert.Equal((before.Gold + Paid(Currency.Gold), before.Gems + Paid(Currency.Gem), before.Hints + Paid(Currency.Hint)), Wallet);

            int Paid(Currency currency) => currency != prize.currency ? 0 : doubles ? 2 * prize.amount : prize.amount;
        }

        game.Until("Close").Tap("Close").MoveClock(TimeSpan.FromHours(23)).Wait(0.6f).Tap("LuckyWheel").Until("AdSpin", 1);
        // Both have been won by now, and the wheel must not offer them again.
        Assert.DoesNotContain(wheel.rewardDatas, prize => prize.currency is Currency.Eraser or Currency.Skin);
        game.Tap("Close").MoveClock(TimeSpan.FromHours(1)).Wait(0.6f).Tap("LuckyWheel").Until("FreeSpin", 1);
    }

    [Theory]
    [InlineData("HintWheel")]
    [InlineData("LuckyWheel")]
    public void Every_slot_of_a_wheel_reads_the_right_way_up_at_rest_and_while_it_turns(string wheel)
    {
        using var game = Play.AtPuzzleHome().Tap(wheel).Until("FreeSpin", 1);
        Label[] words = wheel == "HintWheel" ? SpinPanelOld.Instance.coinTextList : [.. SpinPanel.Instance.lanes.Select(lane => lane.rewardText)];
        var places = Places();
        // The first look is at rest; the spin starts after it, and the other eleven follow 0.2
        // seconds apart.
        for (int look = 0; look < 12; look++, game.Wait(0.2f))
        {
            // Brings the angle into -180 to 180: 270 becomes 450, then 90, then -90. Beyond a
            // quarter turn either way a word would be upside down; the half degree is tolerance.
            Assert.All(words, label => Assert.InRange(Maths.Repeat(label.Node.WorldRotation + 180, 360) - 180, -90.5f, 90.5f));
            if (look == 0)
            {
                game.Tap("FreeSpin");
            }
        }

        // Turned over where they stand, each on its own slot.
        Assert.Equal(places, Places());

        List<Vector2> Places() => [.. words.Select(label => label.Node.LocalPosition)];
    }

    [Theory]
    [InlineData("HintWheel")]
    [InlineData("LuckyWheel")]
    public void A_spin_that_the_end_of_the_game_cuts_short_pays_and_is_used_up(string wheel)
    {
        using var game = Play.AtPuzzleHome();
        var before = Winnings();
        // The restart comes two seconds into the spin. Finding AdSpin afterwards shows that the
        // free turn is gone.
        game.Tap(wheel).Tap("FreeSpin").Wait(2).Restart().OpenPuzzles().Tap(wheel).Until("AdSpin", 1);
        Assert.NotEqual(before, Winnings());

        // Boxed tuples compare by value, so a change in the wallet, the eraser in use or the skin
        // makes the two differ.
        static object Winnings() => (Wallet, EraserCollection.InUse, PrefInfo.IsUnlocked(1, ItemList.Skins));
    }

    [Fact]
    public void A_week_of_gifts_gives_one_on_each_later_date_and_then_starts_over()
    {
        using var game = Play.AtPuzzleHome();
        // Days to wait after each gift. The gaps of 31 and 3 skip dates, which must not cost the
        // player a gift or the place in the week.
        int[] daysUntilNext = [1, 31, 1, 3, 1, 1, 1];
        foreach (var (day, gap) in daysUntilNext.Index())
        {
            int before = Wallet.Hints;
            int gift = DailyRewardManager.Instance.dailyGiftsList[day].amount;
            game.Tap("DailyGift").Tap("Claim").Tap("Double").WatchAd().Wait(0.5f);
            // Claim and Double together pay three times the gift.
            Assert.Equal(before + 3 * gift, Wallet.Hints);
            Assert.False(game.Sees("Claim") || game.Sees("Double"));

            // On odd days the clock is first set back one day, which must not open a claim. The
            // next move makes up for it: for day 1, -1 and then 31 + 1 give a net 31.
            game.Stop().MoveClock(TimeSpan.FromDays(-(day % 2))).Start();
            Assert.False(DailyRewardManager.Instance.clampBtn.Interactable);
            game.Stop().MoveClock(TimeSpan.FromDays(gap + day % 2)).Start().OpenPuzzles();
        }

        Assert.Equal((0, 7, true), (PrefInfo.CurrentDailyIndex(), PrefInfo.GetDayClaim(), PrefInfo.Complete7Day()));
        game.Restart().OpenPuzzles().Tap("DailyGift").Tap("Claim");
        Assert.Equal(1, PrefInfo.CurrentDailyIndex());
    }

    /// <summary>
    /// Returns without waiting for the wheel to stop, so callers wait for the end themselves.
    /// </summary>
    static Play Spin(Play game, string button) => button == "AdSpin" ? game.Until(button).Tap(button).WatchAd() : game.Tap(button);

    /// <summary>
    /// Opens two full sets of chests, the second with keys from an ad. The caller must have just
    /// earned the first set, since the chests are expected to appear without a tap.
    /// </summary>
    static void OpenChests(Play game)
    {
        for (int chest = 0; chest < 2 * ChestKeys.FullSet; chest++)
        {
            if (chest == ChestKeys.FullSet)
            {
                game.Until("MoreKeys").Tap("MoreKeys").WatchAd();
            }

            int gold = Wallet.Gold;
            game.Until($"Chest{chest}").Tap($"Chest{chest}").Wait(1.5f);
            // A prize is either an eraser, which has to be confirmed before the next chest, or
            // gold, which must have grown.
            if (NewEraserPanel.Instance.Node.Active)
            {
                game.Tap("Confirm");
            }
            else
            {
                Assert.True(Wallet.Gold > gold);
            }
        }

        game.Until("\"Leave\"");
        Assert.False(game.Sees("MoreKeys"));
        game.Tap("Close");
    }
}
