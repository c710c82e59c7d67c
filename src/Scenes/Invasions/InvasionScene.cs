namespace Flagfall.Scenes;

/// <summary>Invasions: their manager, and their markers on the map.</summary>
public static class InvasionScene
{
    /// <summary>Twice as many as the shipped rules allow at once, since remote values may raise that.</summary>
    const int Markers = 4;
    const int MarkerOrder = 300;

    public static void Install(MainScene scene)
    {
        var invasions = scene.AddManager<AutoInvadingSystem>();
        InvadingOnMap[] markers = [.. Enumerable.Range(0, Markers).Select(_ => Marker(invasions.Node))];
        scene.AddDialogs(InvasionDialogs.Report(), InvasionDialogs.Protection());
        scene.Wire(() => scene.Get<PoolingSystem>().SosHelping = markers);
    }

    static InvadingOnMap Marker(Node parent)
    {
        var root = parent.AddChild("Invasion").Hidden();
        var marker = root.Add<InvadingOnMap>();
        var alarm = root.AddSprite("Alarm", "invasion/alarm", MarkerOrder - 1, width: 2.2f);
        alarm.Node.Looping(1.2f, t => (alarm.Node.Scale, alarm.Alpha) = (new(0.4f + 0.6f * Ease.OutCubic.At(t)), 1 - t * t));
        marker.skeletonAnimation = root.AddBall("Ball", 1, BallLook.Grounded);
        marker.skeletonAnimation.Order = MarkerOrder;

        // The canvas is laid out in pixels, like any other.
        var sign = root.AddChild("SOS").Scaled(1 / Picture.PixelsPerUnit).Sized(190, 190);
        marker.cv = sign.Add(new Canvas { Order = MarkerOrder + 1 });
        sign.OnTap(marker.OnTap);
        var clock = sign.AddChild("Countdown").Box(0, 100, 150, 56);
        clock.Add(new Image { Picture = Theme.Button.Fight.Card, BorderScale = 0.55f, BlocksPointer = true });
        marker.countdownText = clock.Add(new Label { Style = Theme.Text.Plain with { Size = 40 } });
        var cry = sign.AddImage("Cry", "invasion/cry").Box(112, 22, 124, 92).Node.Swaying(7, 0.6f);
        var prize = sign.AddImage("Prize", "invasion/prize").Box(0, 116, 116, 132);
        prize.BlocksPointer = true;
        prize.Node.Hidden().PoppingIn().Bobbing(7, 1).AddImage("Coin", Theme.Icon.Coin).Box(0, 9, 76, 76);
        root.Tracking(() => (cry.Active, alarm.Node.Active, prize.Node.Active) =
            (marker.IsUnanswered, marker.IsUnanswered, marker.IsRewardReady));
        // The map's view keeps the ball, its countdown and its cry clear of the HUD; it is tapped, so it never fades.
        root.Add(new ClearOfOverlays { Area = new(new(-0.75f, -0.55f), new(1.8f, 1.35f)), Way = GiveWay.Framed });
        marker.forTut = sign.AddChild("Hand").At(20, -20).Bobbing(10, 0.7f);
        marker.forTut.AddSprite("Picture", "tutorial/hand", width: 110);
        return marker;
    }
}
