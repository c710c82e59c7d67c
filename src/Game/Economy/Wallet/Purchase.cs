namespace Flagfall.Game;

/// <summary>Spends coins on unlocks, upgrades and boosters.</summary>
public static class Purchase
{
    /// <summary>Takes the price, or offers a way to more coins when the wallet falls short.</summary>
    public static bool TryPay(int price)
    {
        if (CoinManager.Instance.currentCoin < price)
        {
            CoinRewardPanel.Instance.Setup();
            return false;
        }

        CoinManager.Instance.AddCoin(-price);
        return true;
    }
}
