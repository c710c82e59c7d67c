/*
 * Builds the rigs of the units that strike in close combat. The blows are shared builders such as
 * Cut, Bash and Smash, which take the moment the weapon is poised and the moment of impact and
 * place movement, effects and the "hit" event around them. Every attack clip fires at least one
 * "hit", and heavy ones fire "begin" at time 0 first. Parts are found by name, so a rig must hold
 * the hand and effect parts its blows use. Keys run in time order, so a blow's last fixed offset
 * has to fall before the clip's end.
 */
using static Flagfall.Engine.Ease;

namespace Flagfall.Scenes;

/// <summary>The units that fight at arm's length.</summary>
static class MeleeRigs
{
    /// <summary>
    /// Lunge and Cut are given the same two times by hand, so step and swing land together; change
    /// them in both.
    /// </summary>
    public static RigData Swordsman() => Ball.Body().Wearing("units/helmet", 120)
        .Part("offhand", "ball", "ball/hand", -62, -54)
        .Part("slash", "body", "units/slash", 110, 110).Hidden()
        .Part("hand", "ball", "units/sword", 102, -46, angle: -28)
        .Drilled()
        .Clip("attack", 0.9f, clip => Cut(clip.Lunge(0.28f, 0.38f, 40), 0.28f, 0.38f, 1))
        .Clip("heavy_attack", 1.1f, clip => Cut(clip.Event(0, "begin").Lunge(0.4f, 0.54f, 62, leap: 110), 0.4f, 0.54f, 1.4f))
        .Build();

    /// <summary>
    /// Bash makes its own lunge, so unlike the swordsman's clips these pass each time once.
    /// </summary>
    public static RigData Guard() => Ball.Body().Wearing("units/kettle-hat", 140)
        .Part("offhand", "ball", "ball/hand", -66, -52)
        .Part("streak", "body", "units/streak", 60, 70).Hidden()
        .Part("hand", "ball", "units/shield", 126, -22, scale: 0.94f)
        .Part("pow", "body", "units/pow", 215, 90).Hidden()
        .Drilled(hopHeight: 12, lean: 4)
        .Clip("attack", 1.1f, clip => Bash(clip, 0.36f, 0.46f, 36))
        .Clip("heavy_attack", 1.3f, clip => Bash(clip.Event(0, "begin"), 0.54f, 0.66f, 90))
        .Build();

    /// <summary>
    /// The quick attack hits twice, at 0.2 s with the hand and 0.4 s with the offhand, whose jab
    /// starts before the first is withdrawn. In the heavy one the ball spins to -375 and settles at
    /// -360, which looks the same as 0, so it ends upright without unwinding.
    /// </summary>
    public static RigData Raider() => Ball.Body(behind: rig => rig.Part("tails", "ball", "units/bandana-tails", -96, 30))
        .Wearing("units/bandana", 112)
        .Part("streak", "body", "units/streak", 230, 70, scale: 0.8f).Hidden()
        .Part("slash", "body", "units/slash", 100, 100).Hidden()
        .Part("hand", "ball", "units/dagger", 102, -30, angle: -40)
        .Part("offhand", "ball", "units/dagger", -52, -68, angle: -62)
        .Drilled(hopHeight: 16, lean: 17)
        .Amend("move", clip => clip.Turn("tails", (0, 10), (0.09f, -14), (0.18f, 10), (0.27f, -14), (0.36f, 10)))
        .Clip("attack", 0.7f, clip => clip.Lunge(0.12f, 0.2f, 34)
            .Jab("hand", 0.2f, 70, 20).Turn("hand", (0.15f, -36), (0.3f, -36), (0.5f, 0))
            .Jab("offhand", 0.4f, 190, 50).Turn("offhand", (0.35f, -16), (0.5f, -16), (0.7f, 0))
            .Burst("streak", 0.38f, 0.14f).Burst("slash", 0.2f, 0.12f, 0.7f))
        .Clip("heavy_attack", 0.8f, clip => clip.Event(0, "begin").Lunge(0.26f, 0.42f, 60, leap: 120)
            .Turn("ball", (0.08f, 14), (0.42f, -375, InQuad), (0.8f, -360))
            .Burst("slash", 0.4f, 0.2f, 1.3f).Event(0.42f, "hit"))
        .Build();

    public static RigData Crusher() => Ball.Body(size: 1.1f).Wearing("units/horned-helm", 124)
        .Part("offhand", "ball", "ball/hand", -64, -54)
        .Smasher("units/hammer")
        .Drilled(hopHeight: 14, lean: 5)
        .Clip("attack", 1.5f, clip => Smash(clip, 0.6f, 0.74f, leap: 0))
        .Clip("heavy_attack", 1.7f, clip => Smash(clip.Event(0, "begin"), 0.7f, 0.88f, leap: 150))
        .Build();

    /// <summary>
    /// The second pair of clips keeps the lengths and hit times of the first, 0.46 s and 0.62 s, so
    /// either blow can stand in for the other without shifting the damage.
    /// </summary>
    public static RigData Lancer() => Ball.Body().Wearing("units/plumed-helm", 150)
        .Part("offhand", "ball", "ball/hand", -70, -54)
        .Part("streak", "body", "units/streak", 480, 56, scale: 1.3f).Hidden()
        .Part("slash", "body", "units/slash", 250, 150, scale: 1.5f).Hidden()
        .Part("hand", "ball", "units/spear", 56, -56, angle: 22)
        .Drilled(hopHeight: 20)
        .Clip("attack", 1.1f, clip => Thrust(clip, 0.36f, 0.46f, 40))
        .Clip("heavy_attack", 1.3f, clip => Thrust(clip.Event(0, "begin"), 0.52f, 0.62f, 100))
        .Clip("attack2", 1.1f, clip => Twirl(clip, 0.36f, 0.46f, leap: 0))
        .Clip("heavy_attack2", 1.3f, clip => Twirl(clip.Event(0, "begin"), 0.5f, 0.62f, leap: 110))
        .Build();

    /// <summary>
    /// Two hits, at 0.2 and 0.44 s; the second glove swells to 1.35 as it lands. The last jab is
    /// withdrawn at 0.7 s, inside the 0.8 s clip.
    /// </summary>
    public static RigData Champion() => Ball.Body(size: 1.15f).Wearing("units/headguard", 126)
        .Part("hand", "ball", "units/glove", 126, -24, angle: 28, scale: 0.9f)
        .Part("offhand", "ball", "units/glove", -84, -56, angle: 24, scale: 0.85f)
        .Part("pow", "body", "units/pow", 290, 120).Hidden()
        .Part("slash", "body", "units/slash", 150, 170).Hidden()
        .Drilled(hopHeight: 26, lean: 9)
        .Clip("attack", 0.8f, clip => clip.Lunge(0.12f, 0.2f, 26)
            .Jab("hand", 0.2f, 76, 44).Jab("offhand", 0.44f, 270, 80)
            .Scale("offhand", (0.34f, 1, 1), (0.44f, 1.35f, 1.35f), (0.7f, 1, 1)).Burst("pow", 0.44f, 0.16f))
        .Clip("heavy_attack", 1, Uppercut)
        .Build();

    /// <summary>
    /// The heavy blow gives the hand a turn of its own after Smash has given one: a full extra
    /// circle, down to -420 at impact, where a plain smash stops at -58, and ending at -360, which
    /// looks like rest.
    /// </summary>
    public static RigData Warlord() => Ball.Body(size: 1.25f, behind: rig => rig.Part("cape", "ball", "units/cape", -50, 36))
        .Wearing("units/war-helm", 140)
        .Part("offhand", "ball", "ball/hand", -58, -60)
        .Smasher("units/mace")
        .Drilled(hopHeight: 12, lean: 4)
        .Amend("move", clip => clip.Eyes(Ball.Angry).Turn("cape", (0, -4), (0.2f, -14), (0.36f, -4)))
        .Clip("attack", 1.6f, clip => Smash(clip, 0.66f, 0.8f, leap: 0).Turn("cape", (0.66f, 0), (0.9f, -36), (1.5f, 0)))
        .Clip("heavy_attack", 1.8f, clip => Smash(clip.Event(0, "begin"), 0.78f, 0.96f, leap: 130)
            .Turn("hand", (0.2f, 60), (0.78f, -290, InQuad), (0.96f, -420, InQuad), (1.3f, -420), (1.8f, -360))
            .Turn("cape", (0.7f, 8), (0.96f, -50), (1.6f, 0)))
        .Build();

    /// <summary>
    /// The shockwave hangs on the root, not the body, so it stays on the ground when the unit
    /// leaps.
    /// </summary>
    static RigBuilder Smasher(this RigBuilder unit, string weapon) => unit
        .Part("shockwave", "root", "units/shockwave", 300, 0).Hidden()
        .Part("slash", "body", "units/slash", 150, 170, scale: 1.4f).Hidden()
        .Part("hand", "ball", weapon, 108, -46, angle: -24);

    /// <summary>
    /// The hand is raised to 74 degrees and swept to -66, so 140 degrees between poised and impact:
    /// 0.1 s in the light attack, 0.14 s in the heavy. The slash starts 0.02 s early so that it is
    /// already visible at the hit.
    /// </summary>
    static void Cut(ClipBuilder clip, float poised, float impact, float size) => clip
        .Turn("hand", (poised, 74, OutQuad), (impact, -66, InQuad), (impact + 0.14f, -74), (clip.Length, 0))
        .Move("hand", (poised, -44, 150, OutQuad), (impact, 22, 34, InQuad), (impact + 0.14f, 18, 26), (clip.Length, 0, 0))
        .Burst("slash", impact - 0.02f, 0.18f, size)
        .Event(impact, "hit");

    /// <summary>
    /// Reach drives both the lunge and the effects: 36 gives a streak of about 0.51 and a pow of
    /// 0.8, 90 gives about 1.29 and 1.25.
    /// </summary>
    static void Bash(ClipBuilder clip, float poised, float impact, float reach) => clip
        .Lunge(poised, impact, reach)
        .Move("hand", (poised, -34, -4), (impact, 34, 34, InQuad), (impact + 0.15f, 30, 30), (clip.Length, 0, 0))
        .Turn("hand", (poised, -10), (impact, 18), (clip.Length, 0))
        .Burst("streak", impact - 0.04f, 0.16f, reach / 70).Burst("pow", impact, 0.18f, 0.5f + reach / 120)
        .Event(impact, "hit");

    /// <summary>
    /// One punch with its own "hit", returned so that several can be chained in a clip. The named
    /// hand is busy from impact - 0.08 to impact + 0.26, so the impact must lie at least that far
    /// from the clip's start and end.
    /// </summary>
    static ClipBuilder Jab(this ClipBuilder clip, string hand, float impact, float x, float y) => clip
        .Move(hand, (impact - 0.08f, -20, 0), (impact, x, y, InQuad), (impact + 0.06f, x, y), (impact + 0.26f, 0, 0))
        .Event(impact, "hit");

    /// <summary>
    /// The weapon bounces from -58 to -50 and sinks back, for weight. A leap of 0 keeps the
    /// shockwave at size 1, and 150 makes it 1.6. Returned so that Warlord can add its cape.
    /// </summary>
    static ClipBuilder Smash(ClipBuilder clip, float poised, float impact, float leap) => clip
        .Lunge(poised, impact, 34, leap)
        .Turn("hand", (poised, 72, OutCubic), (impact, -58, InCubic), (impact + 0.08f, -50), (impact + 0.3f, -58), (clip.Length, 0))
        .Move("hand", (poised, -70, 164, OutCubic), (impact, 10, 56, InCubic), (impact + 0.3f, 10, 56), (clip.Length, 0, 0))
        .Burst("slash", impact - 0.04f, 0.14f).Burst("shockwave", impact, 0.36f, 1 + leap / 250)
        .Event(impact, "hit");

    /// <summary>
    /// The hand is drawn back to -96 and driven to 96, with the lunge's reach added on top. The
    /// streak grows with reach as well: 1.0 for 40 and 1.3 for 100.
    /// </summary>
    static void Thrust(ClipBuilder clip, float poised, float impact, float reach) => clip
        .Lunge(poised, impact, reach)
        .Turn("hand", (poised, -36), (impact, -6), (impact + 0.2f, -8), (clip.Length, 0))
        .Move("hand", (poised, -96, 26, OutQuad), (impact, 96, 50, InCubic), (impact + 0.18f, 90, 48), (clip.Length, 0, 0))
        .Burst("streak", impact, 0.2f, 0.8f + reach / 200)
        .Event(impact, "hit");

    /// <summary>
    /// Spins the weapon once round and hits at the end of the turn. With 0.36 and 0.46 s it covers
    /// 290 degrees and then 82, both at a little over 800 degrees a second, so the spin does not
    /// falter at the poised key. It ends at -360, which looks like 0, so nothing turns back.
    /// </summary>
    static void Twirl(ClipBuilder clip, float poised, float impact, float leap) => clip
        .Lunge(poised, impact, 56, leap)
        .Turn("hand", (poised, -290, Linear), (impact, -372, Linear), (impact + 0.2f, -374), (clip.Length, -360))
        .Move("hand", (poised * 0.5f, 0, 150), (poised, 10, 150), (impact, 84, 56), (impact + 0.2f, 80, 52), (clip.Length, 0, 0))
        .Burst("slash", impact - 0.03f, 0.2f, 1 + leap / 400)
        .Event(impact, "hit");

    /// <summary>
    /// Crouches until 0.32 s, hits at 0.42 s, rises to its highest at 0.58 s and lands at 0.8 s
    /// with a small squash. The slash is turned upside down by its negative y scale to follow the
    /// rising fist. The keys are fixed times ending at 1, so the clip that uses this must stay 1 s
    /// long.
    /// </summary>
    static void Uppercut(ClipBuilder clip) => clip
        .Event(0, "begin").Eyes(Ball.Angry)
        .Move("body", (0.32f, -26, 0), (0.42f, 56, 24, InQuad), (0.58f, 62, 96, OutQuad), (0.8f, 30, 0, InQuad), (1, 0, 0))
        .Scale("body", (0.32f, 1.2f, 0.76f), (0.44f, 0.86f, 1.18f), (0.7f, 1, 1), (0.84f, 1.1f, 0.9f), (1, 1, 1))
        .Turn("ball", (0.32f, -16), (0.5f, 22), (1, 0))
        .Move("hand", (0.32f, -44, -30), (0.42f, 64, 30, InQuad), (0.56f, 44, 96, OutQuad), (1, 0, 0))
        .Turn("hand", (0.32f, -30), (0.5f, 30), (1, 0))
        .Scale("hand", (0.32f, 1, 1), (0.44f, 1.6f, 1.6f), (0.9f, 1, 1))
        .Scale("slash", (0, 1, -1)).Fade("slash", (0.38f, 0), (0.42f, 1), (0.62f, 0))
        .Burst("pow", 0.42f, 0.22f, 1.6f)
        .Event(0.42f, "hit");
}
