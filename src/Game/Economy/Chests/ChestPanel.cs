namespace Flagfall.Game;

/// <summary>The chest room: each key opens one chest, and an ad gives a second set of keys.</summary>
public sealed class ChestPanel : Panel
{
    public Chest chestData;
    public Node[] keys;
    public Node keyStorge;

    /// <summary>The offer of more keys.</summary>
    public Node reward;

    /// <summary>The way out.</summary>
    public Node loseit;
    public Image iconImg;
    public Label amoutText;

    /// <summary>How often the keys were refilled.</summary>
    public int isRewarded;

    /// <summary>The room is the step after a level, and leaving it starts the next.</summary>
    public bool isNext;
    public bool canClick;

    /// <summary>The best prize, and its eraser if it is one.</summary>
    public RewardData rw;
    public int id;

    public static ChestPanel Instance => Instances.Get<ChestPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(bool isNext)
    {
        (this.isNext, isRewarded, canClick) = (isNext, 0, true);
        chestData.Clear();
        SetBestReward();
        ChestKeys.Count = keys.Length;
        ShowKeys();
        Show();
    }

    public void SetBestReward()
    {
        id = CoinShopPanel.Instance.ChestEraser();
        rw = id == CoinShopPanel.NoEraser
            ? chestData.rewards[chestData.secondPrize].data
            : new RewardData { currency = Currency.Eraser, amount = id, icon = StampEController.Instance.GetEraser(id) };
        iconImg.Picture = rw.icon;
        amoutText.Text = rw.currency == Currency.Eraser ? "" : $"{rw.amount}";
    }

    /// <summary>Spends a key on a chest. Null when there is no key, no prize, or another chest is still opening.</summary>
    public RewardChest? UseKey()
    {
        if (!canClick || ChestKeys.Count == 0 || chestData.GetRandomReward() is not { } drawn)
        {
            return null;
        }

        canClick = false;
        ChestKeys.Count--;
        UpdateChest();
        ShowKeys();
        return drawn.id == chestData.bestPrize ? drawn with { data = rw } : drawn;
    }

    public void MoreKey()
    {
        if (canClick)
        {
            RewardedAd.Offer(DoAddKey, $"Ads_Reward_Key_{isRewarded + 1}");
        }
    }

    public void DoAddKey()
    {
        isRewarded++;
        ChestKeys.Count = keys.Length;
        ShowKeys();
    }

    public void LoseIt()
    {
        PuzzleSounds.Click();
        if (!canClick)
        {
            return;
        }

        canClick = false;
        ChestKeys.Count = 0;
        if (isNext)
        {
            GameController.Instance.Continue();
        }

        Close();
    }

    public override void OnBack() => LoseIt();

    public void UpdateChest() => chestData.Updatelist();

    public RewardChest? GetRandomGem() => chestData.GetRandomGem();

    void ShowKeys()
    {
        int count = ChestKeys.Count;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i].Active = i < count;
        }

        keyStorge.Active = count > 0;
        reward.Active = count == 0 && isRewarded == 0;
        loseit.Active = count == 0 || isRewarded > 0;
    }
}
