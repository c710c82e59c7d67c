namespace Flagfall.Game;

/// <summary>Holds the puzzle home, which is switched off most of the time and cannot announce itself.</summary>
public sealed class MenuController : Component
{
    public Home home;

    public static MenuController Instance => Instances.Get<MenuController>();

    public void SetUp()
    {
        home.SetUp();
        home.Show();
    }

    protected override void OnCreate()
    {
        Instances.Set(this);
        home.PostInit();
    }
}
