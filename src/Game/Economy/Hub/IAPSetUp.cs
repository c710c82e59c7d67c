/*
 * Listens to the store for as long as the component lives, passing completed purchases on to be
 * granted and only logging failed ones.
 */
namespace Flagfall.Game;

/// <summary>Hands the store's results to the hub.</summary>
public sealed class IAPSetUp : Component
{
    public void OnPurchaseComplete(Product product) => MasterControl.Instance.OnPurchased(product);

    public void OnPurchaseFailed(Product? product, PurchaseFailure reason) => Log.Error("OnPurchaseFail");

    protected override void OnCreate()
    {
        Services.Store.PurchaseCompleted += OnPurchaseComplete;
        Services.Store.PurchaseFailed += OnPurchaseFailed;
    }

    protected override void OnDestroy()
    {
        // Without this the store would go on calling a destroyed component.
        Services.Store.PurchaseCompleted -= OnPurchaseComplete;
        Services.Store.PurchaseFailed -= OnPurchaseFailed;
    }
}
