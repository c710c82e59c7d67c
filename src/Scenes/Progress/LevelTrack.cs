/*
 * Builds the dialog in which the player scrolls along all levels and their rewards. Build reads
 * the level table, sizes a horizontal track by the number of levels, and puts on it a groove, the
 * bar of experience and one cell per level. AddCell makes a level's stop on the bar and the reward
 * above it, and AddReward fills the reward's card. The scroll view, bar, cells and level data all
 * go to LevelProgressUI, while each cell's own parts go to its LevelRewardInfo.
 */
using System.Text.Json.Serialization;

namespace Flagfall.Scenes;

/// <summary>The track of player levels: a bar of experience with a stop for each level, and over each stop its reward.</summary>
static class LevelTrack
{
    /// <summary>
    /// A vertical position, not a thickness: the groove, the bar and the stops are all centred 250
    /// below the middle of the track.
    /// </summary>
    const float BarHeight = -250;

    /// <summary>The last level of the track.</summary>
    public static int TopLevel => Content.Json("data/player-levels.json", LevelsJson.Default.PlayerLevelDataArray).Length;

    /// <summary>
    /// The level data must be loaded before the track is laid out, since both its length and the
    /// number of cells come from it.
    /// </summary>
    public static Node Build()
    {
        var dialog = Dialog.Create<LevelProgressUI>(new(1800, 780), out var panel, "/Level/Title", Theme.Button.Magic);
        dialog.Frame.At(0, -50);
        dialog.AddCloseButton();
        dialog.Window.AddCornerCoins();
        (panel.icoImage, panel.levelText) = dialog.Frame.AddRankBadge(170);
        panel.icoImage.Node.At(Anchor.TopLeft, 130, 10);

        // Read afresh for each run, since a reward may be exchanged for coins while it lasts.
        panel.playerData = Content.Json("data/player-levels.json", LevelsJson.Default.PlayerLevelDataArray);
        panel.icoSprites = ["ranks/recruit", "ranks/sergeant", "ranks/captain", "ranks/colonel", "ranks/marshal"];

        panel.scrollView = dialog.Frame.AddScroll("Track", Axis.Horizontal);
        panel.scrollView.Node.Stretch(8, 80, 8, 30);

        // At rest three whole rewards stand in the middle, and the ones beside them fade into the paper.
        (panel.scrollView.FadeLength, panel.scrollView.SnapPitch) = (170, LevelProgressUI.CellPitch);
        panel.scrollView.SnapCentre = panel.expBarStartWidth;
        var track = panel.scrollView.Content;
        // One pitch for each level after the starting stretch. The track itself gets 60 more,
        // which leaves 50 free behind the groove, as that runs from 4 to length + 10.
        float length = panel.expBarStartWidth + panel.playerData.Length * LevelProgressUI.CellPitch;
        track.Size = track.Size with { X = length + 60 };
        AddBar(track, "Groove", Shapes.Capsule, Theme.Ink, 52).Sized(length + 6, 52);
        // The bar begins with no width and is added after the groove, so that it lies on top. The
        // panel knows the same node under two names: what it focuses on and what it fills.
        panel.focusItem = panel.expBar = AddBar(track, "ExpBar", Shapes.Tube, Theme.Blue, 40);
        track.AddHomeBall(190, "wave", BallLook.Crowned | BallLook.Grounded).Node.At(Anchor.Left, panel.expBarStartWidth + 20, -60);
        // One cell per level, in the order of the table, so an index in rewardList is also an
        // index in playerData.
        panel.rewardList = [.. panel.playerData.Select(_ => AddCell(track, panel.expBarStartWidth))];
        return dialog.Root;
    }

    /// <summary>
    /// The left end is shifted by half the height so that the round caps share a centre at x = 30:
    /// the groove starts at 4 and the bar at 10, which leaves an even rim of 6.
    /// </summary>
    static Node AddBar(Node track, string name, Picture shape, Color color, float height)
    {
        var bar = track.AddImage(name, shape, color).Box(Anchor.Left, 30 - height / 2, BarHeight, 0, height).Node;
        // With the pivot on the left edge, a new width moves only the right end.
        bar.Pivot = Anchor.Left;
        return bar;
    }

    /// <summary>
    /// Every cell is created at x = 0. The stop and the reward stand stopAt further right inside
    /// it, so moving the cell's node moves both together.
    /// </summary>
    static LevelRewardInfo AddCell(Node track, float stopAt)
    {
        var node = track.AddChild("Cell").At(Anchor.Left, 0, 0);
        var cell = node.Add<LevelRewardInfo>();
        (cell.levelPassed, cell.levelCurrent, cell.levelLock) = ("track/passed", "track/current", "track/locked");
        (cell.colorPassed, cell.colorCurrent, cell.colorLock) = (Color.Hex("#c9f2b0"), Color.Hex("#ffe680"), Color.Hex("#cfd8f5"));
        (cell.scale, cell.pos) = ([.. ProgressWidgets.FigureScales], [.. ProgressWidgets.FigureScales.Select(scale => 80 * scale - 5)]);

        // The card's lower edge is at 75 - 230 = -155 and the stop's upper edge at -250 + 62 =
        // -188. The stem runs from -140 to -210, so both ends are tucked under its neighbours. It
        // must therefore be added before the card and the stop.
        cell.container = node.AddChild("Reward").Box(stopAt, 75, 400, 460);
        cell.container.AddImage("Stem", null, Theme.Ink).Box(Anchor.Bottom, 0, -20, 12, 70);
        cell.levelContainer = node.AddImage("Stop", cell.levelLock).Box(stopAt, BarHeight, 124, 124);
        cell.unlockLevel = cell.levelContainer.Node.AddLabel(Theme.Text.Button);
        AddReward(cell, cell.container);
        return cell;
    }

    /// <summary>
    /// Each card gets the parts for both kinds of reward, coins and a unit, whichever its level
    /// gives. The received tick, the required experience and the claim button also share one place
    /// at the foot, so they would cover each other if shown together.
    /// </summary>
    static void AddReward(LevelRewardInfo cell, Node card)
    {
        cell.card = card.AddImage("Card", Theme.Button.Paper.Card);
        card.AddImage("Glow", Shapes.Disc, Color.White.WithAlpha(0.5f)).Box(0, 85, 250, 250);
        cell.img = card.AddImage("Coins", "shop/coin-stack").Box(0, 85, 240, 212);
        cell.anim = card.AddUnitFigure("Unit", 160, null).Box(-20, 0, 160, 160);
        cell.rewardContent = card.AddLabel(Theme.Text.Figure with { Size = 48 }).Box(0, -66, 360, 58);
        cell.lockImage = card.AddImage("Lock", Theme.Icon.Lock).Box(Anchor.TopRight, -54, -56, 68, 68);
        cell.checkReceived = card.AddImage("Received", "track/tick").Box(0, -150, 92, 92);

        cell.requiredExp = card.AddImage("Required", Shapes.Rounded, Theme.Ink).Box(0, -150, 340, 92).Node;
        cell.expNeed = cell.requiredExp.AddLabel(Theme.Text.Small with { Color = Theme.Gold });
        cell.expNeed.Node.Stretch(8);

        var claim = card.AddButton("Claim", Theme.Button.Confirm, null, cell.OnReward).WithLabel().WithIcon(Theme.Icon.Coin);
        (cell.claimBtn, cell.goldUnlock) = (claim.Box(0, -152, 300, 104), claim.Label!);
    }
}

/// <summary>Reads the table of player levels.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlayerLevelData[]))]
sealed partial class LevelsJson : JsonSerializerContext;
