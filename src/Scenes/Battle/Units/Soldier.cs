using static Flagfall.Engine.Ease;

namespace Flagfall.Scenes;

/// <summary>What all unit rigs share: the ball under the gear, and every clip but the attacks.</summary>
static class Soldier
{
    public const float BossScale = 1.5f;

    /// <summary>A unit stands still for one cycle of "move" before it sets off, so the cycle is short.</summary>
    const float Stride = 0.36f;

    /// <summary>A ball with a hat whose top is <paramref name="hatTop"/> above the ball's middle.</summary>
    public static RigBuilder Wearing(this RigBuilder ball, string hat, float hatTop) => ball
        .Part("flush", "ball", "ball/flush").Hidden()
        .Part("eyes", "ball", Ball.Open, Ball.EyesAt.X, Ball.EyesAt.Y)
        .Part("hat", "ball", hat)
        .Part("crown", "hat", "ball/crown", -6, hatTop - 22, angle: 8, scale: 0.85f).Hidden()
        .Bone("top", "ball", 0, hatTop + 26);

    /// <summary>Adds the common clips to a unit whose gear is on.</summary>
    public static RigBuilder Drilled(this RigBuilder unit, float hopHeight = 22, float lean = 7) => unit
        .Part("ghost", "root", "units/ghost", 0, 110).Hidden()
        .Part("poof", "root", "units/smoke", 0, 70, scale: 2.4f).Hidden()
        .Clip("idle", 3.6f, clip => clip.Breathe(2).Blink(2.5f, Ball.Open).Turn("hand", (0.9f, 3), (2.7f, -3), (3.6f, 0)))
        .Clip("appear", 0.6f, clip => clip.PopIn().Show("eyes", (0, Ball.Shut), (0.2f, Ball.Wide), (0.45f, Ball.Open)))
        .Clip("move", Stride, clip => March(clip, hopHeight, lean))
        .Clip("knock_back", 0.8f, Tumble)
        .Clip("die", 1.5f, Expire)
        .Clip("win", 0.8f, clip => BallClips.Cheer(clip.Turn("hand", (0.4f, 28), (0.8f, 0))))
        .Clip("emote", 0.28f, clip => clip.Eyes(Ball.Hurt).Fade("flush", (0, 0.75f), (0.2f, 0)))
        .Clip("boss", 1, Loom);

    /// <summary>The body's part in a blow: it gathers itself until <paramref name="poised"/>, strikes, and settles.</summary>
    public static ClipBuilder Lunge(this ClipBuilder clip, float poised, float impact, float reach, float leap = 0)
    {
        var held = impact + 0.12f;
        var end = clip.Length;
        return clip.Eyes(Ball.Angry)
            .Move("body", (poised, -reach * 0.45f, leap, OutQuad), (impact, reach, 0, InQuad), (held, reach, 0), (end, 0, 0))
            .Turn("ball", (poised, 16, OutQuad), (impact, -15, InQuad), (held, -13), (end, 0))
            .Scale("body", (poised * 0.3f, 1.08f, 0.9f), (poised, 0.94f, 1.08f), (impact + 0.03f, 1.14f, 0.86f), (held + 0.1f, 1, 1))
            .Move("hat", (impact, 0, 0), (impact + 0.07f, 5, 13, OutQuad), (held + 0.1f, 0, 0, InQuad));
    }

    /// <summary>The body's part in a shot: it steadies, is kicked back, and recovers.</summary>
    public static ClipBuilder Recoil(this ClipBuilder clip, float at, float kick) => clip
        .Show("eyes", (0, Ball.Angry), (at, Ball.Shut), (at + 0.14f, Ball.Angry))
        .Move("body", (at, 0, 0), (at + 0.08f, -kick, 0, OutQuad), (at + 0.5f, 0, 0))
        .Turn("ball", (at, 0), (at + 0.08f, kick * 0.5f, OutQuad), (at + 0.45f, 0))
        .Scale("body", (at, 1.05f, 0.94f), (at + 0.07f, 0.92f, 1.08f, OutQuad), (at + 0.35f, 1, 1))
        .Move("hat", (at, 0, 0), (at + 0.12f, -4, kick * 0.9f, OutQuad), (at + 0.32f, 0, 0, InQuad));

    /// <summary>Shows a hidden part for a moment, swelling as it fades: a slash, a flash, a blast.</summary>
    public static ClipBuilder Burst(this ClipBuilder clip, string part, float at, float time, float size = 1) => clip
        .Fade(part, (at - 0.02f, 0), (at, 1), (at + time * 0.45f, 1), (at + time, 0))
        .Scale(part, (at - 0.02f, size * 0.55f, size * 0.55f), (at + time, size * 1.1f, size * 1.1f, OutCubic));

    /// <summary>Gun smoke that drifts up from the muzzle.</summary>
    public static ClipBuilder Smoke(this ClipBuilder clip, float at, float size = 1) =>
        clip.Burst("smoke", at + 0.05f, 0.55f, size).Move("smoke", (at, 0, 0), (at + 0.6f, 34, 54, OutQuad));

    static void March(ClipBuilder clip, float height, float lean) => clip
        .Move("body", clip.Repeat(1, (0.08f, 0, 0), (0.52f, 0, height, OutQuad), (0.96f, 0, 0, InQuad)))
        .Scale("body", clip.Repeat(1, (0, 1 + height / 300, 1 - height / 260), (0.35f, 0.97f, 1.04f), (0.85f, 1, 1),
            (1, 1 + height / 300, 1 - height / 260)))
        .Turn("ball", (0, -lean), (Stride / 2, 2 - lean / 3), (Stride, -lean))
        .Move("hat", clip.Repeat(1, (0.4f, 0, -1), (0.8f, 0, 6), (1, 0, 0)))
        .Turn("hand", (0, -3), (Stride * 0.6f, 7), (Stride, -3))
        .Move("offhand", (0, -6, 0), (Stride / 2, 12, 8), (Stride, -6, 0));

    static void Tumble(ClipBuilder clip) => clip
        .Eyes(Ball.Hurt)
        .Move("body", (0.22f, 0, 96, OutQuad), (0.44f, 0, 0, InQuad), (0.56f, 0, 26, OutQuad), (0.68f, 0, 0, InQuad))
        .Turn("ball", (0.25f, 48, OutQuad), (0.5f, 26), (0.8f, 0))
        .Scale("body", (0.08f, 0.88f, 1.12f), (0.4f, 1, 1), (0.46f, 1.2f, 0.8f), (0.56f, 1, 1), (0.7f, 1.08f, 0.92f), (0.8f, 1, 1))
        .Move("hat", (0.3f, 0, 44, OutQuad), (0.55f, 0, 0, InQuad))
        .Turn("hand", (0.25f, 40), (0.8f, 0));

    // A unit leaves the field half a second before the clip ends, so all is over well before that.
    static void Expire(ClipBuilder clip) => clip
        .Event(0, "begin").Eyes(Ball.Out)
        .Turn("ball", (0.2f, 32, OutBack))
        .Turn("hand", (0.25f, -80))
        .Move("hat", (0.28f, -20, 60, OutQuad))
        .Scale("body", (0.16f, 1.2f, 0.78f), (0.28f, 1.14f, 0.9f), (0.38f, 0, 0, InBack))
        .Burst("poof", 0.32f, 0.3f)
        .Fade("ghost", (0.34f, 0), (0.42f, 0.95f), (0.68f, 0.9f), (0.85f, 0))
        .Move("ghost", (0.34f, 0, 0), (0.6f, 14, 90, Linear), (0.85f, -6, 170, Linear));

    static void Loom(ClipBuilder clip) => clip.Scale("root", (0, BossScale, BossScale)).Fade("crown", (0, 1));
}
