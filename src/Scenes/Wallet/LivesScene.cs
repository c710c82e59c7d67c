/*
 * Sets up the lives of the player: the manager that the rest of the game asks, and the dialog that
 * shows them. Install adds the manager, gives it the labels of a read-out that starts hidden, and
 * registers the dialog. LivesDialog lays three contents over one another in one body and hands
 * them to HeartPanel as its normal, full and unlimited nodes. HeartRow needs no word from the
 * panel, as it reads the count from HeartManager.Instance at each late update.
 */
namespace Flagfall.Scenes;

/// <summary>The store of lives and its dialog.</summary>
public static class LivesScene
{
    public static void Install(MainScene scene)
    {
        var lives = scene.AddManager<HeartManager>();
        lives.showReadOut = Services.Settings.DeveloperOverlays;
        lives.readOut = scene.Top.AddChild("LivesReadOut").Box(Anchor.BottomRight, -130, 30, 240, 44).Hidden();
        lives.currentHeartText = lives.readOut.AddLabel(Theme.Text.Small with { Align = TextAlign.Left });
        lives.timeLeft = lives.readOut.AddLabel(Theme.Text.Small with { Align = TextAlign.Right });
        scene.AddDialogs(LivesDialog());
    }

    static Node LivesDialog()
    {
        var dialog = Dialog.Create<HeartPanel>(new(1100, 560), out var panel, "/Lives/Title", Theme.Button.Fight);
        dialog.AddCloseButton();
        panel.outOfHeartSFX = Clip.Named("lives/empty");
        dialog.Body.AddChild("Hearts").At(0, 100).Add<HeartRow>().Build();

        // The words end 380 short of the right edge to leave room for the counter below, which is
        // 290 wide and centred at 340.
        panel.normalObj = Content("/Lives/Refill", "sad", rightMargin: 380);
        panel.normalObj.AddAdButton("GetLife", "/Lives/GetOne", panel.GetHeart, Theme.Button.Reward)
            .Box(Anchor.Bottom, 0, -156, 480, 140);
        // This counter already sits in the dialog, so it gets neither the plus nor the tap that
        // would open it.
        LivesCounter.Build(panel.normalObj, opensDialog: false).At(340, -110);
        panel.fullObj = Content("/Lives/Full", "happy");
        panel.unlimitedObj = Content("/Lives/Unlimited", "win");
        foreach (var content in (Node[])[panel.fullObj, panel.unlimitedObj])
        {
            content.AddButton("Ok", Theme.Button.Confirm, "/Common/Ok", panel.OnBuyHeart).Box(Anchor.Bottom, 0, -156, 340, 140);
        }

        return dialog.Root;

        Node Content(string wordsKey, string mood, float rightMargin = 0)
        {
            var content = dialog.Body.AddChild("Content").Stretch();
            content.AddHomeBall(150, mood).Node.At(-390, -105);
            content.AddLabel(Theme.Text.Body with { Size = 44 }, wordsKey).Node.Stretch(220, 220, rightMargin, 10);
            return content;
        }
    }

    /// <summary>A socket for each life, with a beating heart in those that the player has.</summary>
    sealed class HeartRow : Component
    {
        readonly Node[] hearts = new Node[HeartManager.MAX_HEART];

        public void Build()
        {
            for (int i = 0; i < hearts.Length; i++)
            {
                // The integer division centres an odd count: five sockets stand at -380, -190, 0,
                // 190 and 380.
                var socket = Node.AddImage("Socket", "services/heart-empty").Box((i - hearts.Length / 2) * 190, 0, 164, 150).Node;
                // The pop is on the heart and the pulse on its child, so the two do not animate
                // the same node.
                hearts[i] = socket.AddChild("Heart").Stretch().PoppingIn(0.05f * i);
                hearts[i].AddImage("Picture", "services/heart").Node.Pulsing(0.06f);
            }
        }

        protected override void OnLateUpdate()
        {
            for (int i = 0; i < hearts.Length; i++)
            {
                // With three lives the hearts 0, 1 and 2 show. Only the heart is switched, so its
                // empty socket stays in view.
                hearts[i].Active = i < HeartManager.Instance.currentHeart;
            }
        }
    }
}
