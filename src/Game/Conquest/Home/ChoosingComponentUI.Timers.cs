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

    // The countdowns are only written anew when they would read differently.
    long countedSecond;
    (long Second, string Start) shownShield;

    static long ThisSecond => Clock.Now.Ticks / TimeSpan.TicksPerSecond;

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
        countedSecond = default;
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

    static TimeSpan? TimeLeft(string? start, int minutes) => TimeSpan.FromMinutes(minutes) - (Clock.Now - SavedDate.Parse(start));

    static string AsClock(TimeSpan time) => $@"{time:hh\:mm\:ss}";

    void UpdateDeals()
    {
        if (countedSecond == ThisSecond)
        {
            return;
        }

        SetupForDealBtn();
        countedSecond = ThisSecond;
        if (TimeLeft(PrefInfo.GetRecordGiftTime(IAP_Gift.StarterPack), PackManager.Instance.TimerStarterPack) is { } starter)
        {
            counter1.Text = AsClock(starter);
        }

        if (TimeLeft(PrefInfo.GetRecordGiftTime(IAP_Gift.SpecialOffer), PackManager.Instance.TimerSpecialPack) is { } special)
        {
            counter2.Text = special.Days > 0
                ? Localization.Get("/Shop/TimeCounting").Replace("XXX", $"{special.Days}")
                : $"{AsClock(special)} {Localization.Get("/Shop/RemainingTime")}";
        }
    }

    void UpdateShield()
    {
        var invasions = AutoInvadingSystem.Instance;
        string start = PrefInfo.GetShieldTime();
        shieldBtn.Node.Active = BattleLevel >= invasions.levelActive;
        if (!shieldBtn.Node.Active || shownShield == (ThisSecond, start))
        {
            return;
        }

        shownShield = (ThisSecond, start);
        var left = TimeLeft(start, invasions.protectTime);
        bool isOn = left >= TimeSpan.Zero;
        if (!isOn && start != "")
        {
            PrefInfo.RegisterShield("");
        }

        shieldBtn.Interactable = !isOn;
        shieldImage.Picture = isOn ? shieldOn : shieldOff;
        protectingTimeText.Node.Active = isOn;
        protectingTimeText.Text = isOn ? AsClock(left.GetValueOrDefault()) : "";
    }
}
