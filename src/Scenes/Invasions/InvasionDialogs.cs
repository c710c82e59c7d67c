/*
 * Builds the two invasion dialogs as node trees and wires them to the panels that run them. Report
 * and Protection each create a dialog around a panel, fill the panel's fields with the nodes,
 * labels and buttons they make, and return the root, which InvasionScene hangs on the dialogs
 * canvas. Afterwards only the tracking callbacks in Report still run here, switching parts on and
 * off by which other nodes are active.
 */
namespace Flagfall.Scenes;

/// <summary>The report of an invasion, and the offer of a shield.</summary>
static class InvasionDialogs
{
    /// <summary>
    /// The first and last keys are both -4, so the tilt can repeat without a jump.
    /// </summary>
    static readonly RigData Crest = Ball.Body()
        .Clip("idle", 2.4f, clip => clip.Turn("ball", (0, -4), (1.2f, 4), (2.4f, -4)))
        .Build();

    public static Node Report()
    {
        var dialog = Dialog.Create<InvadedReportUI>(new(1400, 660), out var panel, "/InvadedReport/Title", Theme.Button.Fight);
        var close = dialog.AddCloseButton();
        var picture = dialog.Body.AddImage("Siege", "invasion/siege").Box(Anchor.Left, 380, 0, 760, 490).Node;
        // The dialogs canvas follows the reading direction, but this picture must not: the flag
        // stays on the left at -190, and the invader at 195 goes on facing it.
        picture.Direction = LayoutDirection.LeftToRight;
        Effects.Smoke(picture, burning: true, size: 70).Constant().Node.At(-70, -40);
        panel.flag = picture.AddFigure("Flag", 104, Crest);
        panel.flag.Node.At(-190, 10);
        panel.animElements = picture.AddBall("Invader", 220, BallLook.Angry | BallLook.Grounded);
        panel.animElements.Node.At(195, -85).FacesLeft = true;
        panel.message1 = dialog.Body.AddLabel(Theme.Text.Body).Box(Anchor.TopRight, -245, -170, 490, 330);

        var offer = dialog.Body.AddWell("ShieldOffer").Box(Anchor.BottomRight, -245, 80, 490, 140);
        offer.AddImage("Icon", "map/shield-on").Box(Anchor.Left, 72, 0, 104, 104);
        panel.protectText = AddShieldWords(offer, Theme.Ink);
        panel.receiveShield = AddShieldBubble(picture, 400).At(-170, -10);

        // While a shield is up the offer turns into what the player has: the same words, in the green of the ticks.
        panel.protectText2 = AddShieldWords(offer, Theme.Button.Confirm.Dark);
        // Exactly one of the two labels is active: an active tick shows protectText2 and hides
        // protectText. The first row's tick speaks for every row, and it exists only once
        // AddShield has run below, so this must not be called before then.
        offer.Tracking(() => panel.protectText.Node.Active = !(panel.protectText2.Node.Active = panel.tickIcon[0].Active));

        panel.btnElement1 = Row("Invaded");
        Add(panel.btnElement1, "Rescue", Theme.Button.Fight, "/InvadedReport/Rescue", "map/swords", panel.Rescue);
        Add(panel.btnElement1, "Troops", Theme.Button.Confirm, "/InvadedReport/Troops", Theme.Icon.Ad, panel.Troops);
        AddShield(panel.btnElement1);
        // Revenge here and in the next row calls the same panel.Rescue as the first row; only the
        // words on the button differ.
        panel.btnElement2 = Row("RevengeLost");
        Add(panel.btnElement2, "Rescue", Theme.Button.Fight, "/InvadedReport/Revenge", "map/swords", panel.Rescue);
        Add(panel.btnElement2, "Upgrade", Theme.Button.Confirm, "/Common/Upgrade", "home/upgrade", panel.GoToUpgrade);
        AddShield(panel.btnElement2);
        panel.btnElement3 = Row("LandLost");
        Add(panel.btnElement3, "Rescue", Theme.Button.Fight, "/InvadedReport/Revenge", "map/swords", panel.Rescue);
        AddShield(panel.btnElement3);
        // The lesson gets no shield button, so the panel's shield lists hold entries for the three
        // rows above alone.
        panel.btnTutorialElement = Row("Tutorial").Add<Group>();
        var lesson = panel.btnTutorialElement.Node;
        Add(lesson, "Troops", Theme.Button.Confirm, "/InvadedReport/Troops", "ui/helmet", panel.TroopsNoAds).Node.Pulsing();

        // During the lesson the report cannot be closed, so it does not offer to.
        dialog.Root.Tracking(() => close.Node.Active = offer.Active = !lesson.Active);
        panel.bgAudioSource = dialog.Root.Add(new AudioSource { Bus = AudioBus.Music, Loop = true });
        (panel.bgClip1, panel.bgClip2) = (Clip.Named("report/alarm"), Clip.Named("report/lament"));
        return dialog.Root;

        // Three buttons fill a row: 3 * 446 + 2 * 28 = 1394 of its 1400, so a wider button or a
        // fourth one would not fit.
        Node Row(string name) => dialog.Footer.AddChild(name).Sized(1400, SlabButton.Height).Add(Layout.Row(28)).Node;

        static SlabButton Add(Node row, string name, Slab skin, string key, Picture icon, Action onClick) =>
            row.AddButton(name, skin, key, onClick).WithIcon(icon).WithWidth(446);

        // Adds one entry to each of three lists together, so that an index means the same row in
        // all of them: 0 is Invaded, 1 RevengeLost, 2 LandLost. Keep the calls in that order.
        void AddShield(Node row)
        {
            var button = Add(row, "Shield", Theme.Button.Reward, "/InvadedReport/Shield", Theme.Icon.Ad, panel.Shield);
            panel.btnShield.Add(button);
            panel.adsIcon.Add(button.Icon!.Node);
            panel.tickIcon.Add(button.Face.AddImage("Tick", Theme.Icon.Tick).Box(Anchor.TopRight, -14, -10, 76, 76).Node);
        }
    }

    public static Node Protection()
    {
        var dialog = Dialog.Create<AutomaticProtectionPopup>(DialogSize.Medium, out var panel, "/InvadedReport/Shield");
        dialog.AddCloseButton();
        var stage = dialog.Body.AddWell("Stage").Box(Anchor.Left, 240, 0, 480, 440);
        panel.baseAnim = stage.AddBall("Ball", 220, BallLook.Crowned | BallLook.Grounded);
        panel.baseAnim.Node.At(-30, -40);
        stage.AddImage("Shield", "map/shield-on").Box(110, -80, 180, 180).Node.Bobbing(8);
        // At 420 the bubble fits the stage's height of 440 with 10 to spare above and below.
        panel.shieldActive = AddShieldBubble(stage, 420);
        panel.title = dialog.Body.AddLabel(Theme.Text.Body with { Size = 56 }).Box(Anchor.Right, -235, 0, 460, 400);
        dialog.Footer.AddAdButton("Raise", "/AutomaticProtection/Raise", panel.OnReward, Theme.Button.Reward)
            .WithWidth(560);
        return dialog.Root;
    }

    /// <summary>
    /// Both labels get the same size and insets, so the words stay put when one replaces the other.
    /// The inset of 136 clears the icon, which ends at 72 + 104 / 2 = 124.
    /// </summary>
    static Label AddShieldWords(Node offer, Color color)
    {
        var words = offer.AddLabel(Theme.Text.Note with { Size = 38, Color = color });
        words.Node.Stretch(136, 8, 14, 8);
        return words;
    }

    /// <summary>
    /// Starts hidden, and pops in when its node is made active. The pop belongs to the root and the
    /// pulse to the image inside, so each has a node of its own.
    /// </summary>
    static Node AddShieldBubble(Node parent, float size)
    {
        var bubble = parent.AddChild("ShieldUp").Sized(size, size).PoppingIn().Hidden();
        bubble.AddImage("Bubble", "invasion/bubble").Node.Pulsing(0.04f);
        Effects.Sparkle(bubble, size / 2).Constant();
        return bubble;
    }
}
