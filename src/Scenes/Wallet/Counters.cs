namespace Flagfall.Scenes;

/// <summary>The pills that show what is in the wallet.</summary>
public static class Counters
{
    /// <summary>Adds a counter that the wallet keeps up to date, and that rewards fly to while it is the topmost of its kind.</summary>
    public static Pill AddCounter(this Node parent, Currency currency, string? name = null)
    {
        var pill = parent.AddPill(name ?? $"{currency}Counter", Theme.Icon.Of(currency));
        var counter = pill.Root.Add<CoinPanel>();
        (counter.dataText, counter.coinTransform) = (pill.Value, pill.Icon.Node);
        pill.Root.Add(new CounterMark(currency));
        return pill;
    }

    /// <summary>Adds the wallet just where the home screen has it, so that a dialog seems to light that one up.</summary>
    public static Node AddCornerCoins(this Node parent) => parent.AddCounter(Currency.Gold, "Coins").Root.At(Anchor.TopRight, -330, -72);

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
sealed class CounterMark(Currency currency) : Component
{
    public Currency Currency => currency;

    public int ShownAt { get; private set; }

    protected override void OnEnable() => ShownAt = Time.Frame;
}
