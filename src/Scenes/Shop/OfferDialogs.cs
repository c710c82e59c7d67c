/*
 * Builds one popup that serves the surprise gift, the starter pack and the special offer, and the
 * party window for the starter pack. The popup holds a group of words and a button for each offer,
 * and hands them to GiftPopupUI, while one animated prize picture is shared by all. Its Ok button
 * closes the popup and, after a starter pack, opens the party.
 */
namespace Flagfall.Scenes;

/// <summary>The popup of the three offers, and the party that follows the starter pack.</summary>
static class OfferDialogs
{
    const int PartyGuests = 5;

    public static Node Offer()
    {
        var dialog = Dialog.Create<GiftPopupUI>(new(1240, 640), out var panel, ribbon: Theme.Button.Magic);
        dialog.AddRays();
        dialog.Window.AddCornerCoins();
        panel.tittle = dialog.Title;
        panel.exitBtn = dialog.AddCloseButton().Node;
        panel.narrator = dialog.Body.AddLabel(Theme.Text.Body with { Color = Color.White }).Box(Anchor.BottomRight, -290, 60, 560, 130);
        (panel.narratorColor, panel.countdownColor) = (Theme.Ink, Theme.Red);

        var plinth = dialog.Body.AddImage("Plinth", ShopWidgets.Sky.Card).Box(Anchor.Left, 264, -4, 528, 480).Node;
        plinth.AddHalo().Node.Stretch(10);
        var prize = plinth.AddChild("Prize").At(0, 8);
        // Also adds the image that the content groups look for under the prize, so the prize has
        // no picture to change without this call.
        panel.anim = PrizeAnimator(prize);
        panel.par = Effects.Confetti(dialog.Window.AddChild("Party").At(-300, 0), 130);

        // The three groups are boxed at the same place, so they are meant to be shown one at a
        // time.
        panel.surpriseGift = Content("shop/surprise-gift", GiftPopupUI.SurpriseCoins, "/Surprise/Pitch");
        panel.starterPack = Content(ShopCatalogue.LookOf(MoneyPack.Starter).Art, MoneyPack.Starter.Coins, "/Shop/StarterPitch");
        panel.specialOffer = Content(ShopCatalogue.LookOf(MoneyPack.SpecialOffer1).Art, MoneyPack.SpecialOffer1.Coins, "/Special/Pitch");

        // The free gift goes straight to the panel's done handler, while the two buttons below are
        // tied to a pack that is sold.
        panel.surprisePurchaseBtn = Inviting(dialog.Footer.AddFreeButton("OpenGift", panel.OnPurchaseSurpriseGiftDone));
        panel.starterPackPurchaseBtn = Inviting(dialog.Footer.AddBuyButton("BuyStarterPack", MoneyPack.Starter));
        panel.specialOfferPurchaseBtn = Inviting(dialog.Footer.AddBuyButton("BuySpecialOffer", MoneyPack.SpecialOffer1));
        panel.okButtn = dialog.Footer.AddButton("Ok", Theme.Button.Confirm, "/Common/Ok", Finish).Node;
        return dialog.Root;

        Node Content(Picture art, int coins, string pitchKey)
        {
            var group = dialog.Body.AddChild("Content").Box(Anchor.Right, -290, 0, 560, 488);
            group.AddLabel(Theme.Text.Body, pitchKey).Box(0, 160, 560, 140);
            var amount = group.AddRewardRow("Gold", Theme.Icon.Coin, out var row);
            (amount.Text, amount.Style) = ($"{coins}", Theme.Text.Title);
            row.Box(0, 0, 520, 140);
            // Showing a group puts its own art into the shared prize picture, so the picture
            // follows whichever offer comes up.
            group.OnShown(() => prize.GetInChildren<Image>().Picture = art);
            return group;
        }

        void Finish()
        {
            // Closing may already bring up the next offer.
            var taken = panel.type;
            panel.Close();
            // Compares the type saved before closing, since panel.type may by now belong to
            // another offer.
            if (taken == IAP_Gift.StarterPack)
            {
                StarterGet.Instance.Setup();
            }
        }
    }

    public static Node StarterParty()
    {
        var window = Dialog.Bare<StarterGet>(out var panel);
        // The window has no buttons: a tap on it closes the party.
        window.OnTap(panel.Close);
        Sunburst.AddGolden(window);
        window.AddRibbon(Theme.Button.Confirm, 1000, out var ribbon).Key = "/Shop/StarterParty";
        ribbon.At(0, 360);
        window.AddImage("Chest", "shop/starter-pack").Box(0, 50, 520, 425).Node.Pulsing(0.05f, 0.6f);
        panel._skeletonGraphics = [.. Enumerable.Range(0, PartyGuests).Select(Guest)];
        var confetti = Effects.Confetti(window.AddChild("Party").At(0, 60), 150);
        // Started on showing, not on building, so the confetti falls each time the party opens.
        window.OnShown(() => confetti.Play());
        return panel.Node;

        Rig Guest(int index)
        {
            // Five guests get the places -2 to 2, and 0 is the crowned one in the middle. An even
            // count would leave the row off centre.
            int place = index - PartyGuests / 2;
            var guest = window.AddHomeBall(190, index % 2 == 0 ? "win" : "happy", place == 0 ? BallLook.Crowned : BallLook.Plain);
            // The row curves upward: place 0 stands at y = -320, places 1 and -1 at -275, and 2
            // and -2 at -320 + 4 * 45 = -140. The outer guests pop in last, after 0.3 seconds, and
            // those on the right face left, towards the middle.
            guest.Node.At(place * 300, -320 + place * place * 45).PoppingIn(0.15f * Math.Abs(place)).FacesLeft = place > 0;
            return guest;
        }
    }

    static Node Inviting(SlabButton button) => button.WithWidth(460).Node.Pulsing(0.05f);

    static Animator PrizeAnimator(Node prize)
    {
        prize.AddImage("Art", null).Box(0, 0, 484, 396);
        var animator = prize.Add(new Animator { Unscaled = true });
        // Lift and tilt are both zero at t = 0 and at t = 1, so the loop closes without a jump.
        animator.AddState("Idle", 2.2f, t => Pose(float.SinPi(2 * t) * 8, float.SinPi(4 * t) * 1.5f, 1)).Looping();
        // Halfway the prize is 70 up and 1.25 times its size. It ends at rest, in the pose in
        // which Idle begins.
        animator.AddState("Taken", 0.7f, t => Pose(float.SinPi(t) * 70, float.SinPi(4 * t) * 9, 1 + float.SinPi(t) * 0.25f)).Then("Idle");
        animator.OnTrigger(GiftPopupUI.ChangeTrigger, to: "Taken");
        return animator;

        // The 8 is the prize's resting height, also set where Offer creates it; the two have to
        // change together.
        void Pose(float lift, float tilt, float size) => prize.At(0, 8 + lift).Scaled(size).Rotation = tilt;
    }
}
