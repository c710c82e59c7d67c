/*
 * Builds one layer at the top of the scene for the ad card, the purchase sheet, the consent form
 * and the toast, and forwards each request to the one that handles it. The constructor makes all
 * four and lists the three sheets among the scene's panels. Answers return through the callbacks
 * that callers pass in, whereas the toast reports nothing back.
 */
namespace Flagfall.Scenes;

/// <summary>What the stand-ins show in place of a phone's own sheets. They lie above the whole game and say what they are.</summary>
public sealed class StandInSheets : IStandInSheets
{
    readonly AdCard ad;
    readonly PurchaseSheet purchase;
    readonly Sheet consent;
    readonly Toast toast;

    public StandInSheets(MainScene scene)
    {
        var layer = scene.Top.AddChild("StandIns").Stretch();
        layer.Direction = LayoutDirection.Reading;
        layer.SortApart(DrawLayers.Top, TopOrder.StandIns);
        (ad, purchase, consent) = (AdCard.Build(), PurchaseSheet.Build(), ConsentForm());
        foreach (var sheet in (Sheet[])[ad, purchase, consent])
        {
            // Each sheet needs both steps: the layer makes it part of the picture, and the panel
            // list makes it known to the scene as a panel.
            layer.AddChild(sheet.Node);
            scene.Panels.panels.Add(sheet);
        }

        toast = Toast.AddTo(layer);
    }

    public void PlayAd(int seconds, Action<bool> closed) => ad.Play(seconds, closed);

    public void ConfirmPurchase(Product product, Action<bool> answered) => purchase.Offer(product, answered);

    public void AskConsent(Action<bool> answered) => consent.Ask(answered);

    /// <summary>
    /// The notice's own name completes the text key: NoAd looks up /StandIn/NoAd.
    /// </summary>
    public void Notify(StandInNotice notice) => toast.Say($"/StandIn/{notice}");

    public AdCreative CreateNativeAd() => new(
        Localization.Get("/Ad/Brand"),
        Localization.Get("/Ad/Slogan"),
        Localization.Get("/Ad/Title"),
        Localization.Get("/Ad/CallToAction"),
        Icon: "services/soda",
        Disclosure: "emoji/information",
        Images: ["services/beach"]);

    // The two answers look alike on purpose: neither is the one that we would rather have.
    static Sheet ConsentForm()
    {
        var dialog = Dialog.Create<Sheet>(new(1360, 600), out var form, "/Consent/Title");
        dialog.Root.Name = "ConsentForm";
        // The dialog's shade becomes the sky of the countryside, so the form stands before a
        // picture instead of the screen behind it.
        TitlePicture.PaintCountryside(dialog.Root.Named("Shade").Get<Image>());
        dialog.Body.AddImage("Shield", "services/privacy").Box(Anchor.Left, 160, 0, 280, 300).Node.Swaying(3, 3);
        // The shield is 280 wide about x = 160 and so ends at 300; the inset of 360 keeps both
        // texts clear of it.
        dialog.Body.AddLabel(Theme.Text.Body with { Align = TextAlign.Left }, "/Consent/Question").Node.Stretch(360, 10, 0, 220);
        dialog.Body.AddLabel(Theme.Text.Note with { Align = TextAlign.Left, Color = Theme.Faded }, "/Consent/Details")
            .Node.Stretch(360, 230, 0, 10);
        // Both buttons end in Sheet.Answer, which clears the callback before it closes the form,
        // so a second tap tells nobody.
        dialog.Footer.AddButton("Refuse", Theme.Button.Neutral, "/Consent/Refuse", () => form.Answer(false)).WithWidth(420);
        dialog.Footer.AddButton("Accept", Theme.Button.Neutral, "/Consent/Accept", () => form.Answer(true)).WithWidth(420);
        return form;
    }
}
