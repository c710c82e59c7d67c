namespace Flagfall.Tests;

public sealed class FlyingRewardTests
{
    /// <summary>How near to a counter's icon a reward must go out for it to have landed there, beyond its last step.</summary>
    const float OnTheIcon = 40;

    // After a second helping of a victory's coins, the map's conquest had its HUD away and the coins flew to an empty
    // spot over the sea where the counter would later be: they wait, and land on the counter once it is back.
    [Fact]
    public void A_victorys_second_coins_wait_for_the_maps_counter_through_the_conquest_and_land_on_it()
    {
        using var game = Play.InBattle(level: 3, prepare: () => Play.Reach(3)).Do(GameManager.Instance.WinShift).Until("Double").Wait(1);
        var flights = new Flights();
        game.Tap("Double").WatchAd().Until(() =>
        {
            flights.Look();
            return ChoosingComponentUI.Instance.Node.Active && !flights.Any && flights.Ended > 0;
        });

        Assert.True(flights.WaitedUnseen, "the coins never had to wait for the counter");
        flights.AssertLandedInSight(10);
    }

    // A flight sent while the counter is hidden, in either style of effect, holds until the counter shows again.
    [Theory]
    [InlineData("coins")]
    [InlineData("burst")]
    [InlineData("trail")]
    public void Rewards_sent_to_a_hidden_counter_wait_for_it(string kind)
    {
        using var game = Play.OnTheMap();
        var hud = ChoosingComponentUI.Instance;
        var flights = new Flights();
        game.Do(hud.Deactive).Step().Do(() =>
        {
            if (kind == "coins")
            {
                AttractorEffect.Instance.Setup(10, Screen.Size / 2, 0, 0);
            }
            else
            {
                RewardEffect.Instance.SetUp(8, null, quick: true, 0, delay: 0, 0, style: kind == "trail");
            }
        });
        for (int frame = 0; frame < 4 * Time.FramesPerSecond; frame++)
        {
            game.Do(flights.Look).Step();
        }

        Assert.True(flights.Any, "nothing was still waiting for the counter");
        Assert.Equal(0, flights.Ended);

        game.Do(hud.Show).Until(() =>
        {
            flights.Look();
            return !flights.Any;
        }, 5);
        flights.AssertLandedInSight(kind == "coins" ? 10 : 8);
    }

    // A counter that never comes back does not keep rewards hanging in the air for good.
    [Fact]
    public void Rewards_whose_counter_never_shows_fade_where_they_wait()
    {
        using var game = Play.OnTheMap();
        game.Do(ChoosingComponentUI.Instance.Deactive).Step().Do(() =>
        {
            AttractorEffect.Instance.Setup(10, Screen.Size / 2, 0, 0);
            RewardEffect.Instance.SetUp(8, null, quick: true, 0, delay: 0, 0, style: false);
        });
        game.Wait(7);
        Assert.True(AttractorEffect.Instance.IsFlying);

        game.Wait(3);
        Assert.False(AttractorEffect.Instance.IsFlying);
        Assert.DoesNotContain(RewardEffect.Instance.holderCoin.Children, icon => icon.Active);
    }

    // The member's gift was granted under the loading cover, and its notice came and went there with no coin moving: on a
    // new save behind the cover over the new home, or on the day after behind the cover of the start, it shows once the
    // home screen is in sight, stays there for most of its time, and its coins fly from it to the counter.
    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    public void The_member_gift_is_seen_and_its_coins_fly_from_its_notice_to_the_counter(int coinsBefore)
    {
        using var game = coinsBefore == 0
            ? Play.Begin(game => game.Start().Tap("Accept").Until("Mexico").Tap("Mexico").Tap("Confirm"))
            : Play.OnTheMap(coinsBefore, prepare: () => PrefInfo.SetLastRewardVipTime(SavedDate.Format(Clock.Now.AddDays(-1.5))));
        var badge = ChoosingComponentUI.Instance.vipAvatar;
        var notice = badge.Named("Gift");
        var flights = new Flights();
        int shown = 0, seen = 0;
        var stack = Vector2.Zero;
        for (int frame = 0; frame < 14 * Time.FramesPerSecond; frame++)
        {
            game.Do(flights.Look).Step();
            if (notice.ActiveInHierarchy)
            {
                shown++;
                seen += ShownThings.InSight(notice) ? 1 : 0;
                Assert.True(shown > 1 || ShownThings.InSight(badge), "the notice came up while the home screen was out of sight");
                stack = shown == Time.FramesPerSecond ? Canvas.ScreenPosition(notice.Named("Coins")) : stack;
            }
        }

        Assert.Equal(coinsBefore + 10_000, PrefInfo.GetCoin());
        Assert.InRange(shown, 6 * Time.FramesPerSecond, 7 * Time.FramesPerSecond);
        Assert.True(seen >= shown * 0.9f, $"the notice was in sight for {seen} of its {shown} frames");
        Assert.InRange(Vector2.Distance(flights.SetOffFrom, stack), 0, 80);
        flights.AssertLandedInSight(10);
    }

    public static TheoryData<string> Payouts => ["daily gift", "hint wheel", "surprise gift", "troops"];

    // Every other payout that sends its rewards flying, on the screen that it is made on.
    [Theory]
    [MemberData(nameof(Payouts))]
    public void The_rewards_of_a_payout_land_on_a_counter_in_sight(string payout)
    {
        using var game = payout switch
        {
            "daily gift" => Play.AtPuzzleHome(prepare: () => Prefs.SetInt(PrefInfo.CurrentDailyIndexStr, 2)).Tap("DailyGift").Wait(0.6f),
            "hint wheel" => Play.AtPuzzleHome().Tap("HintWheel").Wait(0.6f),
            "surprise gift" => Play.OnTheMap().Do(() => GiftPopupUI.Instance.Setup(IAP_Gift.SurpriseGift)).Until("OpenGift", 1),
            _ => Play.Begin(game => game.StartInvaded().Tap("SOS").Tap("Troops").WatchAd().Wait(6).MoveClock(TimeSpan.FromMinutes(30)).Wait(1)),
        };
        var flights = new Flights();
        game.Do(() => _ = payout switch
        {
            "daily gift" => game.Tap("Claim"),
            "hint wheel" => game.Tap("FreeSpin"),
            "surprise gift" => game.Tap("OpenGift").WatchAd(),
            _ => game.Tap("SOS"),
        });
        game.Until(() =>
        {
            flights.Look();
            return flights.Ended > 0 && !flights.Any;
        }, 20);

        flights.AssertLandedInSight();
    }

    /// <summary>Follows every reward in flight from frame to frame, and notes where each went out and what was there to see.</summary>
    sealed class Flights
    {
        readonly Dictionary<Node, (Vector2 Before, Vector2 At)> flying = [];
        readonly List<Vector2> starts = [];
        readonly List<(Vector2 At, bool OnACounter)> ends = [];

        public bool Any => flying.Count > 0;

        public int Ended => ends.Count;

        /// <summary>Whether any reward was in flight while no counter was in sight.</summary>
        public bool WaitedUnseen { get; private set; }

        /// <summary>The middle of where the rewards were first seen, as they scatter in all directions from where they set off.</summary>
        public Vector2 SetOffFrom => starts.Aggregate(Vector2.Zero, (sum, at) => sum + at) / starts.Count;

        public void Look()
        {
            var now = AttractorEffect.Instance.Node.GetAllInChildren<CoinCollect>().Where(coin => coin.IsRunning).Select(coin => coin.Node)
                .Concat(RewardEffect.Instance.holderCoin.Children.Where(icon => icon.Active && icon.Scale.X > 0))
                .ToHashSet();
            var wallet = CoinManager.Instance;
            var counters = wallet.coinPanels.Where(counter => counter.IsRunning && ShownThings.InSight(counter.Node)).Select(counter => counter.coinTransform).ToList();
            WaitedUnseen |= now.Count > 0 && counters.Count == 0;
            counters.AddRange(wallet.gemPanels.Concat(wallet.hintPanels).Where(counter => counter.IsRunning && ShownThings.InSight(counter.Node))
                .Select(counter => counter.coinTransform));
            counters.AddRange(((BattleResultPanel[])[ResultPanel.Instance, ResultPanelFail.Instance]).Select(panel => panel.levelIcon.Node)
                .Append(ChoosingComponentUI.Instance.levelIcon.Node).Where(ShownThings.InSight));
            foreach (var (reward, (before, at)) in flying.Where(pair => !now.Contains(pair.Key)).ToList())
            {
                float reach = Vector2.Distance(before, at) * 1.5f + OnTheIcon;
                ends.Add((at, counters.Exists(counter => Vector2.Distance(counter.Position, at) <= reach)));
                flying.Remove(reward);
            }

            foreach (var reward in now)
            {
                if (!flying.TryGetValue(reward, out var seen))
                {
                    starts.Add(reward.Position);
                }

                flying[reward] = (flying.ContainsKey(reward) ? seen.At : reward.Position, reward.Position);
            }
        }

        public void AssertLandedInSight(int? count = null)
        {
            Assert.True(count is null ? ends.Count > 0 : ends.Count == count, $"{ends.Count} rewards landed");
            Assert.All(ends, end => Assert.True(end.OnACounter, $"a reward went out at {end.At}, on no counter in sight"));
        }
    }
}
