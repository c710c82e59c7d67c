namespace Flagfall.Game;

/// <summary>The world map's shop: the open offers, a tab of skins, a tab of gold, and a little gold for an ad.</summary>
public sealed class ShopPanel : Panel
{
    public const int coinReward = 100;

    const int OpeningsCounter = 6;
    const int ReportedOpening = 2;

    public ItemList itemList;
    public ShopButton[] buttons = [];
    public ShopButton? currentButton;
    public Rig vip;
    public ScrollView content;

    /// <summary>The first-purchase badge of each gold pack.</summary>
    public Node[] bonusCoin = [];

    /// <summary>The entries of the starter pack and of the special offer.</summary>
    public Node[] purchaseTransform = [];

    public Label countingText;
    public Label countingText2;

    /// <summary>Given the tab that now fills the tiles.</summary>
    public Action<int>? onTab;

    /// <summary>Given a skin that the player owns and has just picked.</summary>
    public Action<Item>? onSkinChosen;

    readonly OfferCountdown countdown = new();

    public static ShopPanel Instane => Instances.Get<ShopPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp()
    {
        vip.WearHome();
        SoundController.instance.PlaySoundEffect(SFX_2.OpenPopup);
        PrefInfo.CountingFirebase(OpeningsCounter);
        if (PrefInfo.GetCountingFirebase(OpeningsCounter) == ReportedOpening)
        {
            FireBaseManager.Instance.LogEvent("User_Click_ShopIAP");
        }

        ActiveTab(ItemList.Skins);
        Show();
        SetupBtn();
        content.JumpTo(0);
    }

    public void ActiveTab(int type)
    {
        var items = itemList.Get(type);
        foreach (var (k, tile) in buttons.Index())
        {
            tile.Node.Active = k < items.Count;
            if (tile.Node.Active)
            {
                tile.SetUp(items[k].id, type, items[k]);
                tile.SetSelected(type == ItemList.Skins && tile == currentButton);
            }
        }

        onTab?.Invoke(type);
    }

    public void SetSelected(ShopButton tile)
    {
        currentButton = tile;
        ActiveTab(ItemList.Skins);
        if (tile.isUnlocked)
        {
            onSkinChosen?.Invoke(tile.item);
        }
    }

    /// <summary>Shows the offers that are open and the bonuses that are still to be had.</summary>
    public void SetupBtn()
    {
        ShowOffer(IAP_Gift.StarterPack, purchaseTransform[0], countingText);
        ShowOffer(IAP_Gift.SpecialOffer, purchaseTransform[1], countingText2);
        foreach (var (badge, pack) in bonusCoin.Zip(MoneyPack.GoldPacks))
        {
            badge.Active = pack.HasBonus;
        }

    }

    public void OnClickFreeCoin() => GameManager.Instance.ShowRewardAds(GrantFreeCoin);

    public void StarterPackBtn() => GiftPopupUI.Instance.Setup(IAP_Gift.StarterPack);

    public void PurchaseSuccess() => MessagePanel.Instance.SetUp("Purchase Success", title: null, overrideBack: false);

    public override void Close()
    {
        base.Close();
        ChoosingComponentUI.Instance.PackStuff();
        SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    protected override void OnUpdate()
    {
        if (countdown.Tick())
        {
            SetupBtn();
        }
    }

    static void ShowOffer(IAP_Gift offer, Node entry, Label timeLeft)
    {
        entry.Active = PrefInfo.GetGiftState(offer);
        if (entry.Active)
        {
            timeLeft.Text = OfferCountdown.Text(offer);
        }
    }

    static void GrantFreeCoin()
    {
        FireBaseManager.Instance.LogEvent("Ads_Rewarded_Gold");
        CoinManager.Instance.AddCoin(coinReward);
        MasterControl.FlyCoins();
        SoundController.instance.PlaySoundEffect(SFX_2.CoinFlying);
    }
}
