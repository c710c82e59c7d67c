/*
 * Builds the victory and defeat dialogs and directs the stars of experience to the right level
 * badge. Both dialogs go through Create, AddFlourish, AddPlayerCard and AddDoubleButton, and
 * differ in their figures, footers and panel types. They share a single LevelBadgeTarget: a Magnet
 * on each level badge moves that target to itself whenever it is laid out. WaitingButtons ties the
 * look and the response of a footer to the panel's Answers.
 */
namespace Flagfall.Scenes;

/// <summary>The victory and the defeat.</summary>
public static class ResultDialogs
{
    const int VictoryExp = 20;

    /// <summary>
    /// The size of the paper in both dialogs. AddFlourish also derives its height from it.
    /// </summary>
    static readonly Vector2 Paper = new(1100, 540);

    /// <summary>
    /// The target has to exist before the dialogs, as their badges take it when they are built.
    /// </summary>
    public static void Install(MainScene scene)
    {
        var expTarget = scene.Top.AddChild("ExpTarget").Add<LevelBadgeTarget>();
        scene.AddDialogs(Victory(expTarget), Defeat(expTarget));
        scene.Wire(() =>
        {
            var attractor = scene.Get<AttractorEffect>();
            // Appended at the end, so the targets already there keep their indices.
            attractor.targetPos = [.. attractor.targetPos, expTarget.Node];

            // On the map it is a rescue that earns experience.
            scene.Get<ChoosingComponentUI>().levelIcon.Node.Add(new Magnet(expTarget));
        });
    }

    static Node Victory(LevelBadgeTarget expTarget)
    {
        var dialog = Create<ResultPanel>(out var panel, "/GameResult/Victory", Theme.Button.Fight);
        dialog.AddRays();
        panel.baseExp = VictoryExp;
        panel.title = AddFlourish(dialog, ResultRigs.Fanfare);
        panel.expAdd = AddPlayerCard(dialog, panel, expTarget, Ball.Data(BallLook.Crowned | BallLook.Grounded), "win");

        var confetti = Effects.Confetti(dialog.Window, size: 130);
        confetti.Node.At(0, dialog.Frame.Position.Y + 70);
        // Any event of the figure sets off the confetti. Fanfare has just one, the blast at 0.3
        // seconds, so a second event there would fire it again.
        panel.title.Fired += _ => confetti.Play();

        panel.homeBtn = dialog.Footer.AddButton("Home", Theme.Button.Neutral, "/GameResult/Home", panel.Home);
        panel.upgradeBtn = AddUpgradeButton(dialog.Footer, panel.GoToUpgrade);
        AddDoubleButton(dialog, panel, panel.SpinBtnClick);
        dialog.Footer.Add(new WaitingButtons(panel));
        return dialog.Root;
    }

    static Node Defeat(LevelBadgeTarget expTarget)
    {
        var dialog = Create<ResultPanelFail>(out var panel, "/GameResult/Defeat", Theme.Button.Disabled);
        dialog.Title.Style = Theme.Text.Title with { Color = Color.White };
        panel.anim = AddFlourish(dialog, ResultRigs.Downpour);
        panel.exp = AddPlayerCard(dialog, panel, expTarget, ResultRigs.Surrender, "sad");

        dialog.Footer.AddButton("Home", Theme.Button.Neutral, "/GameResult/Home", panel.Home).WithWidth(300);
        panel.puzzleButton = dialog.Footer.AddButton("Puzzle", Theme.Button.Magic, "/GameResult/Puzzle", panel.PlayNormalMode)
            .WithIcon("home/challenge").WithWidth(380).Node;

        // Upgrades are new to the player until the hint first comes, so their button comes with it.
        panel.needMorePower = dialog.Footer.AddChild("NeedMorePower");
        var upgrade = AddUpgradeButton(panel.needMorePower, panel.UpgradeBtn);
        // The wrapper takes the button's size, so that the footer's row reserves the right room
        // for it. The hint hangs below and does not count.
        panel.needMorePower.Size = upgrade.Size;
        // The canvas sits on the button alone, not on the wrapper, so the hint is not part of it.
        panel.upgradeCanvas = upgrade.Add<Canvas>();
        var hint = panel.needMorePower.AddImage("Hint", Shapes.Capsule, Theme.Ink).Box(Anchor.Bottom, 0, -30, 400, 54).Node.Bobbing(4);
        hint.AddLabel(Theme.Text.Small with { Color = Theme.Gold }, "/GameResult/NeedPower").Node.Stretch(18, 0, 18, 0);

        AddDoubleButton(dialog, panel, panel.WatchAd);
        dialog.Footer.Add(new WaitingButtons(panel));
        return dialog.Root;
    }

    static Dialog Create<T>(out T panel, string title, Slab ribbon) where T : Panel, new()
    {
        return Dialog.Create<T>(Paper, out panel, title, ribbon).OverTheBattle();
    }

    /// <summary>Adds the figure that plays behind the paper.</summary>
    static Rig AddFlourish(Dialog dialog, RigData figure)
    {
        // Half the paper's height plus 16 puts the figure 270 + 16 = 286 above the middle of the
        // paper, where the ribbon is.
        var node = dialog.Window.AddChild("Flourish").At(0, dialog.Frame.Position.Y + Paper.Y / 2 + 16);
        // Taking over the frame's index pushes the frame one place on, so the figure is drawn
        // behind the paper.
        node.SiblingIndex = dialog.Frame.SiblingIndex;
        return node.Add(new Rig { Data = figure, UnitsPerPixel = 1 });
    }

    /// <summary>Fills the paper, and returns the label of the experience.</summary>
    static Label AddPlayerCard(Dialog dialog, BattleResultPanel panel, LevelBadgeTarget expTarget, RigData figure, string mood)
    {
        // Everything here is placed from the middle of the paper: the player on the left, the two
        // prizes on the right, the bar along the bottom. The experience label is returned rather
        // than stored because the two panels keep it in different fields, expAdd and exp.
        var paper = dialog.Frame;
        panel.playerIco = paper.AddFigure("Player", 200, figure).Box(-290, 20, 200, 200);
        panel.playerIco.RestClip = mood;
        panel.playerName = paper.AddLabel(Theme.Text.Figure with { Size = 44 }, name: "PlayerName").Box(-290, -112, 420, 54);

        panel.coinText = paper.AddRewardRow("CoinReward", Theme.Icon.Coin, out var coins);
        var expText = paper.AddRewardRow("ExpReward", Theme.Icon.Star, out var exp);
        panel.coinPrize = coins.Box(250, 104, 460, 120).PoppingIn(0.3f).Named("Icon");
        panel.expPrize = exp.Box(250, -28, 460, 120).PoppingIn(0.5f).Named("Icon");

        panel.fillProgressImg = paper.AddBar("ExpBar", Theme.Blue, out var bar);
        bar.Box(30, -174, 900, 52);
        (panel.levelIcon, panel.playerLevel) = bar.AddRankBadge(104);
        panel.levelIcon.Node.At(Anchor.Left, -14, 0).Add(new Magnet(expTarget));

        dialog.Window.AddScreenCoins(-185, -72);
        return expText;
    }

    static Node AddUpgradeButton(Node parent, Action onClick) =>
        parent.AddButton("Upgrade", Theme.Button.Reward, "/Common/Upgrade", onClick).WithIcon("armoury/ready").WithWidth(420).Node;

    static void AddDoubleButton(Dialog dialog, BattleResultPanel panel, Action onClick)
    {
        // The ad button must come with an icon, since its node is read here without a check.
        var button = dialog.Footer.AddAdButton("Double", "/Common/ClaimDouble", onClick).WithWidth(480);
        (panel.spinBtn, panel.adsIcon) = (button, button.Icon!.Node);
    }

    /// <summary>Holds the target of the flying stars on this node while it is shown.</summary>
    sealed class Magnet(LevelBadgeTarget target) : Component
    {
        /// <summary>
        /// Runs at each layout, so the target follows a moving badge. Three badges write to the one
        /// target: victory, defeat and the map's chooser. The last to be laid out wins.
        /// </summary>
        protected override void OnLayout() => (target.Node.Position, target.Badge) = (Node.Position, Node);
    }

    /// <summary>Where the stars fly: the level badge laid out last, which they wait for while it is out of sight.</summary>
    sealed class LevelBadgeTarget : RewardTarget
    {
        /// <summary>
        /// Null until a Magnet is first laid out, and until then the target counts as not on show.
        /// </summary>
        public Node? Badge { get; set; }

        protected override bool IsOnShow() => Badge is { } badge && ShownThings.InSight(badge);
    }

    /// <summary>Keeps the buttons faint for as long as they would not answer.</summary>
    sealed class WaitingButtons(BattleResultPanel panel) : Component
    {
        /// <summary>
        /// The fade counts layouts, not seconds. From 0 to the faint 0.35 takes 5 steps, and from
        /// there to full opacity 9, as 0.65 / 0.08 is just over 8.
        /// </summary>
        const float Faint = 0.35f, FadePerFrame = 0.08f;

        Group group;

        protected override void OnCreate() => group = Node.Add<Group>();

        /// <summary>
        /// Each time the footer is enabled it fades in from nothing, even if the panel already
        /// answers.
        /// </summary>
        protected override void OnEnable() => Node.Opacity = 0;

        protected override void OnLayout()
        {
            // Clicks are switched at once while the opacity catches up, so the buttons already
            // respond while they are still brightening.
            group.Interactable = panel.Answers;
            Node.Opacity = Maths.MoveTowards(Node.Opacity, panel.Answers ? 1 : Faint, FadePerFrame);
        }
    }
}
