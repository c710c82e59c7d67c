namespace Flagfall.Game;

/// <summary>Shows a hat that a prize has just given: the player's ball wearing it, and its name.</summary>
public sealed class NewHatPanel : Panel
{
    public Rig figure;
    public Label hatName;

    /// <summary>Puts a hat on the figure.</summary>
    public Action<Item>? dress;

    public static NewHatPanel Instance => Instances.Get<NewHatPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(int id)
    {
        var hat = ShopPanel.Instane.itemList.Get(id, ItemList.Skins);
        dress?.Invoke(hat);
        figure.WearHome();
        hatName.Key = hat.name;
        Show();
    }
}
