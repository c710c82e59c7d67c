namespace Flagfall.Game;

/// <summary>The home screen's HUD, laid over the world map.</summary>
public sealed partial class ChoosingComponentUI : Panel
{
    public static ChoosingComponentUI Instance => Instances.Get<ChoosingComponentUI>();

    public override void PostInit() => Instances.Set(this);

    public void Setup() { }

    public void Attack() { }

    public void ButtonUpgrade() { }

    public void OnWaitSendTroop() { }

    public void UpdateLocalize() { }

    public void RegisterTask(Action task) { }

    public void ShowPopup() { }

    public int GetCountRegisterUI() => 0;

    public void PackStuff() { }

    public void SetupForDealBtn() { }
}
