/*
 * Builds the hidden versus screen and the two animator states that move it. In "Open", Clash shuts
 * the halves, drops the emblem and lets it shake while the countdown runs; in the closing state,
 * Part draws the halves away and the panel is then deactivated. Both states place the halves
 * through Draw, and the local functions work directly on the nodes that Build has made. AddSide
 * builds either half from one layout.
 */
namespace Flagfall.Scenes;

/// <summary>Two curtains that slam shut over the map, each with its ball, and part again over the battle field.</summary>
static class VersusScreen
{
    const float BallSize = 400;
    /// <summary>
    /// In seconds. The emblem starts to fall 0.25 before it lands, at 0.5, so ShutAt has to stay
    /// below that for the curtains to be shut first.
    /// </summary>
    const float ShutAt = 0.3f, EmblemLandsAt = 0.75f, PartTime = 0.45f;

    /// <summary>The dial shows whole seconds and rings at one: three, two, one, and gone just before the curtains part.</summary>
    const float CountFrom = PrefightPanel.Duration + 0.75f;

    const int StreaksPerSide = 5;

    public static Node Build()
    {
        // The sides stand as they will on the battle field, whichever way the language is read.
        var root = new Node(nameof(PrefightPanel)) { Direction = LayoutDirection.LeftToRight }.Stretch().Hidden();
        root.BlockPointer();
        var panel = root.Add<PrefightPanel>();
        var home = AddSide(root, -1, "versus/home-side", Theme.Button.Neutral, BallLook.Crowned, out panel.me, out panel.meName);
        var enemy = AddSide(root, 1, "versus/enemy-side", Theme.Button.Fight, BallLook.Plain, out panel.emy, out panel.emyName);
        var bolt = root.AddImage("Bolt", "versus/bolt");
        bolt.Stretched = true;
        (bolt.Node.AnchorMin, bolt.Node.AnchorMax) = (Anchor.Bottom, Anchor.Top);
        // Only the width is set: the anchors run from the bottom middle to the top middle, so the
        // height follows the screen.
        bolt.Node.Size = bolt.Node.Size with { X = 230 };
        var sparks = Effects.Sparkle(root, size: 260);
        var emblem = root.AddImage("Emblem", "versus/emblem").Box(0, 30, 440, 440).Node;

        var countdown = AddCountdown(root);
        panel.anim = root.Add(new Animator { Unscaled = true });
        // The state passes its progress as a share from 0 to 1. Multiplying by the duration turns
        // it into seconds, the unit of ShutAt and EmblemLandsAt.
        panel.anim.AddState("Open", PrefightPanel.Duration, t => Clash(t * PrefightPanel.Duration))
            .At(0, () => Pull("idle"))
            .At(0, () => countdown.StartCountDown(CountFrom))
            .At(EmblemLandsAt, sparks.Play)
            .At(EmblemLandsAt, () => Pull("angry"));
        // Deactivation waits for the end of the state, otherwise the curtains would vanish before
        // they had parted.
        panel.anim.AddState(Panel.CloseTrigger, PartTime, Part).AtEnd(panel.Deactive);
        panel.anim.OnTrigger(Panel.CloseTrigger, to: Panel.CloseTrigger);
        return root;

        void Pull(string face)
        {
            panel.me.Play(face, loop: true);
            panel.emy.Play(face, loop: true);
        }

        void Clash(float seconds)
        {
            float fall = Maths.InverseLerp(EmblemLandsAt - 0.25f, EmblemLandsAt, seconds);
            // Zero until the emblem lands, because the exponential would be above 1 before then.
            // It is 1 at the landing and fades quickly: a quarter of a second later it is about
            // 0.17, which cuts the swing from 14 to about 2.4.
            float jolt = fall < 1 ? 0 : MathF.Exp((EmblemLandsAt - seconds) * 7);
            // The quadratic ease makes the halves speed up into the slam: at 0.15 seconds, half
            // the time, they are still 0.75 open.
            Draw(open: 1 - Ease.InQuad.At(seconds / ShutAt));
            bolt.Alpha = seconds >= ShutAt ? 1 : 0;
            emblem.Opacity = fall;
            emblem.Scaled(float.Lerp(2.6f, 1, Ease.InQuad.At(fall)) + 0.03f * float.SinPi(seconds * 4));
            emblem.Rotation = 14 * jolt * float.SinPi(seconds * 16);
        }

        void Part(float t)
        {
            // The halves start slowly, and the bolt has faded out by the middle of the state, so
            // it does not linger over the widening gap. The InBack ease dips below zero first,
            // which makes the emblem swell a little before it shrinks to nothing.
            Draw(open: Ease.InCubic.At(t));
            bolt.Alpha = Maths.Clamp01(1 - 2 * t);
            emblem.Scaled(1 - Ease.InBack.At(t));
        }

        void Draw(float open)
        {
            // An open of 0 leaves each half at rest and 1 moves it out by its own full width.
            // Reading the size on each call keeps this right on any screen width.
            home.At(-open * home.Size.X, 0);
            enemy.At(open * enemy.Size.X, 0);
        }
    }

    static CountDownTimer AddCountdown(Node root)
    {
        // The outer node pops in only once the curtains have shut, so the dial does not appear
        // over the map.
        var dial = root.AddChild("Countdown").At(0, -350).PoppingIn(ShutAt).AddImage("Dial", "puzzles/dial").Box(0, 0, 190, 190).Node;
        var ring = dial.AddImage("Elapsed", "puzzles/ring", Theme.Red).Box(0, 0, 164, 164);
        ring.FillFrom = FillFrom.Clockwise;
        return dial.Add(new CountDownTimer { background = ring, timeText = dial.AddLabel(Theme.Text.Figure with { Size = 96 }) });
    }

    /// <param name="side">-1 for the left half of the screen, 1 for the right.</param>
    static Node AddSide(Node root, int side, Picture backdrop, Slab ribbonSkin, BallLook look, out Rig ball, out Label name)
    {
        var half = root.AddChild(side < 0 ? "HomeSide" : "EnemySide").Stretch();
        (half.AnchorMin, half.AnchorMax) = side < 0 ? (Anchor.BottomLeft, Anchor.Top) : (Anchor.Bottom, Anchor.TopRight);
        half.Add(new Image { Picture = backdrop, Stretched = true });

        // Laid out as the left half; the right one is its mirror image, apart from the name.
        var stage = half.AddChild("Stage");
        stage.FacesLeft = side > 0;
        for (int i = 0; i < StreaksPerSide; i++)
        {
            var streak = stage.AddImage("Streak", "versus/streak").Box(0, 0, 320, 16).Node;
            // Five streaks stand evenly about the middle, from 430 down to -430; another count
            // would need another start or step. The leads give each a different phase, so that
            // they do not fly in step.
            float y = 430 - i * 215, lead = i * 0.37f;
            streak.Looping(0.7f, t =>
            {
                float along = (t + lead) % 1;
                // The opacity is zero at both ends of the path, which hides the jump from 260 back
                // to -520.
                streak.At(float.Lerp(-520, 260, along), y).Opacity = 0.5f * float.SinPi(along);
            });
        }

        ball = stage.AddBall("Ball", BallSize, look | BallLook.Grounded).Box(-50, 40, BallSize, BallSize);
        ball.Node.SlidingIn(-500, 0, delay: 0.15f);
        name = half.AddRibbon(ribbonSkin, 560, out var ribbon);
        name.Style = Theme.Text.Title with { Size = 72, Color = Color.White };
        // The ribbon hangs on the half and not on the mirrored stage, so its letters stay
        // readable, but its offset must be turned by hand: -50 on the left and 50 on the right.
        ribbon.At(side * 50, -320).PoppingIn(delay: 0.4f);
        return half;
    }
}
