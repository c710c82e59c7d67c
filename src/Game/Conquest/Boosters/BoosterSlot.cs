namespace Flagfall.Game;

/// <summary>One booster's place on the HUD: locked, or a button with either its stock or its price.</summary>
public sealed class BoosterSlot
{
    public Image ico;
    public Image lockIco;
    public Node grpBtn;

    /// <summary>The price mark.</summary>
    public Node coin;

    public Label num;
    public Node numContainer;

    /// <param name="running">Keeps the price mark, in which a countdown then stands.</param>
    public void Show(int stock, bool unlocked, bool running)
    {
        num.Text = $"{stock}";
        ico.Grey = lockIco.Node.Active = !unlocked;
        lockIco.Alpha = 1;
        grpBtn.Active = unlocked;
        coin.Active = stock <= 0 || running;
        numContainer.Active = stock > 0;
    }
}
