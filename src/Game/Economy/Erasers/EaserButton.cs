/*
 * Shows one eraser's state in the shop and carries out a click on it. An unlock click leads to a
 * dialog, an ad, a message about missing gold or a purchase, depending on the kind of eraser. Both
 * ad and purchase end in the same unlock, which awards the eraser and then puts it to use.
 */
namespace Flagfall.Game;

/// <summary>One eraser in the shop. It is had for an ad, for gold, or only from a chest.</summary>
public sealed class EaserButton : Component
{
    public int id;
    public bool superRare;

    /// <summary>In gold; 0 for an eraser that costs an ad.</summary>
    public int price;
    public Picture previewSprite;

    public Node selectBtn;
    public Node usingBtn;
    public Node unlockBtn;
    public Node priceObj;
    public Node adsObj;
    public Node adsIcon;
    public Image preview;
    public Label priceText;

    public bool IsRare => superRare || price > 0;

    public void SetUp(int usingID)
    {
        bool owned = EraserCollection.Owns(id);
        preview.Picture = previewSprite;
        // Exactly one of these three buttons is active, whatever the state.
        unlockBtn.Active = !owned;
        usingBtn.Active = owned && usingID == id;
        selectBtn.Active = owned && usingID != id;
        priceObj.Active = price > 0;
        priceText.Text = $"{price}";
        adsObj.Active = price <= 0;
        adsIcon.Active = !superRare;
    }

    public void OnClickUnlock()
    {
        OnSelected();
        // Tested before the price, since a chest eraser priced 0 would otherwise be offered for an
        // ad.
        if (superRare)
        {
            MessEraserPanel.Instance.SetUp(id);
        }
        else if (price <= 0)
        {
            EraserCollection.OfferForAd(id, DoUnlock);
        }
        else if (CoinManager.Instance.currentCoin < price)
        {
            NotEnouDiamonds.Instance.SetUp();
        }
        else
        {
            DoBuy();
        }
    }

    public void OnClickSelect()
    {
        OnSelected();
        DoSelect();
    }

    public void OnSelected() => PuzzleSounds.Click();

    public void DoBuy()
    {
        // Checks no balance itself; the caller has already compared the gold, and an exact match
        // is enough.
        CoinManager.Instance.AddCoin(-price);
        DoUnlock();
    }

    public void DoUnlock()
    {
        // Ownership is recorded before selecting, because selecting redraws the shop from it.
        EraserCollection.Award(id);
        DoSelect();
    }

    public void DoSelect() => EraserCollection.Select(id);
}
