namespace Flagfall.Scenes;

/// <summary>What the stand-ins show in place of a phone's own sheets. They lie above the whole game and say what they are.</summary>
public sealed class StandInSheets : IStandInSheets
{
    const int DrawingOrder = 450;

    readonly AdCard ad;
    readonly PurchaseSheet purchase;
    readonly Sheet consent;
    readonly Toast toast;

    public StandInSheets(MainScene scene)
    {
        var layer = scene.Top.AddChild("StandIns").Stretch();
        layer.Add(new Canvas { OverrideSorting = true, SortingLayer = DrawLayers.Top, Order = DrawingOrder });
        (ad, purchase, consent) = (AdCard.Build(), PurchaseSheet.Build(), ConsentForm());
        foreach (var sheet in (Sheet[])[ad, purchase, consent])
        {
            layer.AddChild(sheet.Node);
            scene.Panels.panels.Add(sheet);
        }

        toast = Toast.AddTo(layer);
    }

    public void PlayAd(int seconds, Action<bool> closed) => ad.Play(seconds, closed);

    public void ConfirmPurchase(Product product, Action<bool> answered) => purchase.Offer(product, answered);

    public void AskConsent(Action<bool> answered) => consent.Ask(answered);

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
        TitlePicture.PaintCountryside(dialog.Root.Named("Shade").Get<Image>());
        dialog.Body.AddImage("Shield", "services/privacy").Box(Anchor.Left, 160, 0, 280, 300).Node.Swaying(3, 3);
        dialog.Body.AddLabel(Theme.Text.Body with { Align = TextAlign.Left }, "/Consent/Question").Node.Stretch(360, 10, 0, 220);
        dialog.Body.AddLabel(Theme.Text.Note with { Align = TextAlign.Left, Color = Theme.Faded }, "/Consent/Details")
            .Node.Stretch(360, 230, 0, 10);
        dialog.Footer.AddButton("Refuse", Theme.Button.Neutral, "/Consent/Refuse", () => form.Answer(false)).Node.Sized(420, 140);
        dialog.Footer.AddButton("Accept", Theme.Button.Neutral, "/Consent/Accept", () => form.Answer(true)).Node.Sized(420, 140);
        return form;
    }
}

/// <summary>A dialog that asks one question and gives exactly one answer. Backing out of it is a no.</summary>
class Sheet : Panel
{
    Action<bool>? answered;

    public override void PostInit() { }

    public void Ask(Action<bool> onAnswer)
    {
        answered = onAnswer;
        Show();
    }

    public void Answer(bool yes)
    {
        var tell = answered;
        answered = null;
        Close();
        tell?.Invoke(yes);
    }

    public override void OnBack() => Answer(false);
}

/// <summary>A line that shows for a moment and takes no taps.</summary>
sealed class Toast : Component
{
    const float HoldSeconds = 2.4f;
    const float FadeSeconds = 0.3f;

    Label words;
    DisableObject hider;

    public static Toast AddTo(Node parent)
    {
        var capsule = parent.AddImage("Toast", Shapes.Capsule, Theme.Ink.WithAlpha(0.94f)).Box(Anchor.Bottom, 0, 56, 1200, 84).Node;
        var words = capsule.AddLabel(Theme.Text.Plain with { Size = 40 });
        words.Node.Add<OutlineTMP>();
        words.Node.Stretch(40, 4, 40, 4);
        return capsule.Hidden().SlidingIn(0, -140).Add(new Toast { words = words, hider = capsule.Add<DisableObject>() });
    }

    public void Say(string key)
    {
        Node.CancelTweens();
        (words.Key, Node.Opacity, Node.Active) = (key, 1, true);
        Node.BringToFront();
        Node.FadeTo(0, FadeSeconds).After(HoldSeconds).Unscaled().Then(hider.Disable);
    }
}
