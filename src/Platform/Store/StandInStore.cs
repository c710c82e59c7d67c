/*
 * Simulates a store: Start lists the products, Purchase checks and asks, and Confirm records
 * ownership. Listing goes through the mailbox, so Products stays empty until the next delivery.
 * Purchase results are raised as events, either directly from Purchase when it refuses or from the
 * sheet's callback. The buyer's side grants the product on PurchaseCompleted and then calls
 * Confirm.
 */
namespace Flagfall.Platform;

/// <summary>A store in which no money changes hands. It asks for confirmation and remembers the one-off products.</summary>
sealed class StandInStore(Settings settings, Mailbox mailbox) : IStore
{
    // What a real store's console would hold, in the order of ProductIds.InOrder.
    static readonly decimal[] ListPrices = [2.99m, 4.99m, 0.99m, 0.99m, 1.99m, 3.99m];

    /// <summary>
    /// True while the confirmation sheet is open. Another Purchase in that time is dropped without
    /// an event.
    /// </summary>
    bool isAsking;

    public event Action<Product>? PurchaseCompleted;
    public event Action<Product?, PurchaseFailure>? PurchaseFailed;

    public bool IsReady { get; private set; }
    public IReadOnlyList<Product> Products { get; private set; } = [];

    public void Start(IReadOnlyList<ProductDefinition> definitions) => mailbox.Post(() =>
    {
        // Ids and prices are paired by position, so both lists must keep the same order: the
        // starter pack costs 2.99 and the first special offer 4.99. Definitions whose id is not
        // among them are left out of Products.
        var prices = settings.Store.Products.InOrder().Zip(ListPrices).ToDictionary();
        Products =
        [
            .. definitions
                .Where(definition => prices.ContainsKey(definition.Id))
                .Select(definition => new Product(definition.Id, definition.IsConsumable, prices[definition.Id], "USD")),
        ];
        IsReady = true;
    });

    public bool Owns(string productId) => Prefs.GetFlag(OwnedKey(productId));

    public void Purchase(string productId)
    {
        if (isAsking)
        {
            return;
        }

        var product = Products.FirstOrDefault(listed => listed.Id == productId);
        // The network is checked first, so an offline refusal may carry a null product. Before the
        // store is ready an online request counts as an unknown product.
        if (!settings.Network.Connected)
        {
            Refuse(product, PurchaseFailure.Unavailable, StandInNotice.Offline);
        }
        else if (product is null)
        {
            Refuse(product, PurchaseFailure.Unavailable, StandInNotice.PurchaseFailed);
        }
        else if (Owns(productId))
        {
            Refuse(product, PurchaseFailure.AlreadyOwned, StandInNotice.AlreadyOwned);
        }
        else
        {
            Ask(product);
        }
    }

    public void Confirm(Product product)
    {
        // Consumables leave no record and can be bought again. A one-off product counts as owned
        // only from here on, not from PurchaseCompleted.
        if (!product.IsConsumable)
        {
            Prefs.SetFlag(OwnedKey(product.Id));
        }
    }

    static string OwnedKey(string productId) => "Store.Owned." + productId;

    void Ask(Product product)
    {
        isAsking = true;
        Services.Sheets.ConfirmPurchase(product, confirmed =>
        {
            // Cleared before the events are raised, so that a handler can start another purchase.
            isAsking = false;
            if (!confirmed)
            {
                // Cancelling raises the event but shows no notice, unlike the refusals.
                PurchaseFailed?.Invoke(product, PurchaseFailure.Cancelled);
            }
            else if (settings.Store.PurchasesFail)
            {
                Refuse(product, PurchaseFailure.Declined, StandInNotice.PurchaseFailed);
            }
            else
            {
                PurchaseCompleted?.Invoke(product);
            }
        });
    }

    void Refuse(Product? product, PurchaseFailure reason, StandInNotice notice)
    {
        Services.Sheets.Notify(notice);
        PurchaseFailed?.Invoke(product, reason);
    }
}
