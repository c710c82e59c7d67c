namespace Flagfall.Game;

/// <summary>Celebrates a new eraser, or offers the next one for an ad.</summary>
public sealed class NewEraserPanel : Panel
{
    public Image preview;
    public Node lockMess;
    public Node lockBtn;
    public Node unlockMess;
    public Node unlockBtn;

    public int id;

    /// <summary>The dialog is the step after a level, and closing it starts the next.</summary>
    public bool isNext;
    public bool isClaimed;

    public static NewEraserPanel Instance => Instances.Get<NewEraserPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(bool isLock, bool isNext, int id)
    {
        (isClaimed, this.isNext) = (false, isNext);
        this.id = isLock ? CoinShopPanel.Instance.GetNextTier() : id;
        preview.Picture = StampEController.Instance.GetEraser(this.id);
        preview.Enabled = preview.Picture is not null;
        ShowLocked(isLock);
        Show();
    }

    public void OnClickUnlock()
    {
        if (isClaimed)
        {
            return;
        }

        PuzzleSounds.Click();
        EraserCollection.OfferForAd(id, Unlock);
    }

    public void OnClickClose()
    {
        EraserCollection.Skip(id);
        PuzzleSounds.Click();
        if (isNext)
        {
            isNext = false;
            GameController.Instance.Continue();
            ResultPanel.Instance.Close();
        }

        Close();
    }

    void Unlock()
    {
        isClaimed = true;
        ShowLocked(false);
        PuzzleSounds.Click();
        CoinShopPanel.Instance.UnlockEraser(id);
        EraserCollection.Select(id);
    }

    void ShowLocked(bool locked)
    {
        lockMess.Active = lockBtn.Active = locked;
        unlockMess.Active = unlockBtn.Active = !locked;
    }
}

/// <summary>Shows an eraser that no gold can buy, and sends the player off to find keys.</summary>
public sealed class MessEraserPanel : Panel
{
    public Image preview;

    public static MessEraserPanel Instance => Instances.Get<MessEraserPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(int id)
    {
        preview.Picture = StampEController.Instance.GetEraser(id);
        preview.Enabled = preview.Picture is not null;
        Show();
        GameController.Instance.canTap = false;
    }

    public override void Deactive()
    {
        base.Deactive();
        GameController.Instance.canTap = true;
        PuzzleSounds.Click();
    }

    // The shop closes onto the puzzle home, so the level can only be started after that.
    public void OnClickPlay()
    {
        PuzzleSounds.Click();
        Close();
        CoinShopPanel.Instance.Close();
        Home.Instance.PlayNow();
    }
}
