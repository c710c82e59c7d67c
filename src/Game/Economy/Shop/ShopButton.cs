/*
 * ShopPanel fills a tile through SetUp and then marks it through SetSelected. OnSelected picks a
 * skin or starts a store purchase, while OnClickBuyBtn first tries to unlock a locked skin with
 * gold or an ad. Unlocks and ad counts are kept in the preferences, and Unlock hands over to
 * ShopPanel.SetSelected, which sets the tiles up again from them.
 */
namespace Flagfall.Game;

/// <summary>One tile of the shop: a skin to unlock with gold or ads, or a pack of gold sold for money.</summary>
public sealed class ShopButton : Component
{
    // The inline pictures of the tile's labels.
    const string CoinMark = "<sprite=0>";
    const string AdMark = "<sprite=1>";

    public Label nameText;
    public Label priceText;
    public Image panelImg;
    public Image iconImg;
    public Image buttonSprite;
    public Picture lockSprite;
    public Picture unlockSprite;
    public Picture currentSprite;
    public Picture normalBtnSprite;
    public Picture selectedBtnSprite;

    public int id;
    public int type;
    public Item item;
    public bool isUnlocked;

    string AdsKey => $"SkinAds{id}";

    public void SetUp(int id, int type, Item item)
    {
        (this.id, this.type, this.item) = (id, type, item);
        // Set first, since the pictures and PriceText below depend on it. A money pack counts as
        // unlocked, so OnClickBuyBtn sends it straight to OnSelected.
        isUnlocked = item.isConsume || PrefInfo.IsUnlocked(id, type);
        iconImg.Picture = isUnlocked ? item.icon : item.disableIcon;
        buttonSprite.Picture = isUnlocked && !item.isConsume ? selectedBtnSprite : normalBtnSprite;
        nameText.Text = item.isConsume ? item.price + CoinMark : Localization.Get(item.name);
        priceText.Text = PriceText();
    }

    public void SetSelected(bool selected)
    {
        var resting = isUnlocked ? unlockSprite : lockSprite;
        panelImg.Picture = selected ? currentSprite : resting;
    }

    public void OnSelected()
    {
        Touch();
        if (item.isConsume)
        {
            Log.Info("IAPButton.PurchaseProduct() with product ID: " + item.name);
            Services.Store.Purchase(item.name);
        }
        else
        {
            ShopPanel.Instane.SetSelected(this);
        }
    }

    public void OnClickBuyBtn()
    {
        if (isUnlocked)
        {
            OnSelected();
            return;
        }

        Touch();
        if (item.isAds)
        {
            OnClickSkinAds();
        }
        else if (CoinManager.Instance.currentCoin >= item.price)
        {
            // The wallet refuses nothing, so the balance is tested above; a price equal to the
            // balance passes and leaves 0.
            CoinManager.Instance.AddCoin(-item.price);
            Unlock();
        }
    }

    public void OnClickSkinAds() => MasterControl.Instance.RewardForAd(OnRewardSkinAds);

    public void OnRewardSkinAds()
    {
        int watched = Prefs.GetInt(AdsKey) + 1;
        Prefs.SetInt(AdsKey, watched);
        // With totalAds at 3, the first two ads only change the label to 1/3 and 2/3; the third
        // unlocks.
        if (watched >= item.totalAds)
        {
            Unlock();
        }
        else
        {
            priceText.Text = PriceText();
        }
    }

    string PriceText() => item switch
    {
        { isConsume: true } => Services.Store.Products.FirstOrDefault(product => product.Id == item.name)?.PriceText ?? "",
        _ when isUnlocked => Localization.Get("/Shop/Wear"),
        { isAds: true } => $"{AdMark} {Prefs.GetInt(AdsKey)}/{item.totalAds}",
        _ => item.price + CoinMark,
    };

    void Touch()
    {
        PuzzleSounds.Click();
        if (!item.isConsume)
        {
            ShopPanel.Instane.currentButton = this;
        }
    }

    void Unlock()
    {
        // Stored before the selection, because SetSelected refills the tiles and SetUp reads the
        // unlock back from PrefInfo; only then does the skin count as owned and get reported as
        // chosen.
        PrefInfo.SetUnlocked(id, 1, type);
        ShopPanel.Instane.SetSelected(this);
    }
}
