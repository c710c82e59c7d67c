/*
 * Asks the player to confirm a pretend purchase. Build makes the sheet once with empty art, title
 * and price; Offer fills them for one product and passes the callback to Ask, and the two footer
 * buttons answer it with false or true.
 */
namespace Flagfall.Scenes;

/// <summary>The stand-in for the store's confirmation: what is bought, its price, and that no real money is involved.</summary>
sealed class PurchaseSheet : Sheet
{
    Image art;
    Label title;
    Label price;

    public static PurchaseSheet Build()
    {
        var dialog = Dialog.Create<PurchaseSheet>(new(1060, 580), out var sheet, "/Store/Title", Theme.Button.Magic);
        var listing = dialog.Body.AddWell("Listing").Stretch(0, 10, 0, 110);
        sheet.art = listing.AddImage("Art", null).Box(Anchor.Left, 200, 0, 340, 280);
        sheet.title = listing.AddLabel(Theme.Text.Figure).Box(180, 60, 520, 90);
        sheet.price = listing.AddLabel(Theme.Text.Title with { Color = Theme.Green }).Box(180, -50, 520, 120);
        dialog.Body.AddLabel(Theme.Text.Note with { Size = 40 }, "/Store/NoRealMoney").Box(Anchor.Bottom, 0, 48, 940, 100);
        dialog.Footer.AddButton("CancelPurchase", Theme.Button.Neutral, "/Store/Cancel", () => sheet.Answer(false));
        dialog.Footer.AddButton("ConfirmPurchase", Theme.Button.Confirm, "/Store/Buy", () => sheet.Answer(true));
        return sheet;
    }

    public void Offer(Product product, Action<bool> answered)
    {
        // Finds the pack by comparing the store key at its Position with the product's id. First
        // throws if no pack matches, so a product offered here needs an entry in both tables.
        var look = ShopCatalogue.LookOf(MoneyPack.All.First(pack => ServiceHub.ProductKeys[pack.Position] == product.Id));
        (art.Picture, title.Key, price.Text) = (look.Art, look.NameKey, product.PriceText);
        // Comes last, when the sheet already describes this product.
        Ask(answered);
    }
}
