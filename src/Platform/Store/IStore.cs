using System.Globalization;

namespace Flagfall.Platform;

/// <summary>The store's purchase service. Results arrive on the main thread.</summary>
public interface IStore
{
    /// <summary>The player paid. Grant the product, then <see cref="Confirm"/> it.</summary>
    event Action<Product>? PurchaseCompleted;

    event Action<Product?, PurchaseFailure>? PurchaseFailed;

    bool IsReady { get; }

    /// <summary>In the order in which they were given to <see cref="Start"/>; empty until the store is ready.</summary>
    IReadOnlyList<Product> Products { get; }

    void Start(IReadOnlyList<ProductDefinition> definitions);

    /// <summary>Whether a product that can be bought only once has been.</summary>
    bool Owns(string productId);

    void Purchase(string productId);

    void Confirm(Product product);
}

/// <summary>A product that the game wants to sell. One that is not consumable can be bought only once.</summary>
public sealed record ProductDefinition(string Id, bool IsConsumable);

/// <summary>A product as the store lists it.</summary>
public sealed record Product(string Id, bool IsConsumable, decimal Price, string CurrencyCode)
{
    public string PriceText { get; } = "$" + Price.ToString("0.00", CultureInfo.InvariantCulture);
}

/// <summary>Why a purchase did not happen.</summary>
public enum PurchaseFailure
{
    Cancelled,
    Unavailable,
    AlreadyOwned,
    Declined,
}
