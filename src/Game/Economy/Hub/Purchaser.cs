namespace Flagfall.Game;

/// <summary>Tells the store which packs the game sells, and reads their prices back.</summary>
public sealed class Purchaser : Component
{
    public MasterControl masterControl;
    public List<string> prices = [];

    IStore? store;

    public static Purchaser Instance => Instances.Get<Purchaser>();

    public void Init()
    {
        if (store is not null)
        {
            return;
        }

        string[] ids = masterControl.productKeys;
        Services.Store.Start([.. MoneyPack.All.Select(pack => new ProductDefinition(ids[pack.Position], pack.IsConsumable))]);
        Run(AwaitStore());
    }

    /// <summary>The price texts in product order; none until the store is ready.</summary>
    public List<string> GetPrices()
    {
        prices = [];
        foreach (var product in store?.Products ?? [])
        {
            Log.Info($"{product.Id}: {product.PriceText} {product.CurrencyCode}");
            prices.Add(product.PriceText);
        }

        return prices;
    }

    public decimal GetPrice(int id) => store?.Products.ElementAtOrDefault(id)?.Price ?? 0;

    protected override void OnCreate() => Instances.Set(this);

    IEnumerable<Wait> AwaitStore()
    {
        yield return Wait.Until(() => Services.Store.IsReady);
        store = Services.Store;
    }
}
