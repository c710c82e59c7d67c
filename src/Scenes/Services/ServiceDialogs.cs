/*
 * Builds the two no-connection dialogs, the rating dialog and the promotion of another game, and
 * adds the social buttons to the settings. Install registers the dialogs directly but leaves the
 * social buttons to a wiring callback, because they need a panel and a manager looked up in the
 * scene. Button clicks call methods of the panels or of FacebookManager.
 */
namespace Flagfall.Scenes;

/// <summary>The dialogs about the connection, the rating and our other game, and the social buttons of the settings.</summary>
public static class ServiceDialogs
{
    public static void Install(MainScene scene)
    {
        scene.AddDialogs(NoInternet<UINoInternetPanel>("/Internet/ForAds"), NoInternet<RequireInternetPanel>("/Internet/ForLevels"));
        scene.AddDialogs(Rating(), Promotion());
        // Both lookups are inside the lambda, so they happen when the scene runs its wiring and
        // not during Install.
        scene.Wire(() => AddSocialButtons(scene.Get<SettingPanel>(), scene.Get<FacebookManager>()));
    }

    /// <summary>
    /// One layout serves both panel types; only the type and the words differ. The new() constraint
    /// lets the dialog create the panel.
    /// </summary>
    static Node NoInternet<T>(string wordsKey) where T : Panel, new()
    {
        var dialog = Dialog.Create<T>(DialogSize.Small, out var panel, "/Internet/Title", Theme.Button.Fight);
        dialog.Body.AddImage("Cloud", "services/offline").Box(Anchor.Left, 170, 0, 340, 270).Node.Bobbing(8, 2.4f);
        // The left inset of 370 clears the cloud, which is centred at 170 and ends at 340.
        dialog.Body.AddLabel(Theme.Text.Body, wordsKey).Node.Stretch(370, 0, 0, 0);
        dialog.Footer.AddButton("Close", Theme.Button.Confirm, "/Common/Ok", panel.Close);
        return dialog.Root;
    }

    static Node Rating()
    {
        var dialog = Dialog.Create<RatePanel>(DialogSize.Medium, out var panel, "/Rate/Title", Theme.Button.Magic);
        dialog.Body.AddHomeBall(170, "wave").Node.At(Anchor.TopLeft, 150, -120);
        dialog.Body.AddLabel(Theme.Text.Body, "/Rate/Question").Box(Anchor.Top, 150, -110, 620, 180);

        (panel.starActiveSprite, panel.starDeactiveSprite) = ("services/star-full", "services/star-empty");
        panel.starDeactivesSprite2 = "services/star-hopeful";
        panel.starImgs = [.. Enumerable.Range(0, 5).Select(Star)];

        dialog.Footer.AddButton("Later", Theme.Button.Neutral, "/Common/Later", panel.Later);
        // This button is put together by hand, because the panel needs its slab and label
        // separately to switch between the rateable and disabled looks.
        var rate = dialog.Footer.AddChild("Rate").Sized(400, 140);
        panel.rateBtn = rate.OnTap(panel.RateNow);
        rate.Answering(panel.rateBtn);
        panel.submitBtn = rate.AddImage("Slab", null);
        (panel.canRateImg, panel.notRateImg) = (Theme.Button.Confirm.Raised, Theme.Button.Disabled.Raised);
        panel.tmpRate = rate.AddLabel(Theme.Text.Button, "/Rate/Submit");
        panel.tmpRate.Node.Stretch(24, 6, 24, Slab.Depth + 4);
        (panel.colorActive, panel.colorDeactive) = (Color.White, Color.Hex("#d5d9e6"));

        // A child of the button, so the hand's target moves with it.
        panel.endHand = rate.AddChild("HandTarget").At(150, 0);
        var hand = panel.hand = dialog.Frame.AddChild("Hand");
        // Puts the hand back at its starting point whenever it is shown, wherever it was moved
        // before.
        hand.OnShown(() => hand.At(400, -170));
        // The turning and bobbing run on the picture inside, which leaves the outer node's
        // position free for moving the hand.
        hand.AddImage("Picture", "tutorial/hand").Box(30, -56, 120, 130).Node.Turning().Bobbing(8, 0.8f);
        return dialog.Root;

        // Indexes run from 0 to 4, and SetStar gets them zero-based. The stars stand at -368,
        // -184, 0, 184 and 368, and pop in from left to right after 0.15 to 0.43.
        Image Star(int index)
        {
            var star = dialog.Body.AddImage($"Star{index}", null).Box(Anchor.Bottom, (index - 2) * 184, 116, 170, 164);
            star.Node.PoppingIn(0.15f + index * 0.07f).OnTap(() => panel.SetStar(index));
            return star;
        }
    }

    static Node Promotion()
    {
        var dialog = Dialog.Create<AdInterPanel>(new(1100, 520), out var panel, "/Promotion/Title", Theme.Button.Confirm);
        dialog.AddCloseButton();
        dialog.Body.AddImage("Icon", "services/promoted-game").Box(Anchor.Left, 180, 0, 300, 300).Node.Swaying(3);
        dialog.Body.AddLabel(Theme.Text.Title, "/Promotion/Name").Box(170, 100, 600, 120);
        dialog.Body.AddLabel(Theme.Text.Body, "/Promotion/Pitch").Box(170, -50, 600, 190);
        dialog.Footer.AddButton("Visit", Theme.Button.Confirm, "/Promotion/Visit", panel.OpenURL).WithWidth(480);
        return dialog.Root;
    }

    static void AddSocialButtons(SettingPanel settings, FacebookManager social)
    {
        // Found by name, so the settings panel must keep a node called "Social".
        var row = settings.Node.Named("Social");
        var signIn = Add("SignIn", "puzzle-menu/key", social.Login).Label!;
        Add("Invite", Inked.Icon("emoji/love-letter"), social.FacebookGameRequest);
        Add("Share", Inked.Icon("emoji/megaphone"), social.ShareLink);
        // Whichever button signed the player in, this one says so from then on.
        signIn.Node.Tracking(() => signIn.Key = Services.Social.IsSignedIn ? "/Social/SignedIn" : "/Social/SignIn");

        // The name serves as both node name and text key: "Invite" reads "/Social/Invite".
        // Renaming a button therefore needs a matching text.
        SlabButton Add(string name, Picture icon, Action onClick)
        {
            // Combined delegates run in order, so the click sounds before the action starts.
            var button = row.AddButton(name, Theme.Button.Magic, null, settings.SoundClick + onClick)
                .WithLabel($"/Social/{name}", Theme.Text.Plain).WithIcon(icon);
            button.Node.Sized(340, 120);
            return button;
        }
    }
}
