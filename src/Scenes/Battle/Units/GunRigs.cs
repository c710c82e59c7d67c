/*
 * Builds the rigs of the rifleman, sniper, cannon and tank. Armed, Muzzle and Shelling add the
 * parts, and Fire, Lob, Shell and Boom animate them by name, so a rig must have the parts its
 * clips use. Rifles fire a "shot" event at the muzzle flash; cannon and tank carry the shell
 * through the clip itself and fire "hit" when it lands. Heavy attacks reuse the same motion with
 * larger values and fire "begin" at time 0.
 */
using static Flagfall.Engine.Ease;

namespace Flagfall.Scenes;

/// <summary>The units that shoot. Bullets fly on their own; a shell and its blast are part of the gunner's clip.</summary>
static class GunRigs
{
    /// <summary>
    /// Distance from the gunner's root to where the shell lands, in pixels. Shelling puts the blast
    /// there and Lob steers the shell there.
    /// </summary>
    const float CannonShot = 1130;
    const float TankShot = 800;

    public static RigData Rifleman() => Ball.Body().Wearing("units/beret", 122)
        .Armed("units/rifle", muzzle: 156)
        .Drilled()
        .Clip("attack", 1.2f, clip => Fire(clip, 0.36f, kick: 14))
        .Clip("heavy_attack", 1.4f, clip => Fire(clip.Event(0, "begin"), 0.56f, kick: 34))
        .Build();

    /// <summary>
    /// The glint warns of the shot and is over before it: 0.6 to 0.9 s for a shot at 1 s, and 0.6
    /// to 1.1 s for the heavy one at 1.15 s.
    /// </summary>
    public static RigData Sniper() => Ball.Body().Wearing("units/bush-hat", 130)
        .Armed("units/long-rifle", muzzle: 240)
        .Part("glint", "hand", "units/pow", 104, 54, scale: 0.5f).Hidden()
        .Drilled(hopHeight: 12, lean: 10)
        .Clip("attack", 2.3f, clip => Fire(clip, 1, kick: 30).Burst("glint", 0.6f, 0.3f).Turn("glint", (0.6f, 0), (0.9f, 120)))
        .Clip("heavy_attack", 2.4f, clip => Fire(clip.Event(0, "begin"), 1.15f, kick: 54)
            .Burst("glint", 0.6f, 0.5f, 1.5f).Turn("glint", (0.6f, 0), (1.1f, 240)))
        .Build();

    /// <summary>
    /// The x of 210 given to Shelling is subtracted again in Lob, so the two must change together.
    /// </summary>
    public static RigData Cannon() => Ball.Body(x: -70).Wearing("units/bicorne", 140)
        .Bone("hand", "ball")
        .Bone("carriage", "body", 86, 48)
        .Part("barrel", "carriage", "units/cannon", 0, 30, angle: 20, scale: 0.9f)
        .Part("wheel", "carriage", "units/wheel")
        .Part("offhand", "ball", "units/torch", -74, -44, angle: 16)
        .Muzzle("barrel", 134, 0, scale: 1.5f)
        .Shelling(new Vector2(210, 124), CannonShot)
        .Drilled(hopHeight: 7, lean: 10)
        .Amend("move", clip => clip.Turn("wheel", (clip.Length, -120, Linear)).Turn("barrel", (0.18f, 3), (0.36f, 0)))
        .Clip("attack", 2.4f, clip => Lob(clip, size: 1.2f))
        .Clip("heavy_attack", 2.4f, clip => Lob(clip.Event(0, "begin"), size: 1.8f))
        .Build();

    /// <summary>
    /// As with the cannon, the 270 given to Shelling is repeated in Shell. The "move" clip ends
    /// with the body at the tilt it began with, so the rocking loops.
    /// </summary>
    public static RigData Tank() => Ball.Body(size: 0.82f, x: -8, lift: 140).Wearing("units/tank-cap", 116)
        .Part("exhaust", "body", "units/smoke", -172, 160, scale: 0.6f).Hidden()
        .Part("barrel", "body", "units/tank-gun", 96, 136)
        .Part("hull", "body", "units/tank-hull")
        .Part("hand", "ball", "ball/hand", 96, -42)
        .Part("offhand", "ball", "ball/hand", -84, -42)
        .Muzzle("barrel", 168, 0, scale: 1.7f)
        .Shelling(new Vector2(270, 136), TankShot)
        .Drilled(hopHeight: 3, lean: 3)
        .Amend("move", clip => clip.Burst("exhaust", 0.03f, 0.32f).Move("exhaust", (0.36f, -44, 44, OutQuad))
            .Turn("body", (0, -0.8f), (0.18f, 0.8f), (0.36f, -0.8f)))
        .Clip("attack", 2.2f, clip => Shell(clip, size: 1.3f))
        .Clip("heavy_attack", 2.2f, clip => Shell(clip.Event(0, "begin"), size: 1.9f))
        .Build();

    static RigBuilder Armed(this RigBuilder unit, string gun, float muzzle) => unit
        .Bone("offhand", "ball")
        .Part("hand", "ball", gun, 26, -66, angle: 6)
        .Muzzle("hand", muzzle, 25, scale: 1);

    /// <summary>
    /// Flash and smoke hang on a bone of the gun, so they follow its aim and recoil, and the bone's
    /// scale sizes both.
    /// </summary>
    static RigBuilder Muzzle(this RigBuilder unit, string gun, float x, float y, float scale) => unit
        .Bone("muzzle", gun, x, y, scale: scale)
        .Part("smoke", "muzzle", "units/smoke", 16, 4, scale: 0.7f).Hidden()
        .Part("flash", "muzzle", "units/flash").Hidden();

    /// <summary>
    /// Flight, blast and fallout hang on the root, so the gunner's recoil does not shift the shell
    /// or its landing place.
    /// </summary>
    static RigBuilder Shelling(this RigBuilder unit, Vector2 from, float distance) => unit
        .Bone("flight", "root", from.X, from.Y)
        .Part("round", "flight", "units/shell").Hidden()
        .Part("fallout", "root", "units/smoke", distance, 110, scale: 2).Hidden()
        .Part("blast", "root", "units/blast", distance, 70).Hidden();

    /// <summary>
    /// Raises the gun by 60% of the time to the shot, holds it, kicks it back and lowers it. For at
    /// = 0.36 and kick = 14 it is up at 0.216 s, thrown back 14 pixels at 0.41 s, and the flash has
    /// size 0.98. The clip must last longer than at + 0.45 for the keys to stay in order.
    /// </summary>
    static ClipBuilder Fire(ClipBuilder clip, float at, float kick) => clip
        .Recoil(at, kick)
        .Move("hand", (at * 0.6f, 8, 20), (at, 8, 20), (at + 0.05f, -kick, 22, OutQuad), (at + 0.4f, 6, 16), (clip.Length, 0, 0))
        .Turn("hand", (at * 0.6f, -6), (at, -6), (at + 0.07f, kick * 0.4f, OutQuad), (at + 0.45f, -6), (clip.Length, 0))
        .Burst("flash", at, 0.12f, 0.7f + kick / 50).Smoke(at)
        .Event(at, "shot");

    /// <summary>
    /// A high arc in two layers: "flight" goes straight from (210, 124) to (1130, 54), and "round"
    /// rises 150 and falls back on top of it. Halfway, at 0.975 s, the shell is at (670, 239).
    /// </summary>
    static void Lob(ClipBuilder clip, float size)
    {
        const float Bang = 0.7f;
        const float Landing = 1.25f;
        // The torch reaches the barrel exactly at Bang, and the barrel is squeezed short 0.02 s
        // before, then stretches as it fires.
        clip.Recoil(Bang, 22)
            .Move("offhand", (0.4f, 150, 96), (Bang, 156, 84), (Bang + 0.3f, 0, 0))
            .Turn("offhand", (0.4f, -130), (Bang, -140), (Bang + 0.3f, 0))
            .Scale("barrel", (0.4f, 1, 1), (Bang - 0.02f, 0.8f, 1.3f), (Bang + 0.05f, 1.2f, 0.85f), (Bang + 0.35f, 1, 1, OutBack))
            .Turn("barrel", (Bang, 0), (Bang + 0.1f, 20, OutQuad), (Bang + 0.6f, 0))
            .Turn("wheel", (Bang, 0), (Bang + 0.1f, 50, OutQuad), (Bang + 0.5f, 0))
            .Move("flight", (Bang, 0, 0), (Landing, CannonShot - 210, -70, Linear))
            .Move("round", (Bang, 0, 0), ((Bang + Landing) / 2, 0, 150, OutQuad), (Landing, 0, 0, InQuad));
        Boom(clip, Bang, Landing, size);
    }

    /// <summary>
    /// A flat, fast shot: 530 pixels in 0.16 s from (270, 136) to (800, 86), with no arc and the
    /// round drawn long. The ball is down in the hull from 0.5 s, before the gun goes off, and is
    /// back up at 1.2 s.
    /// </summary>
    static void Shell(ClipBuilder clip, float size)
    {
        const float Bang = 0.6f;
        const float Landing = 0.76f;
        clip.Recoil(Bang, 24)
            .Move("ball", (0.3f, 0, 0), (0.5f, 0, -44), (Bang + 0.3f, 0, -44), (Bang + 0.6f, 0, 0, OutBack))
            .Turn("body", (Bang, 0), (Bang + 0.1f, 6, OutQuad), (Bang + 0.34f, -1.5f), (Bang + 0.5f, 0))
            .Move("barrel", (Bang, 0, 0), (Bang + 0.05f, -52, 0, OutQuad), (Bang + 0.7f, 0, 0))
            .Move("flight", (Bang, 0, 0), (Landing, TankShot - 270, -50, Linear))
            .Scale("round", (0, 1.6f, 0.8f));
        Boom(clip, Bang, Landing, size);
    }

    /// <summary>
    /// The part of a shell's shot that Lob and Shell share. The round is seen only between bang and
    /// landing, with 0.01 s fades so that it seems to switch on and off. Fallout starts 0.1 s after
    /// the blast and ends with its rise, at landing + 0.7, which the clip must outlast.
    /// </summary>
    static void Boom(ClipBuilder clip, float bang, float landing, float size) => clip
        .Burst("flash", bang, 0.14f).Smoke(bang, 1.3f)
        .Fade("round", (bang - 0.01f, 0), (bang, 1), (landing - 0.01f, 1), (landing, 0))
        .Burst("blast", landing, 0.3f, size)
        .Burst("fallout", landing + 0.1f, 0.6f, size * 0.8f).Move("fallout", (landing, 0, 0), (landing + 0.7f, 0, 90, OutQuad))
        .Event(landing, "hit");
}
