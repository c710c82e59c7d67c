namespace Flagfall.Game;

// The two rows of spawn buttons, one in front of the other.
public sealed partial class GameUI
{
    public const int RowLength = 5;

    const float FrontY = -242, BackY = -260, BackX = 15, LiftedY = -200, DippedY = -300;
    const float BackOpacity = 0.35f;
    const float SlideTime = 0.15f;

    public ButtonRow row1;
    public ButtonRow row2;

    /// <summary>Entry i serves the unit with id i.</summary>
    public SpawnUnitButton[] spawnUnitButtons = [];

    /// <summary>Holds the buttons until they are sorted into the rows.</summary>
    public Node temp;

    public Button changeListBtn;

    Tween? swap;

    public void ReapplyUI(SpawnUnitButton button) => button.Setup(button.id);

    public void SwapButton()
    {
        if (!row2.Rect.ActiveInHierarchy || swap is { IsPlaying: true })
        {
            return;
        }

        Click();
        var (front, back) = row1.Group.Interactable ? (row1, row2) : (row2, row1);
        front.Group.Interactable = false;
        (back.Canvas.Order, front.Canvas.Order) = (1, 0);
        swap = Node.Sequence()
            .Append(Slide(front, LiftedY)).Join(Slide(back, DippedY))
            .Call(() => front.Rect.SiblingIndex = 0)
            .Append(Slide(front, BackY)).Join(Slide(back, FrontY))
            .Then(() =>
            {
                Arrange(front: back, back: front);
                Tutorial.CompleteStep(Tutorial.SwitchTut2);
            });
        Tutorial.SwitchTutFin();
    }

    static Tween Slide(ButtonRow row, float y) => row.Rect.MoveLocalTo(row.Rect.LocalPosition with { Y = y }, SlideTime);

    static void Arrange(ButtonRow front, ButtonRow back)
    {
        (front.Group.Interactable, front.Rect.Opacity, front.Canvas.Order) = (true, 1, 1);
        (back.Group.Interactable, back.Rect.Opacity, back.Canvas.Order) = (false, BackOpacity, 0);
        back.Rect.SiblingIndex = 0;
    }

    void ResetListBtn()
    {
        swap?.Cancel();
        Arrange(row1, row2);
        row1.Rect.At(0, FrontY);
        row2.Rect.At(BackX, BackY);
        foreach (var button in spawnUnitButtons)
        {
            temp.AddChild(button.Node);
        }
    }

    // Owned units first, then those that can be unlocked, then the hidden ones.
    void SortButton()
    {
        var sorted = spawnUnitButtons.Index().OrderByDescending(entry => Math.Sign(PrefInfo.GetUnitLevel(entry.Index)));
        foreach (var (_, button) in sorted)
        {
            (row1.Rect.Children.Count < RowLength ? row1 : row2).Rect.AddChild(button.Node);
        }
    }

    void SetLevel()
    {
        foreach (var (id, button) in spawnUnitButtons.Index())
        {
            button.Setup(id);
        }

        changeListBtn.Node.Active = row2.Rect.Active = spawnUnitButtons.Count(button => button.isActive) > RowLength;
        if (row2.Rect.Active)
        {
            Tutorial.SwitchTut1();
        }
    }
}

/// <summary>A row of spawn buttons: its place, whether it takes taps, and the canvas by which a tutorial lifts it.</summary>
public sealed record ButtonRow(Node Rect, Group Group, Canvas Canvas);
