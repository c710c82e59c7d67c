namespace Flagfall.Game;

/// <summary>A button that buys a pack from the store.</summary>
public sealed class ShopCoinButton : Component
{
    public MoneyPack pack;

    /// <summary>Given the store's listing of the pack, each time that the button appears.</summary>
    public Action<Product>? onProductFetched;

    public string ProductId => MasterControl.Instance.productKeys[pack.Position];

    public void PlaySound() => PuzzleSounds.Click();

    public void Purchase()
    {
        PlaySound();
        Services.Store.Purchase(ProductId);
    }

    protected override void OnEnable() => Run(FetchProduct());

    IEnumerable<Wait> FetchProduct()
    {
        while (!Services.Store.IsReady)
        {
            yield return Wait.Frame;
        }

        if (Services.Store.Products.FirstOrDefault(listed => listed.Id == ProductId) is { } product)
        {
            onProductFetched?.Invoke(product);
        }
    }
}

/// <summary>Shows a pack's price as the store words it.</summary>
public sealed class UpdateTextIAP : Component
{
    public Label priceText;

    public void OnProductFetched(Product product) => priceText.Text = product.PriceText;
}
