namespace Flagfall.Scenes;

/// <summary>The wallet, and the rewards that fly to its counters.</summary>
public static class WalletScene
{
    const string CoinKey = "CoinCollect";
    const int PooledCoins = 20;

    /// <summary>The flying effects measure in units of which the screen is ten high.</summary>
    const float EffectUnit = 108;

    /// <summary>The wallet's currencies. Their order here is the order of the burst's targets and pictures.</summary>
    static readonly Currency[] Counted = [Currency.Gold, Currency.Gem, Currency.Hint];

    public static void Install(MainScene scene)
    {
        var wallet = scene.Services.AddChild("Wallet").Add<CoinManager>();
        var effects = scene.Top.AddChild("FlyingRewards").Stretch();
        ShownThings.Passes(effects);
        var canvas = effects.SortApart(DrawLayers.Top, TopOrder.FlyingRewards);
        var targets = Array.ConvertAll(Counted, currency => effects.AddChild($"{currency}Target").Add<CounterTarget>());
        var targetNodes = Array.ConvertAll(targets, target => target.Node);
        var pictures = Array.ConvertAll(Counted, Theme.Icon.Of);

        Resources.Register(CoinKey, _ => new Template(Coin));
        effects.AddChild("CoinPool").Add(new OneHitPool { reference = CoinKey, quantity = PooledCoins });
        var attractor = effects.AddChild("Attractor").Scaled(EffectUnit).Add(new AttractorEffect { key = CoinKey, canvas = canvas });
        (attractor.targetPos, attractor.sprites) = ([targetNodes[0]], [Theme.Icon.Coin, Theme.Icon.Star]);
        var holder = effects.AddChild("RewardBurst").Scaled(EffectUnit);
        holder.Add(new RewardEffect { holderCoin = holder, iconTemplate = new(Icon), targets = targetNodes, sprites = pictures });

        scene.Wire(() =>
        {
            // The HUDs' counters come first, so that counter 0 is the world map's.
            var marks = scene.Hud.GetAllInChildren<CounterMark>().Union(scene.Root.GetAllInChildren<CounterMark>()).ToList();
            List<CoinPanel>[] lists = [wallet.coinPanels, wallet.gemPanels, wallet.hintPanels];
            foreach (var (currency, list, target) in Counted.Zip(lists, targets))
            {
                list.AddRange(marks.Where(mark => mark.Currency == currency).Select(mark => mark.Node.Get<CoinPanel>()));
                target.Counters = list;
            }
        });
    }

    static Node Coin()
    {
        var coin = new Node("Coin");
        coin.Add<CoinCollect>().Renderer = coin.AddSprite("Picture", Theme.Icon.Coin, width: 0.75f);
        return coin;
    }

    static Node Icon()
    {
        var icon = new Node("Icon").Sized(0.8f, 0.8f);
        icon.Add<Image>();
        return icon;
    }

    /// <summary>
    /// Stays on the icon of the counter that was shown last, or at the top right when none is showing. Rewards wait for it
    /// while no counter is in sight, as under the loading cover or while the map's camera has the HUD away, and the counter
    /// pulses as each one lands.
    /// </summary>
    sealed class CounterTarget : RewardTarget
    {
        CoinPanel? newest;

        public List<CoinPanel> Counters { get; set; } = [];

        protected override bool IsOnShow() => newest is { IsRunning: true } counter && ShownThings.InSight(counter.Node);

        protected override void Landed() => newest?.CoinEffect();

        protected override void OnLayout()
        {
            newest = null;
            foreach (var counter in Counters)
            {
                newest = counter.IsRunning && (newest is null || ShownAt(counter) >= ShownAt(newest)) ? counter : newest;
            }

            Node.Position = newest?.coinTransform.Position ?? Screen.Size - new Vector2(440, 72);
        }

        static int ShownAt(CoinPanel counter) => counter.Node.Get<CounterMark>().ShownAt;
    }
}
