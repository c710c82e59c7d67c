namespace Flagfall.Game;

/// <summary>The eraser shop, which also gives a hint for an ad.</summary>
public sealed class CoinShopPanel : Panel
{
    public const int NoEraser = -1;

    const float NarrowAspect = 0.56f;
    const float NarrowScale = 0.9f;

    public Node viewPort;

    /// <summary>By eraser id.</summary>
    public EaserButton[] btns;

    /// <summary>The gold counter, which matters only while there are erasers to buy.</summary>
    public Node coinPanel;

    /// <summary>The page of the rare erasers, and the controls that lead to it.</summary>
    public Node[] rareSection = [];

    public static CoinShopPanel Instance => Instances.Get<CoinShopPanel>();

    /// <summary>The erasers that an ad unlocks.</summary>
    IEnumerable<EaserButton> Normal => btns.Skip(1).Where(button => !button.IsRare);

    public override void PostInit()
    {
        Instances.Set(this);
        if (Screen.Width / Screen.Height < NarrowAspect)
        {
            viewPort.Scaled(NarrowScale);
        }
    }

    public void SetUp()
    {
        if (ShopPanel.Instane.Node.Active)
        {
            ShopPanel.Instane.Close();
        }

        GameController.Instance.Clear();
        UpdateEraser();
        FireBaseManager.Instance.LogEvent("Open_Shop");
        Show();
    }

    public override void Close()
    {
        base.Close();
        MenuController.Instance.SetUp();
        PuzzleSounds.Click();
    }

    public void WatchAds()
    {
        PuzzleSounds.Click();
        RewardedAd.Offer(() => CoinManager.Instance.AddHint(1), "REWARDAD_SHOP");
    }

    public void UnlockEraser(int id) => EraserCollection.Add(id);

    public void UpdateEraser()
    {
        coinPanel.Active = EraserCollection.AreChestsOn;
        Array.ForEach(rareSection, node => node.Active = EraserCollection.AreChestsOn);
        foreach (var button in btns)
        {
            button.SetUp(EraserCollection.InUse);
            button.Node.Active = !button.IsRare || EraserCollection.AreChestsOn;
        }
    }

    /// <summary>The chests' best prize: one of the rarest erasers that are still locked, or <see cref="NoEraser"/>.</summary>
    public int ChestEraser()
    {
        var rarest = btns.Where(button => !isUnlock(button.id))
            .GroupBy(button => (button.superRare, button.IsRare))
            .MaxBy(tier => tier.Key);
        return rarest is null ? NoEraser : Rng.Pick([.. rarest]).id;
    }

    /// <summary>The next eraser to offer for an ad.</summary>
    public int GetNextTier() => Normal.FirstOrDefault(IsOnOffer)?.id ?? GetLength();

    public int GetLength() => Normal.Count();

    public bool isUnlock(int id) => EraserCollection.Owns(id);

    public bool isUnlockAll() => !Normal.Any(IsOnOffer);

    public bool isRare(int i) => btns[i].IsRare;

    bool IsOnOffer(EaserButton button) => !isUnlock(button.id) && !EraserCollection.IsSkipped(button.id);
}
