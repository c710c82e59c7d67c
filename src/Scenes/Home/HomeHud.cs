/*
 * AddTo builds the controls under one hidden root and hands them to a ChoosingComponentUI, whose
 * methods also serve as most of the click handlers. Menus and offers stand in two side columns,
 * while the army row, the zoom buttons and the attack button share one bottom group that slides in
 * as a whole. Values that change during play, such as whether a zoom is possible or which shield
 * caption shows, are read again through Tracking instead of being pushed here. Zooming goes
 * straight to the camera through Held, which turns the state of a button into press and release
 * calls.
 */
namespace Flagfall.Scenes;

/// <summary>The home screen's controls, set round the edge of the world map.</summary>
static class HomeHud
{
    const float Margin = 28;
    /// <summary>
    /// Distance from the top edge to the columns, which leaves the status controls their room.
    /// </summary>
    const float ColumnTop = 200;

    static readonly Vector2 MenuButtonSize = new(136, 146);

    public static ChoosingComponentUI AddTo(Node canvas, CameraController camera)
    {
        // The controls are read from the right in Arabic as a whole, columns and bars alike, so that the coins have the corner
        // that every dialog and screen gives them in that language; the map below them keeps its own direction.
        var root = canvas.AddChild("HomeHud").Stretch().Hidden();
        root.Direction = LayoutDirection.Reading;
        var hud = root.Add<ChoosingComponentUI>();
        root.Add<RedrawOnReturn>();
        HomeStatus.AddTo(root.AddChild("Top").Stretch().SlidingIn(0, 180), hud);
        AddMenus(AddColumn(root, Anchor.TopLeft), hud);
        AddOffers(AddColumn(root, Anchor.TopRight), hud);

        var bottom = root.AddChild("Bottom").Stretch().SlidingIn(0, -220).GivingWay();
        AddArmy(bottom, hud);
        // The two buttons span 226 to 134 and 122 to 30 from the right edge. Their lower edge is
        // at 222, which is 12 above the top of the attack button.
        AddZoomButton(bottom, "ZoomOut", "ui/minus", -Margin - 152, camera.SetZoomOut, () => camera.CanZoomOut);
        AddZoomButton(bottom, "ZoomIn", "ui/plus", -Margin - 48, camera.SetZoomIn, () => camera.CanZoomIn);
        AddAttack(bottom, hud);
        return hud;
    }

    static Node AddColumn(Node root, Vector2 corner)
    {
        const float Height = 600;
        // The sign that points from the column's edge towards the middle. Any corner but TopLeft
        // counts as the right side.
        float inwards = corner == Anchor.TopLeft ? 1 : -1;
        // Box takes the middle, so half the height is added to the top: 200 + 300 puts it 500
        // down. On the left the column spans 40 to 176.
        var column = root.AddChild("Column").Box(corner, inwards * (Margin + 80), -ColumnTop - Height / 2, MenuButtonSize.X, Height);
        column.Add(Layout.Column(36)).Align = Anchor.Top;
        // The sign is reversed, so that each column comes in from beyond its own edge.
        return column.SlidingIn(-inwards * 220, 0).GivingWay();
    }

    /// <summary>
    /// The position is left at zero because the column's layout places the button.
    /// </summary>
    static SlabButton AddMenuButton(Node column, string name, Slab skin, Picture icon, Action onClick) =>
        column.AddIconButton(name, skin, icon, onClick).Box(0, 0, MenuButtonSize.X, MenuButtonSize.Y).Overlaying();

    static void AddMenus(Node column, ChoosingComponentUI hud)
    {
        AddMenuButton(column, "Shop", Theme.Button.Neutral, "home/shop", hud.StoreOpen).WithCaption("/ChooseEnemy/Shop");
        AddMenuButton(column, "History", Theme.Button.Neutral, "home/history", hud.OpenLogHistory).WithCaption("/ChooseEnemy/History");
        hud.challengeButton = AddMenuButton(column, "Challenge", Theme.Button.Magic, "home/challenge", hud.OpenChallenge)
            .WithCaption("/ChooseEnemy/Challenge").Node;
    }

    static void AddOffers(Node column, ChoosingComponentUI hud)
    {
        SlabButton[] deals =
        [
            AddMenuButton(column, "StarterPack", Theme.Button.Reward, "shop/starter-pack", hud.ButtonType1)
                .WithCaption(null, out hud.counter1),
            AddMenuButton(column, "SpecialOffer", Theme.Button.Reward, "shop/special-offer", hud.ButtonType2)
                .WithCaption(null, out hud.counter2),
        ];
        Array.ForEach(deals, deal => deal.Icon!.Node.Scaled(1.2f).Swaying(6));
        // The order follows the array above, so index 0 goes with counter1 and index 1 with
        // counter2.
        hud.dealPC = Array.ConvertAll(deals, deal => deal.Node);
        // At 204 this text is wider than its button of 136 and sticks out 34 on both sides.
        hud.counter2.Box(Anchor.Bottom, 0, -6, 204, 44);

        // The shield's picture is not the button's own icon, which would turn grey while the shield is up.
        var shield = column.AddButton("Shield", Theme.Button.Confirm, null, hud.OnOpenShieldBtn)
            .Box(0, 0, MenuButtonSize.X, MenuButtonSize.Y).Overlaying();
        (hud.shieldBtn, hud.shieldOn, hud.shieldOff) = (shield, "map/shield-on", "map/shield-off");
        // Reads shieldOff, so the assignment above has to come first.
        hud.shieldImage = shield.Face.AddImage("Icon", hud.shieldOff).Box(0, 2, 92, 92);
        shield.WithCaption("/ChooseEnemy/Shield", out var caption).WithCaption(null, out hud.protectingTimeText);
        // The name and the remaining time take turns: the name is hidden for as long as the time
        // is shown.
        shield.Node.Tracking(() => caption.Node.Active = !hud.protectingTimeText.Node.Active);
    }

    static void AddArmy(Node bottom, ChoosingComponentUI hud)
    {
        const float Width = 900;
        // The middle is half the width in from the margin, so the row starts at 28. Its buttons
        // need 380 + 40 + 400 = 820 of the 900.
        var row = bottom.AddChild("Army").Box(Anchor.BottomLeft, Margin + Width / 2, Margin + 64, Width, 140);
        row.Add(Layout.Row(40)).Align = Anchor.BottomLeft;

        var upgrade = row.AddButton("Upgrade", Theme.Button.Confirm, "/Common/Upgrade", hud.ButtonUpgrade).WithIcon("home/upgrade");
        hud.upgradeButton = upgrade.WithWidth(380).Node.Overlaying();
        hud.noti = upgrade.Node.AddBadge();

        var next = row.AddButton("NextUnit", Theme.Button.Paper, null, hud.PopupNextUnitUnlock);
        hud.progressObj = next.WithWidth(400).Node.Overlaying();
        hud.skeletonGraphic = next.Face.AddUnitFigure("Unit", 66, null);
        var figure = hud.skeletonGraphic.Node.At(Anchor.Left, 72, -6);
        // The next unit can change, so its scale is looked up again each time. Until stats is set,
        // the scale at index 0 is used, and any id must be a valid index of FigureScales.
        figure.Tracking(() => figure.Scaled(ProgressWidgets.FigureScales[hud.stats?.id ?? 0]));
        var words = Theme.Text.Note with { Align = TextAlign.Left, Wraps = false };
        next.Face.AddLabel(words with { Size = 30, Color = Theme.Faded }, "/ChooseEnemy/NextUnit").Box(Anchor.Right, -126, 22, 228, 40);
        hud.nextText = next.Face.AddLabel(words, name: "UnlockLevel").Box(Anchor.Right, -126, -18, 228, 44);
    }

    // A zoom button at its end of the zoom would do nothing, and looks it.
    static void AddZoomButton(Node bottom, string name, Picture icon, float x, Action<bool> hold, Func<bool> canZoom)
    {
        // There is no click action, since zooming lasts as long as the button is held and Held
        // reports that.
        var button = bottom.AddIconButton(name, Theme.Button.Neutral, icon, null).Box(Anchor.BottomRight, x, Margin + 244, 92, 100).Overlaying();
        button.Node.Add(new Held(button, hold));
        button.Node.Tracking(() => button.Interactable = canZoom());
    }

    static void AddAttack(Node bottom, ChoosingComponentUI hud)
    {
        var button = bottom.AddButton("Attack", Theme.Button.Fight, null, hud.Attack)
            .Box(Anchor.BottomRight, -Margin - 225, Margin + 88, 450, 188).Overlaying();
        // No text is given here; the hud gets the label as attackTextBtn.
        button.WithLabel(style: Theme.Text.Button with { Size = 56, Wraps = true }).WithIcon("map/swords");
        (hud.attackButton, hud.playBtn, hud.attackTextBtn) = (button, button, button.Label!);
        // Starts disabled, so the button stays still until the animator is enabled.
        hud.animator = button.Node.Add(new Animator { Enabled = false });
        // The scale goes from 1 to 1.05 halfway and back to 1, so the loop repeats without a jump.
        hud.animator.AddState("Beckon", 0.8f, t => button.Node.Scaled(1 + 0.05f * float.SinPi(t))).Looping();

        hud.hand = TutorialPointers.Hand(TutorialPointers.From(button.Node, above: true).At(-90, 56), tapping: true);
    }

    /// <summary>Tells when a button goes down and when it comes up again.</summary>
    sealed class Held(Button button, Action<bool> changed) : Component
    {
        /// <summary>
        /// The state last reported, against which each new reading is compared.
        /// </summary>
        bool isDown;

        protected override void OnUpdate() => Change(button.IsPressed);

        /// <summary>
        /// A button can be hidden while it is held. Without this release the camera would never
        /// hear that the press had ended.
        /// </summary>
        protected override void OnDisable() => Change(false);

        void Change(bool down)
        {
            if (down != isDown)
            {
                // The field is set before the callback runs, so a callback that disables this
                // component finds the new state already in place.
                changed(isDown = down);
            }
        }
    }
}
