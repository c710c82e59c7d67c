namespace Flagfall.Scenes;

/// <summary>The list of battles fought.</summary>
static class HistoryDialog
{
    const float RowWidth = 1500, RowHeight = 140, RowGap = 14;

    static readonly TextStyle Tinted = new(48, Color.White);
    static readonly TextStyle Lesser = new(32, Theme.Faded);

    public static Node Build()
    {
        var dialog = Dialog.Create<BattleLogUI>(new(RowWidth + 112, 860), out var panel, "/BattleLog/Title");
        dialog.Frame.At(0, -30);
        dialog.AddCloseButton();
        var list = dialog.Body.AddScroll("Battles", Axis.Vertical);
        list.FadeLength = 90;
        dialog.Frame.AddScrollBar(list).Box(Anchor.Right, -32, -20, 12, 690);
        panel.content = list.Content;
        (panel.logtagPrefab, panel.rowPitch) = (new(Row), RowHeight + RowGap);

        panel.emptyHint = dialog.Body.AddChild("Empty");
        panel.emptyHint.AddHomeBall(240, "idle1").Node.At(0, 70);
        panel.emptyHint.AddLabel(Theme.Text.Body, "/BattleLog/Empty").Box(0, -160, 1100, 130);
        return dialog.Root;
    }

    static Node Row()
    {
        var row = new Node("Battle") { Pivot = Anchor.Top }.Box(Anchor.Top, 0, 0, RowWidth, RowHeight);
        var tag = row.Add(new LogTag { winTag = "history/won", loseTag = "history/lost" });
        (tag.winColor, tag.loseColor) = (Theme.Button.Confirm.Dark, Color.Hex("#c92c3c"));
        row.AddWell("Well");
        tag.tag = row.AddImage("Tag", tag.winTag).Box(Anchor.Left, 107, 0, 215, RowHeight);
        tag.tag.Node.Handed = true;
        tag.icoEnemy = tag.tag.Node.AddBall("Enemy", 104, BallLook.Handless).Box(-20, 0, 104, 104);
        tag.titleText = row.AddLabel(Tinted with { Align = TextAlign.Left }).Box(Anchor.Left, 385, 26, 310, 56);
        tag.enemyName = row.AddLabel(Theme.Text.Figure with { Size = 38, Align = TextAlign.Left }).Box(Anchor.Left, 385, -28, 310, 46);

        tag.kill = AddFigure(row, 615, "map/swords", "/BattleLog/Kills");
        tag.summons = AddFigure(row, 785, "ui/helmet", "/BattleLog/Summons");
        tag.times = AddFigure(row, 955, Inked.Icon("emoji/stopwatch"), "/BattleLog/Time");
        tag.mode = row.AddLabel(Lesser).Box(Anchor.Left, 1160, 22, 190, 44);
        tag.date = row.AddLabel(Lesser).Box(Anchor.Left, 1160, -30, 190, 44);

        var rematch = row.AddButton("Rematch", Theme.Button.Fight, null, tag.Rematch);
        tag.btn = rematch.WithLabel("/BattleLog/Rematch", Theme.Text.Plain with { Size = 38 }).Box(Anchor.Right, -122, -2, 220, 108);
        return row;
    }

    static Label AddFigure(Node row, float x, Picture icon, string captionKey)
    {
        row.AddImage("Icon", icon).Box(Anchor.Left, x - 52, 20, 50, 50);
        row.AddLabel(Lesser, captionKey).Box(Anchor.Left, x, -30, 166, 44);
        return row.AddLabel(Tinted with { Size = 42, Align = TextAlign.Left }).Box(Anchor.Left, x + 40, 20, 120, 50);
    }
}
