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
        var pin = sign.AddChild("PrizeSpot").Box(0, 116, 116, 132);
        var prize = pin.AddImage("Prize", "invasion/prize").Box(0, 0, 116, 132);
        prize.BlocksPointer = true;
        prize.Node.Hidden().PoppingIn().Bobbing(7, 1).AddImage("Coin", Theme.Icon.Coin).Box(0, 9, 76, 76);
        root.Tracking(() => (cry.Active, alarm.Node.Active, prize.Node.Active) =
            (marker.IsUnanswered, marker.IsUnanswered, marker.IsRewardReady));
        root.Add(new StandsClearOfBalls(clock, pin, cry));
        // The map's view keeps the ball, its countdown, its cry and its prize clear of the HUD, as they stand; it is tapped,
        // so it never fades.
        root.Add(new ClearOfOverlays { Way = GiveWay.Framed });
        marker.forTut = sign.AddChild("Hand").At(20, -20).Bobbing(10, 0.7f);
        marker.forTut.AddSprite("Picture", "tutorial/hand", width: 110);
        return marker;
    }
}

/// <summary>
/// Puts the marker's countdown and prize under its ball, and its cry on the ball's other side, wherever a neighbour's ball
/// stands in their way above or beside it: nothing that the map writes or pins on a land covers another land's ball.
/// </summary>
sealed class StandsClearOfBalls(Node clock, Node prize, Node cry) : Component
{
    const float ClockBelow = -40;
    const float PrizeBelow = -76;

    /// <summary>A ball this near stands on the invaded land itself, under the marker.</summary>
    const float OwnSpot = 0.2f;

    // What the marker takes up, in its own units: the ball with its hands and the countdown over or under it, the cry
    // beside it, and the prize's pin over or under it.
    const float BallSide = 0.75f, BallTop = 0.6f, CryFar = 1.8f, ClockTop = 1.35f, ClockBottom = -0.75f, PrizeTop = 1.85f, PrizeBottom = -1.45f;

    readonly float clockAbove = clock.LocalPosition.Y;
    readonly float prizeAbove = prize.LocalPosition.Y;
    readonly float crySide = cry.LocalPosition.X;

    protected override void OnLayout()
    {
        var balls = PoolingSystem.Instance?.skeletonAnimations ?? [];
        bool under = Blocks(clock, clockAbove, balls) || Blocks(prize, prizeAbove, balls);
        Place(clock, clock.LocalPosition with { Y = under ? ClockBelow : clockAbove });
        // A pin below its ball points up at it.
        Place(prize, prize.LocalPosition with { Y = under ? PrizeBelow : prizeAbove });
        prize.Rotation = under ? 180 : 0;
        prize.Named("Prize").Named("Coin").Rotation = under ? 180 : 0;
        Place(cry, cry.LocalPosition with { X = Blocks(cry, crySide, balls, sideways: true) ? -crySide : crySide });

        // The view frames only the side that the cry is on, so that the other side's room is left to a neighbour or the HUD.
        if (Node.Find<ClearOfOverlays>() is { } keeper)
        {
            bool cries = cry.ActiveInHierarchy, left = cry.LocalPosition.X < 0, pinned = prize.Named("Prize").ActiveInHierarchy;
            keeper.Area = new(
                new(cries && left ? -CryFar : -BallSide, under ? (pinned ? PrizeBottom : ClockBottom) : -BallTop),
                new(cries && !left ? CryFar : BallSide, under ? BallTop : pinned ? PrizeTop : ClockTop));
        }
    }

    /// <summary>Whether the part, where it stands by default, would lie on another land's ball.</summary>
    bool Blocks(Node part, float rest, Rig[] balls, bool sideways = false)
    {
        if (!part.ActiveInHierarchy)
        {
            return false;
        }

        var place = part.LocalPosition;
        var moved = sideways ? place with { X = rest } : place with { Y = rest };
        var shift = Vector2.Transform(moved, part.Parent!.LocalToWorld) - Vector2.Transform(place, part.Parent!.LocalToWorld);
        var area = part.WorldRect;
        area = new(area.Min + shift, area.Max + shift);
        var own = Node.Position;
        foreach (var ball in balls)
        {
            if (ball.Node.ActiveInHierarchy && Vector2.Distance(ball.Node.Position, own) > OwnSpot
                && area.Overlaps(MapProps.BallArea(ball.Node.Position)))
            {
                return true;
            }
        }

        return false;
    }

    static void Place(Node part, Vector2 place)
    {
        if (Vector2.DistanceSquared(part.LocalPosition, place) > 1e-6f)
        {
            part.LocalPosition = place;
        }
    }
}
