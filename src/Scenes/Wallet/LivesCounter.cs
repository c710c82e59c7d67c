namespace Flagfall.Scenes;

/// <summary>The counter of lives, for any screen from which puzzles start.</summary>
public static class LivesCounter
{
    /// <summary>Adds a pill of 290 by 66: the count on a heart, and beside it the time to the next life.</summary>
    public static Node Build(Node parent, bool opensDialog = true)
    {
        var pill = parent.AddPill("Lives", "services/heart");
        var icon = pill.Root.Add<HeartIcon>();
        icon.timeText = pill.Value;
        icon.amountText = pill.Icon.Node.AddLabel(Theme.Text.Plain, name: "Count");
        icon.unlimitedIcon = pill.Icon.Node.AddImage("Unlimited", "emoji/infinity").Node.Stretch(22, 18, 22, 26);
        icon.timePanel = pill.Root.AddImage("Timer", Inked.Icon("emoji/hourglass-not-done")).Box(Anchor.Left, 78, 0, 40, 40).Node;
        icon.moreIcon = opensDialog ? pill.AddPlus() : pill.Root.AddChild("NoMore");
        pill.Value.Node.Stretch(96, 2, 52, 2);
        if (opensDialog)
        {
            icon.onClick = () => HeartPanel.Instance.SetUp();
            pill.Root.Answering(pill.Root.OnTap(icon.OnClick));
        }

        return pill.Root;
    }
}
