using System.Globalization;

namespace Flagfall.Scenes;

/// <summary>The pills that show what is in the wallet.</summary>
public static class Counters
{
    /// <summary>Adds a counter that the wallet keeps up to date, and that rewards fly to while it is the topmost of its kind.</summary>
    /// <param name="corner">The counter is the one in its screen's corner, on which a dialog lays its own.</param>
    public static Pill AddCounter(this Node parent, Currency currency, string? name = null, bool corner = false)
    {
        var pill = parent.AddPill(name ?? $"{currency}Counter", Theme.Icon.Of(currency));
        var counter = pill.Root.Add<CoinPanel>();
        (counter.dataText, counter.coinTransform) = (pill.Value, pill.Icon.Node);
        pill.Root.Add(new CounterMark(currency, corner));
        if (currency == Currency.Gold)
        {
            pill.Root.Add(new GoldRise(pill.Root));
        }

        return pill;
    }

    /// <summary>
    /// Adds a dialog's wallet just where the screen beneath has its own, so that the dialog seems to light that one up: where
    /// the home screen has it, unless another screen's or dialog's corner counter was showing when this one opened.
    /// </summary>
    public static Node AddCornerCoins(this Node parent)
    {
        var coins = parent.AddScreenCoins(-330, -72);
        coins.Add<OverCounterBeneath>();
        return coins;
    }

    /// <summary>Adds the wallet of a screen of its own, at an offset from the top right corner.</summary>
    public static Node AddScreenCoins(this Node parent, float x, float y) =>
        parent.AddCounter(Currency.Gold, "Coins", corner: true).Root.At(Anchor.TopRight, x, y);

    /// <summary>A row of counters in the screen's top right corner.</summary>
    public static void AddCounters(this Node screen, params Currency[] currencies)
    {
        var row = screen.AddChild("Counters").Box(Anchor.TopRight, -430, -72, 800, 80);
        row.Add(Layout.Row(48)).Align = Anchor.Right;
        Array.ForEach(currencies, currency => row.AddCounter(currency).Root.Sized(220, 66));
    }

    /// <summary>The plus on a pill's right end, which says that a tap leads to more.</summary>
    public static Node AddPlus(this Pill pill)
    {
        var disc = pill.Root.AddImage("More", "ui/badge").Box(Anchor.Right, -14, -2, 68, 74).Node;
        disc.AddImage("Plus", "ui/plus").Node.Stretch(15);
        return disc;
    }
}

/// <summary>Says what a counter counts, and when it was last shown.</summary>
sealed class CounterMark(Currency currency, bool corner) : Component
{
    public Currency Currency => currency;

    public bool Corner => corner;

    public int ShownAt { get; private set; }

    protected override void OnEnable() => ShownAt = Time.Frame;
}

/// <summary>
/// Lays a dialog's coins on the corner counter that was the last to be shown before them, and the same way round, or
/// leaves them where they were put.
/// </summary>
sealed class OverCounterBeneath : Component
{
    Vector2? home;

    protected override void OnLayout()
    {
        home ??= Node.LocalPosition;
        var own = Node.Get<CounterMark>();
        CounterMark? beneath = null;
        foreach (var panel in CoinManager.Instance.coinPanels)
        {
            var mark = panel.Node.Get<CounterMark>();
            if (mark != own && mark.Corner && mark.IsRunning && mark.ShownAt <= own.ShownAt && (beneath is null || mark.ShownAt > beneath.ShownAt))
            {
                beneath = mark;
            }
        }

        if (beneath is null)
        {
            (Node.LocalPosition, Node.Direction) = (home.Value, LayoutDirection.Inherited);
        }
        else
        {
            Node.Direction = beneath.Node.RunsRightToLeft ? LayoutDirection.Reading : LayoutDirection.LeftToRight;
            Node.Position = beneath.Node.Position;
        }
    }
}

/// <summary>
/// Under a gold counter that shows thousands or millions, the coins that have just come in rise as "+2457", so that a
/// payout is seen arriving even where the figure on the counter hardly changes. Gains close together add up.
/// </summary>
sealed class GoldRise : Component
{
    const float Seconds = 1.6f;
    const float Below = -44;
    const float Rise = 24;

    readonly Label words;
    int? seen;
    int amount;
    float shownAt;

    public GoldRise(Node counter)
    {
        words = counter.AddLabel(Theme.Text.Plain with { Size = 40, Color = Theme.Gold }, name: "Gain");
        words.Node.Box(Anchor.Bottom, 20, Below, 260, 56).Hidden();
    }

    protected override void OnEnable()
    {
        seen = null;
        words.Node.Active = false;
    }

    protected override void OnUpdate()
    {
        int gold = CoinManager.Instance.currentCoin;
        if (seen is int before && gold > before && CoinManager.FormatGold(gold) != gold.ToString(CultureInfo.InvariantCulture))
        {
            amount = (words.Node.Active ? amount : 0) + (gold - before);
            words.Text = $"+{amount}";
            (words.Node.Active, shownAt) = (true, Time.Unscaled);
        }

        seen = gold;
        if (words.Node.Active)
        {
            float t = (Time.Unscaled - shownAt) / Seconds;
            words.Node.Active = t < 1;
            words.Node.At(Anchor.Bottom, 20, Below + Rise * Ease.OutCubic.At(Maths.Clamp01(t)));
            words.Node.Opacity = Maths.Clamp01((1 - t) * 4);
        }
    }
}
