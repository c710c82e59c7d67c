namespace Flagfall.Scenes;

/// <summary>The top of the home screen: who the player is, how much of the world is theirs, and their coins.</summary>
static class HomeStatus
{
    const float Line = -72;

    public static void AddTo(Node parent, ChoosingComponentUI hud)
    {
        // The coins stay under a dialog, since what it pays out flies to them.
        parent.AddCounter(Currency.Gold, corner: true).Root.At(Anchor.TopRight, -330, Line).Overlaying();
        var top = parent.AddChild("Status").Stretch().GivingWay();
        AddProfile(top, hud);
        AddMemberBadge(top, hud);

        hud.fill = top.AddBar("World", Theme.Green, out var track);
        track.Box(Anchor.Top, 70, Line, 480, 60).Overlaying().Direction = LayoutDirection.Reading;
        hud.fill.Node.Stretch(8, 6, 6, 6);
        track.AddImage("Globe", "home/globe").Box(Anchor.Left, -4, 0, 92, 92).Overlaying();
        hud.percentText = track.AddLabel(Theme.Text.Plain, name: "Share");

        top.AddIconButton("Settings", Theme.Button.Neutral, "ui/settings", hud.GoToSetting).Node.At(Anchor.TopRight, -86, Line - 8).Overlaying();
    }

    static void AddProfile(Node top, ChoosingComponentUI hud)
    {
        var card = top.AddButton("Level", Theme.Button.Paper, null, hud.OpenLevelProgressUI).Box(Anchor.TopLeft, 268, -98, 480, 156).Overlaying().Face;
        card.Direction = LayoutDirection.Reading;
        hud.playerIco = card.AddBall("Avatar", 102, BallLook.Handless);
        hud.playerIco.Node.At(Anchor.Left, 74, -2);
        hud.playerName = card.AddLabel(Theme.Text.Note with { Size = 38, Align = TextAlign.Left, Wraps = false }, name: "Name")
            .Box(Anchor.Left, 298, 32, 310, 50);
        hud.levelFill = card.AddBar("Experience", Theme.Blue, out var track);
        track.Box(Anchor.Left, 318, -26, 266, 40);
        hud.levelFill.Node.Stretch(5);
        hud.levelIcon = track.AddImage("Rank", null).Box(Anchor.Left, -10, 0, 72, 72);
        hud.playerLevelText = hud.levelIcon.Node.AddLabel(Theme.Text.Small with { Size = 36 }, name: "Number").Box(0, -6, 72, 48);
    }

    static void AddMemberBadge(Node top, ChoosingComponentUI hud)
    {
        var badge = hud.vipAvatar = top.AddImage("Member", "map/member-frame").Box(Anchor.TopLeft, 584, -84, 120, 120).Node.Overlaying();
        hud.vipIco = badge.AddBall("Ball", 62, BallLook.Crowned | BallLook.Handless);
        badge.AddLabel(Theme.Text.Small with { Color = Theme.Gold }, "/ChooseEnemy/Member").Box(0, -52, 130, 44);

        var notice = badge.AddImage("Gift", Theme.Button.Reward.Card).Box(0, -146, 340, 122).Node.Hidden();
        notice.Direction = LayoutDirection.Reading;
        var coins = notice.AddImage("Coins", "shop/coin-stack").Box(Anchor.Left, 62, 8, 80, 80).Node;
        notice.AddLabel(Theme.Text.Note with { Size = 28, Wraps = false }, "/ChooseEnemy/MemberGift").Box(48, 32, 210, 38);
        var amount = notice.AddLabel(Theme.Text.Plain, name: "Amount").Box(48, -6, 210, 50);
        var gift = badge.Add(new MemberGiftNotice(notice, coins, amount));
        hud.MemberGiftGranted += gift.Owe;
    }
}

/// <summary>
/// Shows the member's gift being paid. The gift is granted as the map is set up, which is often under the loading cover
/// or a dialog, so its notice waits until the home screen is in plain sight, stays there for its time while it can be
/// seen, and sends its coins to the counter. Missed days that come together are shown as one sum.
/// </summary>
sealed class MemberGiftNotice(Node notice, Node coins, Label amount) : Component
{
    const float ShowTime = 6;
    const float AppearTime = 0.4f, LeaveTime = 0.2f;

    /// <summary>How long the home screen must have been in plain sight, so that the notice is not lost in the cover's fade.</summary>
    const float SettleTime = 0.35f;

    const int FlyingCoins = 10;
    const int FramesBetweenLooks = 6;

    int owed;
    float seenFor;

    public void Owe(int coins) => owed += coins;

    protected override void OnUpdate()
    {
        seenFor = owed > 0 && !notice.Active && ShownThings.InSight(Node) ? seenFor + Time.UnscaledDelta : 0;
        if (seenFor >= SettleTime)
        {
            seenFor = 0;
            notice.Scaled(0).Active = true;
            Run(Present());
        }
    }

    protected override void OnDisable() => notice.Active = false;

    // A notice cut short before its coins have flown, as the player leaves for a battle, comes again on the next visit.
    IEnumerable<Wait> Present()
    {
        int paying = owed;
        amount.Text = $"+{paying}";
        for (float t = 0; t < AppearTime; t += Time.UnscaledDelta)
        {
            notice.Scaled(Ease.OutBack.At(t / AppearTime));
            yield return Wait.Frame;
        }

        notice.Scaled(1);
        owed -= paying;
        AttractorEffect.Instance.Setup(FlyingCoins, coins.Position, target: 0, sprite: 0);
        SoundController.instance.PlaySoundEffect(SFX_2.CoinFlying);

        // Time under a dialog does not count: the notice is there for the player to read. A look now and then is enough.
        bool inSight = true;
        for (float shown = 0; shown < ShowTime; shown += inSight ? Time.UnscaledDelta : 0)
        {
            yield return Wait.Frame;
            inSight = Time.Frame % FramesBetweenLooks == 0 ? ShownThings.InSight(notice) : inSight;
        }

        for (float t = 0; t < LeaveTime; t += Time.UnscaledDelta)
        {
            notice.Scaled(1 - t / LeaveTime);
            yield return Wait.Frame;
        }

        notice.Active = false;
    }
}
