/*
 * Gives a figure its shared clips: WithMoods names them and sets their lengths, and the other
 * methods key the bones, returning the builder where they are meant to be chained. Keys passed
 * through Repeat are fractions of one cycle and follow the clip's length, as do those multiplied
 * by Length. Other times are absolute, so changing a length in WithMoods means checking the fixed
 * keys of the methods it uses.
 */
using static Flagfall.Engine.Ease;

namespace Flagfall.Scenes;

/// <summary>What every ball can do, and the small moves that other clips are put together from.</summary>
public static class BallClips
{
    /// <summary>
    /// In clip time: the idle blink shuts the eyes at 2.5 and opens them at 2.62.
    /// </summary>
    const float BlinkTime = 0.12f;

    /// <summary>Adds the general clips. <paramref name="eyes"/> is the mood that a blink returns to.</summary>
    public static RigBuilder WithMoods(this RigBuilder ball, string eyes) => ball
        .Clip("idle", 3.6f, clip => clip.Breathe(2).Blink(2.5f, eyes))
        .Clip("idle1", 4, clip => LookAround(clip.Breathe(2).Blink(1.9f, eyes)))
        .Clip("idle2", 2.4f, clip => Sway(clip.Breathe(2).Blink(1.5f, eyes)))
        .Clip("appear", 0.6f, clip => clip.PopIn())
        .Clip("jump", 0.7f, clip => clip.Hop(70).RaiseHands(60))
        .Clip("happy", 1.2f, clip => Sway(clip.Breathe(2).Eyes(Ball.Happy)))
        .Clip("wave", 1, Wave)
        .Clip("win", 0.8f, Cheer)
        .Clip("sad", 2.4f, clip => Slump(clip, 0.94f))
        .Clip("lose", 1.6f, clip => Slump(clip, 0.86f))
        .Clip("angry", 0.8f, Fume)
        .Clip("attack", 0.8f, Punch)
        .Clip("SOS", 0.6f, Panic)
        .Clip("fly", 0.9f, DropIn);

    public static ClipBuilder Eyes(this ClipBuilder clip, string mood) => clip.Show("eyes", (0, mood));

    /// <summary>
    /// The key at 0 holds the mood until the blink; at plus BlinkTime must fall within the clip, or
    /// it ends with the eyes shut.
    /// </summary>
    public static ClipBuilder Blink(this ClipBuilder clip, float at, string mood) =>
        clip.Show("eyes", (0, mood), (at, Ball.Shut), (at + BlinkTime, mood));

    /// <summary>Swells and settles a whole number of times, the hands trailing behind.</summary>
    public static ClipBuilder Breathe(this ClipBuilder clip, int breaths) => clip
        .Scale("body", clip.Repeat(breaths, (0.5f, 0.975f, 1.035f), (1, 1, 1)))
        .Move("hand", clip.Repeat(breaths, (0.6f, 0, 5), (1, 0, 0)))
        .Move("offhand", clip.Repeat(breaths, (0.65f, 0, 5), (1, 0, 0)));

    /// <summary>One jump that fills the clip: crouch, stretch, fly, land.</summary>
    public static ClipBuilder Hop(this ClipBuilder clip, float height)
    {
        // In the 0.7 jump the body leaves the ground at 0.112, peaks at 0.35 and lands at 0.588.
        // OutQuad up and InQuad down slow it near the top, as gravity does.
        var end = clip.Length;
        return clip
            .Move("body", (0.16f * end, 0, 0), (0.5f * end, 0, height, OutQuad), (0.84f * end, 0, 0, InQuad))
            .Scale("body", (0.14f * end, 1.14f, 0.84f), (0.26f * end, 0.91f, 1.12f), (0.5f * end, 1, 1), (0.8f * end, 0.95f, 1.06f),
                (0.9f * end, 1.12f, 0.87f, OutQuad), (end, 1, 1));
    }

    public static ClipBuilder RaiseHands(this ClipBuilder clip, float height) => clip
        .Move("hand", clip.Repeat(1, (0.15f, 0, -6), (0.45f, 10, height), (0.7f, 10, height), (1, 0, 0)))
        .Move("offhand", clip.Repeat(1, (0.15f, 0, -6), (0.45f, -26, height), (0.7f, -26, height), (1, 0, 0)));

    /// <summary>
    /// The fixed keys fill a clip of 0.6. The body lands at 0.38 and squashes just after, at 0.42,
    /// while the hat is still falling.
    /// </summary>
    public static ClipBuilder PopIn(this ClipBuilder clip) => clip
        .Scale("body", (0, 0.1f, 0.1f), (0.16f, 0.85f, 1.2f, OutQuad), (0.34f, 1, 1), (0.42f, 1.2f, 0.8f, OutQuad), (0.6f, 1, 1, OutBack))
        .Move("body", (0.19f, 0, 80, OutQuad), (0.38f, 0, 0, InQuad))
        .Move("hat", (0.2f, 0, 0), (0.38f, 0, 34), (0.5f, 0, 0, InQuad));

    /// <summary>
    /// Hop and RaiseHands stretch with the clip, but the turn and the hat are timed for a length of
    /// 0.8.
    /// </summary>
    public static void Cheer(ClipBuilder clip) => clip
        .Hop(64).RaiseHands(88).Eyes(Ball.Happy)
        .Turn("ball", (0.4f, 9), (0.8f, 0))
        .Move("hat", (0.36f, 0, 0), (0.6f, 0, 22), (0.76f, 0, 0, InQuad));

    /// <summary>
    /// The eyes move before the ball turns after them. The blink that idle1 puts at 1.9 falls
    /// inside their sweep from 1.8 to 2.05.
    /// </summary>
    static void LookAround(ClipBuilder clip) => clip
        .Move("eyes", (0.6f, 0, 0), (0.85f, -62, 4), (1.8f, -62, 4), (2.05f, 8, 8), (3, 8, 8), (3.3f, 0, 0))
        .Turn("ball", (0.6f, 0), (1, 5), (1.8f, 5), (2.2f, -3), (3, -3), (3.4f, 0));

    /// <summary>
    /// Starts and ends at the same angle, so a repeat shows no jump.
    /// </summary>
    static void Sway(ClipBuilder clip) => clip.Turn("ball", (0, -6), (clip.Length / 2, 6), (clip.Length, -6));

    static void Wave(ClipBuilder clip) => clip
        .Breathe(1).Eyes(Ball.Happy)
        .Turn("ball", (0, 4), (0.5f, 8), (1, 4))
        .Move("hand", clip.Repeat(2, (0, 0, 102), (0.5f, 18, 58), (1, 0, 102)));

    /// <summary>
    /// Width and height add up to 2, so a lower body is a wider one: 0.94 gives 1.06. The tear
    /// fades out by the end, which hides its return to the eye.
    /// </summary>
    static void Slump(ClipBuilder clip, float height) => clip
        .Eyes(Ball.Sad)
        .Scale("body", clip.Repeat(1, (0, 2 - height, height), (0.4f, 1.96f - height, height + 0.04f), (1, 2 - height, height)))
        .Turn("ball", (0, -9))
        .Turn("hat", (0, -12))
        .Move("eyes", (0, -6, -10))
        .Move("hand", (0, 0, -20))
        .Move("offhand", (0, 0, -30))
        .Move("tear", clip.Repeat(1, (0.3f, 0, 0), (1, -6, -62, InQuad)))
        .Fade("tear", (0.25f * clip.Length, 1), (0.85f * clip.Length, 1), (clip.Length, 0));

    /// <summary>
    /// The vein is built hidden, so the fade to 1 is what shows it.
    /// </summary>
    static void Fume(ClipBuilder clip) => clip
        .Eyes(Ball.Angry)
        .Move("ball", clip.Repeat(6, (0.25f, 2, 0), (0.75f, -2, 0), (1, 0, 0)))
        .Scale("body", (0.4f, 1.04f, 0.96f), (0.8f, 1, 1))
        .Move("hand", clip.Repeat(2, (0, 8, 14), (0.5f, 12, 42), (1, 8, 14)))
        .Fade("vein", (0, 1))
        .Scale("vein", clip.Repeat(2, (0.3f, 1.3f, 1.3f, OutQuad), (1, 1, 1)));

    /// <summary>
    /// The hand hangs from the ball and the ball from the body, so their moves add up: at 0.3 that
    /// is 190 + 66 forward, before turn and scale.
    /// </summary>
    static void Punch(ClipBuilder clip) => clip
        .Eyes(Ball.Angry)
        .Move("body", (0.18f, -40, 0), (0.3f, 190, 24, InQuad), (0.42f, 170, 0), (0.8f, 0, 0))
        .Turn("ball", (0.18f, 18), (0.3f, -18), (0.8f, 0))
        .Scale("body", (0.18f, 1.12f, 0.86f), (0.28f, 1.16f, 0.92f), (0.36f, 0.9f, 1.1f), (0.6f, 1, 1))
        .Move("hand", (0.18f, -60, 10), (0.3f, 66, 56, InQuad), (0.45f, 60, 52), (0.8f, 0, 0));

    /// <summary>
    /// The hands run half a cycle apart: one is at its highest when the other is at its lowest.
    /// </summary>
    static void Panic(ClipBuilder clip) => clip
        .Hop(26).Eyes(Ball.Wide)
        .Turn("ball", (0, -7), (0.3f, 7), (0.6f, -7))
        .Move("hand", clip.Repeat(2, (0, 0, 104), (0.5f, 18, 60), (1, 0, 104)))
        .Move("offhand", clip.Repeat(2, (0, -34, 66), (0.5f, -16, 110), (1, -34, 66)));

    /// <summary>
    /// The turn ends as the body lands at 0.6, after one full round, so the ball arrives upright;
    /// the squash follows at 0.66.
    /// </summary>
    static void DropIn(ClipBuilder clip) => clip
        .RaiseHands(88)
        .Show("eyes", (0, Ball.Wide), (0.6f, Ball.Happy))
        .Move("body", (0, -260, 420), (0.6f, 0, 0, InQuad))
        .Turn("ball", (0, 360), (0.6f, 0, Linear))
        .Scale("body", (0.55f, 0.92f, 1.1f), (0.66f, 1.25f, 0.75f, OutQuad), (0.9f, 1, 1, OutBack));
}
