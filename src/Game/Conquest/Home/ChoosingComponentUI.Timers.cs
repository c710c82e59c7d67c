namespace Flagfall.Game;

// The parts of the home screen that follow the wall clock: the deals and the shield. And the dot for new units.
public sealed partial class ChoosingComponentUI
{
    const int LastNewItem = 12;

    /// <summary>The buttons of the starter pack and the special offer, with their countdowns.</summary>
    public Node[] dealPC = [];

    public Label counter1;
    public Label counter2;

    public Button shieldBtn;
    public Image shieldImage;
    public Picture shieldOn;
    public Picture shieldOff;
    public Label protectingTimeText;

    public Node noti;

    readonly OfferCountdown dealClock = new();
    readonly OfferCountdown shieldClock = new();
    string? shownShield;

    /// <summary>Lets the offers ask for a popup, and shows the buttons of those that run.</summary>
    public void PackStuff()
    {
        PackManager.Instance.GiftPanelWorldMap();
        SetupForDealBtn();
    }

    public void SetupForDealBtn()
    {
        dealPC[0].Active = PrefInfo.GetGiftState(IAP_Gift.StarterPack);
        dealPC[1].Active = PrefInfo.GetGiftState(IAP_Gift.SpecialOffer);
        WriteCountdowns();
    }

    /// <summary>Whether a unit has become available that the player has not looked at.</summary>
    public static bool CheckNoti()
    {
        for (int unit = 1; unit <= LastNewItem; unit++)
        {
            if (PrefInfo.NewItem(unit) == 0)
            {
                return true;
            }
        }

        return false;
    }

    void UpdateDeals()
    {
        if (dealClock.Tick())
        {
            SetupForDealBtn();
        }
    }

    void WriteCountdowns()
    {
        counter1.Text = OfferCountdown.Text(IAP_Gift.StarterPack);
        counter2.Text = OfferCountdown.Text(IAP_Gift.SpecialOffer, $" {Localization.Get("/Shop/RemainingTime")}");
    }

    void UpdateShield()
    {
        var invasions = AutoInvadingSystem.Instance;
        string start = PrefInfo.GetShieldTime();
        shieldBtn.Node.Active = BattleLevel >= invasions.levelActive;
        if (!shieldBtn.Node.Active || !(shieldClock.Tick() || start != shownShield))
        {
            return;
        }

        var left = TimeSpan.FromMinutes(invasions.protectTime) - (Clock.Now - SavedDate.Parse(start));
        bool isOn = left >= TimeSpan.Zero;
        if (!isOn && start != "")
        {
            PrefInfo.RegisterShield("");
        }

        shownShield = start;
        shieldBtn.Interactable = !isOn;
        shieldImage.Picture = isOn ? shieldOn : shieldOff;
        protectingTimeText.Node.Active = isOn;
        protectingTimeText.Text = TimeText.Hours(left ?? TimeSpan.Zero);
    }
}
