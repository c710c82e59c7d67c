namespace Flagfall.Game;

/// <summary>Pays out what a gift or a wheel has given, and flies its icons to the counter.</summary>
static class Prizes
{
    const int FlyingIcons = 10;

    public static void Pay(Currency currency, int amount, Node from)
    {
        switch (currency)
        {
            case Currency.Gold:
                Fly(FlyingIcons, currency, from);
                CoinManager.Instance.AddCoin(amount);
                break;
            case Currency.Gem:
                Fly(amount, currency, from);
                CoinManager.Instance.AddGem(amount);
                break;
            case Currency.Hint:
                Fly(FlyingIcons, currency, from);
                CoinManager.Instance.AddHint(amount);
                break;
            case Currency.Skin:
                Log.Info("Show panel skin");
                PrefInfo.SetUnlocked(amount, 1, ItemList.Skins);
                NewHatPanel.Instance.SetUp(amount);
                break;
            case Currency.Eraser:
                EraserCollection.Award(amount);
                EraserCollection.Use(amount);
                break;
        }
    }

    // The effect's targets and pictures are in the order of the currencies.
    static void Fly(int icons, Currency currency, Node from) =>
        RewardEffect.Instance.SetUp(icons, from, quick: true, (int)currency, delay: 0, (int)currency, style: false);
}
