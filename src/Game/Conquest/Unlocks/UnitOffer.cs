namespace Flagfall.Game;

/// <summary>The part of a dialog that presents a unit for unlocking: its figure, what it is good at, and its price.</summary>
public sealed class UnitOffer
{
    /// <summary>The first unit that the player earns is a gift.</summary>
    public const int FreeUnit = 1;

    public Rig skeletonGraphic;
    public Node freeBtnGroup;
    public Node coinBtnGroup;
    public Label cost;
    public UnitDescriptions descriptions;

    public void Show(UnitStatsData unit)
    {
        skeletonGraphic.ShowUnit(unit.assets);
        skeletonGraphic.Restart();
        freeBtnGroup.Active = unit.id == FreeUnit;
        coinBtnGroup.Active = unit.id != FreeUnit;
        cost.Text = $"{unit.UnlockPrice}";
        descriptions.Show(unit);
    }
}

/// <summary>The framed lines that describe a unit.</summary>
public sealed class UnitDescriptions(params (Node Frame, Label Text)[] lines)
{
    public IReadOnlyList<(Node Frame, Label Text)> Lines => lines;

    /// <summary>A unit with more descriptions than there are lines shows none.</summary>
    public void Show(UnitStatsData unit)
    {
        int count = unit.description.Length <= lines.Length ? unit.description.Length : 0;
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i].Frame.Active = i < count;
            lines[i].Text.Key = i < count ? $"/Unit/D{unit.id}{i + 1}" : null;
        }
    }
}
