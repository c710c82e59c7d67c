namespace Flagfall.Scenes;

/// <summary>
/// What stands on the world map. The map puts each prop's node at a fixed offset from a land's centre; from there the
/// pictures are drawn in close to the ball, so that they stay on even the smallest lands. Each fades while it would be
/// under the HUD, which the view can always be dragged away from.
/// </summary>
public static class MapProps
{
    /// <summary>Across, in world units.</summary>
    public const float BallSize = 0.53f;

    /// <summary>How far apart two balls stand at the least, so that their hands do not touch.</summary>
    public const float BallRoom = 0.66f;

    /// <summary>Where a target's flag flies from its ball, and how far it stays from any other ball.</summary>
    public static readonly Vector2 FlagFromBall = new(0.36f, 0.06f);

    public const float FlagRoom = 0.4f;

    const float LabelPixelsPerUnit = 180;

    static readonly Vector2 FlagFoot = new(0.28f, -0.16f);
    static readonly Vector2 FlagMiddle = new(0.08f, 0.22f), FlagSize = new(0.3f, 0.5f);

    /// <summary>
    /// A target is its ball and its flag, in world units from the ball's feet. The two fade as one, so that no flag is left
    /// standing alone beside the HUD.
    /// </summary>
    static Rect Target
    {
        get
        {
            var ball = Rect.Around(new(0, BallSize / 2), new(BallSize));
            // The flag's pole stands at its foot from the land's centre, wherever the flag's own node is put.
            var flag = Rect.Around(FlagFoot + FlagMiddle - WorldMapHandler.TargetBallOffset, FlagSize);
            return new(Vector2.Min(ball.Min, flag.Min), Vector2.Max(ball.Max, flag.Max));
        }
    }
    static readonly Vector2 PinTip = new(0, 0.36f);

    // The pin's picture from the land's centre, as high as it hovers, and where its land's name may stand: over it, or
    // under the ball and the ring round the ball's feet.
    const float PinHalfWidth = 0.3f, PinTop = 1.1f;
    static readonly Vector2 NameOverPin = new(0, 1.24f), NameUnderBall = WorldMapHandler.TargetBallOffset + new Vector2(0, -0.33f);

    /// <summary>How far a ball's hands reach out past its area, which a name keeps clear of as well.</summary>
    const float HandReach = 0.07f;
    static readonly Vector2 CrownSeat = new(0, 0);

    /// <summary>A ball for the pool, with its feet on its node.</summary>
    /// <summary>Where a map ball standing on a point is drawn, in the world.</summary>
    public static Rect BallArea(Vector2 feet) => Rect.Around(feet + new Vector2(0, BallSize / 2), new(BallSize));

    public static Rig AddBall(Node parent)
    {
        const float Size = BallSize / WorldMapHandler.BallScale;
        var rig = parent.AddBall("Ball", Size, BallLook.Grounded);
        (rig.Origin, rig.Order) = (Vector2.Zero, MapOrder.Balls);
        rig.Extent = Rect.Around(Vector2.Zero, new(4 * Ball.Diameter));
        rig.Node.Hidden().LocalZ = -0.5f;
        rig.Node.Add(new CircleCollider { Radius = Size * 0.55f, Offset = new(0, Size / 2) });
        var target = Target;
        rig.Node.Add(new ClearOfOverlays { Area = new(target.Min / WorldMapHandler.BallScale, target.Max / WorldMapHandler.BallScale), Way = GiveWay.Fade });
        rig.Node.Add(new Balls { rig = rig, friendlyLook = rig.Data!, hostileLook = Ball.Data(BallLook.Grounded | BallLook.Angry) });
        return rig;
    }

    public static Node AddFlag(Node parent)
    {
        var flag = parent.AddChild("Flag").Hidden();
        var pole = flag.AddChild("Pole").At(FlagFoot - WorldMapHandler.FlagOffset).Scaled(0.9f);
        var fromBall = WorldMapHandler.TargetBallOffset - WorldMapHandler.FlagOffset;
        flag.Add(new ClearOfOverlays { Area = new(Target.Min + fromBall, Target.Max + fromBall), Way = GiveWay.Fade });
        pole.Rotation = -8;
        var pennant = pole.AddSprite("Pennant", "map/pennant", MapOrder.Flags).Node.At(0.01f, 0.25f);
        pole.AddSprite("Staff", "map/pole", MapOrder.Flags);
        float phase = parent.Children.Count * 0.37f;
        pennant.Looping(1.3f, t =>
        {
            var (flap, lift) = float.SinCosPi(2 * (t + phase));
            (pennant.Scale, pennant.Rotation) = (new(0.8f + 0.07f * flap, 0.8f), 4 * lift);
        });
        return flag;
    }

    /// <summary>
    /// The pin over the held target, with the land's name. The name stands over the pin, or under the ball where a
    /// neighbour's ball, flag or mark would be under it there, and keeps still while the pin hovers.
    /// </summary>
    public static Animator AddAttackMark(Node parent, out Label name)
    {
        var mark = parent.AddChild("AttackMark").Hidden();
        var land = mark.AddChild("Land").At(-WorldMapHandler.AttackMarkOffset);
        var ring = land.AddSprite("Ring", "map/ring", MapOrder.Flags - 1);
        ring.Node.At(WorldMapHandler.TargetBallOffset + new Vector2(0, 0.02f)).Pulsing(0.18f, 0.9f);

        var pin = land.AddChild("Pin");
        pin.AddSprite("Picture", "map/attack-mark", MapOrder.Marks).Node.At(0, 0.37f);
        var plate = land.AddChild("Name");
        name = plate.AddLabel(Theme.Text.Plain with { Size = 40 }, name: "Name").Box(0, 0, 460, 56);
        name.Node.Scaled(1 / LabelPixelsPerUnit);
        name.Order = MapOrder.Marks;
        var pinArea = new Rect(land.LocalPosition + new Vector2(-PinHalfWidth, 0), land.LocalPosition + new Vector2(PinHalfWidth, PinTop));
        var keeper = mark.Add(new ClearOfOverlays { Area = pinArea, Way = GiveWay.Fade });
        plate.Add(new Nameplate { Word = name, Places = [NameOverPin, NameUnderBall], Keeper = keeper, KeptWithout = pinArea, Air = HandReach });

        var animator = mark.Add<Animator>();
        animator.AddState("Hover", 0.9f, t => Pose(0.07f * float.SinPi(t), 1)).Looping();
        animator.AddState("Drop", 0.45f, t => Pose(0.6f * (1 - Ease.OutBounce.At(t)), Ease.OutBack.At(2 * t))).Then("Hover");
        animator.OnTrigger(WorldMapHandler.AttackMarkTrigger, to: "Drop");
        return animator;

        void Pose(float height, float scale)
        {
            pin.At(PinTip + new Vector2(0, height)).Scaled(scale);
            plate.Scaled(scale);
        }
    }

    /// <summary>The crown that floats over the player's ball.</summary>
    public static Node AddPlayerMark(Node parent)
    {
        var mark = parent.AddChild("PlayerMark").Hidden();
        var seat = mark.AddChild("Seat").At(CrownSeat - WorldMapHandler.PlayerMarkOffset).PoppingIn();
        seat.AddSprite("Crown", "map/crown", MapOrder.Marks, width: 0.42f).Node.Bobbing(0.018f).Swaying(6, 2.6f);
        mark.Add(new ClearOfOverlays { Area = Rect.Around(seat.LocalPosition, new(0.42f, 0.42f)), Way = GiveWay.Fade });
        return mark;
    }

    /// <summary>The bang of the knock-out, and the smoke that trails after the defender.</summary>
    public static Particles AddKnockOutSmoke(Node parent)
    {
        var smoke = parent.AddParticles(
            "KnockOut", 0.7f,
            Emissions.Flash with { Size = 1.7f, Life = 0.3f },
            Emissions.Sparks with { Burst = 9 },
            Emissions.Puffs with { Burst = 9, Rate = 70, Speed = (0.4f, 2), Life = (0.6f, 0.9f) });
        (smoke.Trails, smoke.Duration, smoke.Order) = (true, 1, MapOrder.Balls - 1);
        return smoke;
    }
}
