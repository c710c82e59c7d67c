/*
 * Lays out a banner with two states, a loading text and the ad itself, and gives a
 * NativeAdsHandler the nodes to fill. Pictures and texts start empty, because their content
 * belongs to the ad that arrives.
 */
namespace Flagfall.Scenes;

/// <summary>A banner for a native ad.</summary>
public static class NativeAdView
{
    /// <summary>Adds an empty slot of 900 by 150. The banner in it removes itself unless the remote values ask for it.</summary>
    public static Node Build(Node parent, int position = 0)
    {
        var slot = parent.AddChild("NativeAds").Sized(900, 150);
        var banner = slot.AddChild("Banner").Stretch();
        var card = banner.AddCard("Card");
        var view = new NativeAdsHandler { nativeShow = position };
        view.loadingAds = card.AddLabel(Theme.Text.Note with { Color = Theme.Faded }, "/Ad/Loading").Node;

        // The bottom inset adds the slab's depth, keeping the content on the card's face and off
        // its lower edge.
        var ad = view.adsLoaded = card.AddChild("Ad").Stretch(20, 10, 20, Slab.Depth + 6);
        var left = Theme.Text.Note with { Align = TextAlign.Left, Wraps = false };
        view.imageAd = ad.AddImage("Picture", null).Box(Anchor.Left, 90, 0, 180, 100);
        view.icon = ad.AddImage("Icon", null).Box(Anchor.Left, 90, 2, 70, 110);
        view.headline = ad.AddLabel(left with { Size = 40 }).Box(Anchor.Left, 310, 26, 220, 56);
        view.advertiser = ad.AddLabel(left with { Size = 28, Color = Theme.Faded }).Box(Anchor.Left, 560, 26, 200, 44);
        view.adChoices = ad.AddImage("Disclosure", null).Box(Anchor.Left, 438, 26, 32, 32);
        view.body = ad.AddLabel(left with { Size = 30 }).Box(Anchor.Left, 430, -26, 460, 46);
        // The handler keeps the button's label, not the button, since the ad supplies the wording.
        view.callToAction = ad.AddButton("CallToAction", Theme.Button.Confirm, null, view.OnClick)
            .WithLabel(style: Theme.Text.Small).Box(Anchor.Right, -92, 0, 184, 96).Label!;
        // The handler sits on the banner, not the slot, so when the banner goes the slot still
        // holds its 900 by 150 in the layout.
        banner.Add(view);
        return slot;
    }
}
