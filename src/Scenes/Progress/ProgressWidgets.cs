using System.Collections.Immutable;

namespace Flagfall.Scenes;

/// <summary>The pieces that the screens of progress share.</summary>
static class ProgressWidgets
{
    const int DescriptionLines = 3;

    /// <summary>By unit id: big units and long weapons are drawn smaller, to stay on a card.</summary>
    public static readonly ImmutableArray<float> FigureScales = [1, 1, 0.95f, 0.92f, 0.7f, 0.72f, 0.72f, 0.74f, 0.8f, 0.62f];

    /// <summary>The badge of the player's rank, with the level written on it.</summary>
    public static (Image Badge, Label Level) AddRankBadge(this Node parent, float size)
    {
        var badge = parent.AddImage("Rank", "ranks/recruit").Box(0, 0, size, size);
        var level = badge.Node.AddLabel(Theme.Text.Plain with { Size = size * 0.4f }, name: "Number");
        return (badge, level.Box(0, -size * 0.03f, size * 0.52f, size * 0.5f));
    }

    /// <summary>
    /// A figure on a pedestal whose top is at the given point. It stands a little left, as gear reaches right, and does so
    /// in every language, since the unit faces the enemy's side whichever way the page is read.
    /// </summary>
    public static Rig AddStand(this Node parent, float x, float y, float size)
    {
        var pedestal = parent.AddImage("Pedestal", "armoury/pedestal");
        pedestal.Node.Pivot = pedestal.Picture!.Pivot;
        pedestal.Box(x, y, size * 2.3f, size * 0.85f);

        var place = parent.AddChild("Stand").Box(x, y + size * 0.46f, size, size);
        place.Direction = LayoutDirection.LeftToRight;
        var figure = place.AddUnitFigure("Figure", size, null).Box(-size * 0.14f, 0, size, size);
        figure.Unscaled = true;
        return figure;
    }

    /// <summary>A column of ticked lines about a unit, which fills the node.</summary>
    public static UnitDescriptions AddDescriptions(this Node column, float lineHeight = 100, float textSize = 38)
    {
        column.Add(Layout.Column(16));
        return new([.. Enumerable.Range(1, DescriptionLines).Select(Line)]);

        (Node, Label) Line(int number)
        {
            var frame = column.AddWell($"Description{number}").Box(0, 0, column.Size.X, lineHeight);
            frame.AddImage("Star", Theme.Icon.Star).Box(Anchor.Left, 54, 0, 60, 60);
            var text = frame.AddLabel(Theme.Text.Note with { Size = textSize, Align = TextAlign.Left });
            text.Node.Stretch(102, 6, 20, 6);
            return (frame, text);
        }
    }

    /// <summary>The two rows of ways to unlock a unit. The caller supplies its figure and its descriptions.</summary>
    public static UnitOffer AddUnlockButtons(this Dialog dialog, Node paper, Action free, Action forCoins, Action forAd)
    {
        var offer = new UnitOffer
        {
            freeBtnGroup = dialog.AddButtonRow(paper, "FreeButtons"),
            coinBtnGroup = dialog.AddButtonRow(paper, "CoinButtons"),
        };
        offer.freeBtnGroup.AddButton("UnlockFree", Theme.Button.Confirm, "/NewUnit/UnlockFree", free)
            .WithWidth(560).Node.Pulsing(0.04f);
        offer.coinBtnGroup.AddAdButton("UnlockForAd", "/Common/Free", forAd).WithWidth(380);
        offer.cost = offer.coinBtnGroup.AddPriceButton("UnlockForCoins", Theme.Button.Reward, "/Common/Unlock", forCoins, out _);
        return offer;
    }
}
