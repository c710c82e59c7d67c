/*
 * Builds the dialog that lists past battles. Build lays out a vertical scroll list and a hint for
 * the empty state, then hands both to BattleLogUI together with Row as the maker of rows and the
 * distance from one row to the next. Row builds one blank entry and stores its labels, images and
 * button in a LogTag, which is how they get their contents later. AddFigure makes the three
 * columns that pair an icon with a number.
 */
namespace Flagfall.Scenes;

/// <summary>The list of battles fought.</summary>
static class HistoryDialog
{
    /// <summary>
    /// The dialog is 112 wider than a row, so 1612, and the pitch handed to the panel is 140 + 14 =
    /// 154.
    /// </summary>
    const float RowWidth = 1500, RowHeight = 140, RowGap = 14;

    /// <summary>The middles of the figures, the time and the date, between the name and the rematch button.</summary>
    static readonly float[] ColumnMiddles = [615, 785, 955, 1160];

    /// <summary>
    /// Wider than the 170 between the first three middles, so those boxes overlap while their
    /// contents do not. The captions are 166 wide: the one at 615 ends at 698, and the one at 785
    /// starts at 702.
    /// </summary>
    const float ColumnWidth = 220;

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

    /// <summary>
    /// Makes a new, independent node on each call. Its texts stay blank here, and the tag starts
    /// with the picture of a win.
    /// </summary>
    static Node Row()
    {
        // Anchor and pivot are both at the top, so a row's position is that of its top edge, and
        // rows can be stacked downwards by the pitch.
        var row = new Node("Battle") { Pivot = Anchor.Top }.Box(Anchor.Top, 0, 0, RowWidth, RowHeight);
        var tag = row.Add(new LogTag { winTag = "history/won", loseTag = "history/lost" });
        (tag.winColor, tag.loseColor) = (Theme.Button.Confirm.Dark, Color.Hex("#c92c3c"));
        row.AddWell("Well");
        tag.tag = row.AddImage("Tag", tag.winTag).Box(Anchor.Left, 107, 0, 215, RowHeight);
        tag.tag.Node.Handed = true;
        tag.icoEnemy = tag.tag.Node.AddBall("Enemy", 104, BallLook.Handless).Box(-20, 0, 104, 104);
        tag.titleText = row.AddLabel(Tinted with { Align = TextAlign.Left }).Box(Anchor.Left, 385, 26, 310, 56);
        tag.enemyName = row.AddLabel(Theme.Text.Figure with { Size = 38, Align = TextAlign.Left }).Box(Anchor.Left, 385, -28, 310, 46);

        var kills = AddFigure(row, "Kills", "map/swords", "/BattleLog/Kills", out tag.kill);
        var summons = AddFigure(row, "Summons", "ui/helmet", "/BattleLog/Summons", out tag.summons);
        var times = AddFigure(row, "Times", Inked.Icon("emoji/stopwatch"), "/BattleLog/Time", out tag.times);
        var when = row.AddChild("When");
        tag.mode = when.AddLabel(Lesser).Box(0, 22, 190, 44);
        tag.date = when.AddLabel(Lesser).Box(0, -30, 190, 44);

        // Every row keeps the button's room, so that its figures stand in the same columns as those of the rows around it.
        var rematch = row.AddButton("Rematch", Theme.Button.Fight, null, tag.Rematch);
        // The middle lies 122 in from the right edge, so the button covers 1268 to 1488 of the
        // row's 1500. The labels of time and date end before it, at 1160 + 95 = 1255.
        tag.btn = rematch.WithLabel("/BattleLog/Rematch", Theme.Text.Plain with { Size = 38 }).Box(Anchor.Right, -122, -2, 220, 108);
        // The order must match ColumnMiddles, index by index: kills at 615, summons at 785, times
        // at 955, mode and date at 1160. A fifth column without a fifth middle would throw.
        Node[] columns = [kills, summons, times, when];
        for (int i = 0; i < columns.Length; i++)
        {
            columns[i].Box(Anchor.Left, ColumnMiddles[i], 0, ColumnWidth, RowHeight);
        }

        return row;
    }

    /// <summary>
    /// The offsets count from the left edge of a box of ColumnWidth, so 110 is its middle. The node
    /// comes back for Row to place, and the number's label goes out to the LogTag.
    /// </summary>
    static Node AddFigure(Node row, string name, Picture icon, string captionKey, out Label number)
    {
        var figure = row.AddChild(name);
        figure.AddImage("Icon", icon).Box(Anchor.Left, 58, 20, 50, 50);
        figure.AddLabel(Lesser, captionKey).Box(Anchor.Left, 110, -30, 166, 44);
        number = figure.AddLabel(Tinted with { Size = 42, Align = TextAlign.Left }).Box(Anchor.Left, 150, 20, 120, 50);
        return figure;
    }
}
