namespace Flagfall.Game;

/// <summary>A dialog in which a unit can be unlocked, once.</summary>
public abstract class UnitOfferPanel : Panel
{
    public UnitOffer offer;
    public UnitStatsData statsData;
    public bool canClick;

    public void Unlock()
    {
        if (canClick)
        {
            Unlock(statsData);
        }
    }

    public void UnlockWithCoin()
    {
        if (canClick && Purchase.TryPay(statsData.UnlockPrice))
        {
            Unlock(statsData);
        }
    }

    /// <summary>The unit is named, since an ad for it may end after the dialog has moved on to another.</summary>
    protected abstract void Unlock(UnitStatsData unit);
}
