namespace Flagfall.Scenes;

/// <summary>Builds the tutorials' overlay: the darkness, the pointers and the text frames, each spoken by the player's ball.</summary>
public static class TutorialOverlay
{
    const int ShadeOrder = -10;
    const float FrameWidth = 900, FrameHeight = 230, PopTime = 0.3f;
    const float Darkness = 0.62f, DarkeningPerFrame = 0.06f;
    const float PeepholeSize = 260, WallSize = 8000;

    public static void Install(MainScene scene)
    {
        var tutorial = scene.AddManager<TutorialController>();
        var shade = scene.Root.AddChild(Canvas.Create("TutorialShade", DrawLayers.Tutorial, ShadeOrder));
        tutorial.showPanel = AddDarkness(shade);

        var top = scene.Root.AddChild(Canvas.Create("Tutorial", DrawLayers.Top, TopOrder.Lessons));
        tutorial.handUI = TutorialPointers.Hand(top, tapping: true).OnTop();
        tutorial.handStaticUI = TutorialPointers.Hand(top, tapping: false).OnTop();
        tutorial.pointerUI = [TutorialPointers.Arrow(top).OnTop(), TutorialPointers.Arrow(top).OnTop()];
        tutorial.pointerIngame = [TutorialPointers.WorldArrow(scene.World)];
        tutorial.peephole = AddPeephole(shade, tutorial.pointerIngame[0]);
        tutorial.tutText = [.. Enum.GetValues<TutorialFrame>().Select(frame => AddFrame(top, frame))];
        AddSwipeHint(tutorial.tutText[(int)TutorialFrame.SwipeRows]);
        scene.Wire(() => TutorialTargets.Wire(scene, tutorial));
    }

    /// <summary>The panel that a step switches on is unseen. What darkens the screen follows it, so that the light never snaps.</summary>
    static Image AddDarkness(Node parent)
    {
        var darkness = parent.AddImage("Darkness", null, Theme.Shade.WithAlpha(0));
        var panel = parent.AddImage("Shade", null, Color.Clear);
        panel.BlocksPointer = true;
        darkness.Node.Tracking(() =>
            darkness.Alpha = Maths.MoveTowards(darkness.Alpha, panel.Node.Active ? Darkness * panel.Node.Opacity : 0, DarkeningPerFrame));
        panel.Node.Hidden();
        return panel;
    }

    /// <summary>Where a frame stands, clear of what it talks about.</summary>
    static (Vector2 Anchor, float X, float Y) PlaceOf(TutorialFrame frame) => frame switch
    {
        TutorialFrame.EnemyTower => (Anchor.Center, -360, 130),
        TutorialFrame.Spawn or TutorialFrame.SwapButton => (Anchor.Bottom, 0, 560),
        TutorialFrame.Food or TutorialFrame.SwipeRows => (Anchor.Bottom, 100, 720),
        TutorialFrame.FoodUpgrade => (Anchor.BottomLeft, 620, 560),
        // Above the unit cards, with the ball on the screen, and left of the strike's marker, which the camera brings to the middle.
        TutorialFrame.Skill => (Anchor.BottomLeft, 60 + FrameWidth / 2, 370),
        // Under the boosters, and left of the foes counted beside the button that looks at the enemy's tower.
        TutorialFrame.Tornado or TutorialFrame.Meteor or TutorialFrame.Rage => (Anchor.TopRight, -270 - FrameWidth / 2, -450),
        TutorialFrame.OpenUpgrades => (Anchor.Center, 0, 100),
        TutorialFrame.PickUnit => (Anchor.Center, 0, 200),
        TutorialFrame.BuyUpgrade => (Anchor.Center, -330, -350),
        _ => (Anchor.Bottom, 0, 170),
    };

    static Node AddFrame(Node parent, TutorialFrame frame)
    {
        var (anchor, x, y) = PlaceOf(frame);
        // The frame stands where it does in every language; the ball and the words within it follow the reading.
        var card = parent.AddImage($"Lesson{frame}", Theme.Button.Paper.Frame).Box(anchor, x, y, FrameWidth, FrameHeight).Node.Overlaying();
        card.Direction = LayoutDirection.Reading;
        card.AddHomeBall(170, frame == TutorialFrame.Invaded ? "sad" : "idle", BallLook.Crowned).Node.At(Anchor.Left, 40, 10);
        card.AddLabel(Theme.Text.Body with { Size = 44 }, $"/Tutorial/{frame}").Node.Stretch(160, 22, 36, 42);
        if (frame is TutorialFrame.EnemyTower or TutorialFrame.Food)
        {
            card.AddButton("GotIt", Theme.Button.Confirm, "/Tutorial/GotIt", null).Box(Anchor.BottomRight, -200, -40, 320, 124);
        }

        return card.Entering(0, PopTime, t => card.Scaled(float.Lerp(0.85f, 1, Ease.OutBack.At(t))).Opacity = Ease.OutCubic.At(t)).Hidden();
    }

    static void AddSwipeHint(Node frame)
    {
        var track = frame.AddChild("Swipe").At(Anchor.Bottom, -100, -180);
        track.AddImage("Trail", Shapes.Capsule, Color.White.WithAlpha(0.35f)).Box(0, 0, 44, 280);
        var hand = TutorialPointers.Hand(track, tapping: false, steered: false);
        hand.Looping(1.2f, t =>
        {
            hand.At(0, float.Lerp(-120, 120, Ease.InOutCubic.At(t)));
            hand.Opacity = Maths.Clamp01(4 * float.SinPi(t));
        }).Active = true;
    }

    // Four unseen walls around a gap that stays over a place in the world.
    static Node AddPeephole(Node parent, Node target)
    {
        var hole = parent.AddChild("Peephole").Hidden();
        foreach (var side in (ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
        {
            var centre = side * (PeepholeSize + WallSize) / 2;
            hole.AddImage("Wall", null, Color.Clear).Box(centre.X, centre.Y, WallSize, WallSize).BlocksPointer = true;
        }

        return hole.Tracking(() => hole.Position = Canvas.ScreenPosition(target));
    }
}
