/*
 * Describes as data the two towers, their flag, the bombing plane with its shock wave, and a
 * boss's arrival. Tower builds the same rig for either side, and its clips idle1, idle1.1, lose1.2
 * and lose1 run from whole to collapsed, the last two starting from the pose in Battered. In
 * battle the flag is a rig of its own, tied to the tower only by events: idle1 fires "stand" and
 * lose1 fires "collapse", and TowerView answers them with the flag's clips. Positions are pixels
 * with y upwards, times are seconds into the clip.
 */
using static Flagfall.Engine.Ease;

namespace Flagfall.Scenes;

/// <summary>The towers with their stages of ruin, their flags, the plane, and the effects of the strike and of a boss's arrival.</summary>
public static class TowerRigs
{
    /// <summary>The tip of the roof, in the figure's pixels.</summary>
    public const float Tip = 374;

    /// <summary>
    /// Tower adds stone0 to stone5 and dust0 to dust5, and Collapse moves them by those names, so
    /// both loops must run to this same count.
    /// </summary>
    const int Stones = 6;

    /// <summary>
    /// Portrait extends this rig in its own initializer, and static initializers run in textual
    /// order, so this must stay above it.
    /// </summary>
    public static RigData PlayerTower { get; } = Tower("towers/roof-blue");

    public static RigData EnemyTower { get; } = Tower("towers/roof-red");

    /// <summary>The player's tower in one piece with its flag, for the upgrade screen. Its feet are at the origin.</summary>
    public static RigData Portrait { get; } = Flagged(PlayerTower.Extend(), "tip", Theme.Blue).Amend("idle1", Flutter).Build();

    /// <summary>
    /// The body ends the clip at the height and tilt it began with, so "fly" loops without a jump.
    /// The propeller is squeezed to 0.3 of its height six times in 0.6 s, once every 0.1 s, which
    /// reads as spinning.
    /// </summary>
    public static RigData Plane { get; } = Ball.Body(size: 0.4f, lift: 14)
        .Part("eyes", "ball", Ball.Angry, Ball.EyesAt.X, Ball.EyesAt.Y)
        .Part("hat", "ball", "units/tank-cap")
        .Part("plane", "body", "towers/plane")
        .Part("propeller", "body", "towers/propeller", 138)
        .Clip("fly", 0.6f, clip => clip
            .Move("body", (0.3f, 0, 10), (0.6f, 0, 0))
            .Turn("body", (0, -3), (0.3f, -1), (0.6f, -3))
            .Scale("propeller", clip.Repeat(6, (0.5f, 1, 0.3f), (1, 1, 1))))
        .Build();

    /// <summary>The wave of dust that runs ahead of the bombs.</summary>
    public static RigData Shock { get; } = new RigBuilder()
        .Part("far", "root", "units/smoke", -150, 20, scale: 1.1f)
        .Part("near", "root", "units/smoke", -70, 30, scale: 1.6f)
        .Part("front", "root", "units/slash", -80, 50, scale: 1.2f)
        .Part("streak", "root", "units/streak", -110, 90, scale: 1.3f)
        .Clip("roll", 0.4f, clip => clip.Turn("near", (0.4f, -360, Linear)).Turn("far", (0.4f, -360, Linear)))
        .Build();

    /// <summary>
    /// One bolt picture serves as two strikes: it dims to 0.2 at 0.14 s, just as its x scale turns
    /// negative and mirrors it, then flares again at 0.18 s.
    /// </summary>
    public static RigData BossArrival { get; } = new RigBuilder()
        .Part("ring", "root", "units/shockwave", scale: 2).Tinted(Color.Hex("#e3b8ff")).Hidden()
        .Part("left", "root", "units/smoke", -40, 40, scale: 2).Tinted(Color.Hex("#a98be0")).Hidden()
        .Part("right", "root", "units/smoke", 40, 40, scale: 2).Tinted(Color.Hex("#a98be0")).Hidden()
        .Part("bolt", "root", "units/lightning", scale: 1.3f).Hidden()
        .Part("pow", "root", "units/pow", 0, 50, scale: 2).Hidden()
        .Clip("boss appear", 1, clip => clip
            .Fade("bolt", (0, 1), (0.1f, 1), (0.14f, 0.2f), (0.18f, 1), (0.3f, 1), (0.45f, 0))
            .Scale("bolt", (0.13f, 1, 1), (0.14f, -1.2f, 1), (0.45f, -0.4f, 1))
            .Burst("pow", 0.03f, 0.25f).Burst("ring", 0.08f, 0.45f, 1.4f).Burst("left", 0.1f, 0.8f).Burst("right", 0.1f, 0.8f)
            .Move("left", (0.9f, -260, 60, OutCubic)).Move("right", (0.9f, 200, 80, OutCubic)))
        .Build();

    /// <summary>The flag on a tower's tip. When the tower falls it goes down with it, and a white one rises from the rubble.</summary>
    public static RigData Flag(Color color) => Flagged(new RigBuilder(), "root", color)
        .Part("white", "pole", "towers/cloth-0", 4, 54).Hidden()
        .Clip("flag", 0.8f, Flutter)
        .Clip("fall", 2.2f, clip => clip
            .Move("pole", (0.5f, 0, 0), (0.8f, 20, 40, OutQuad), (1.4f, 90, -Tip + 60, InQuad))
            .Turn("pole", (0.5f, 0), (1.4f, -110))
            .Scale("pole", (1.3f, 1, 1), (1.5f, 0, 0)))
        .Clip("surrender", 1.6f, clip => Ripple(clip, "white")
            .Move("pole", (0, -20, -Tip + 80))
            .Turn("pole", (0, -16), (0.8f, 16), (1.6f, -16))
            .Fade("cloth", (0, 0)).Fade("emblem", (0, 0)).Fade("rim", (0, 0)).Fade("white", (0, 1)))
        .Build();

    /// <summary>
    /// Adds the pole, cloth, emblem and rim under the given parent; the flag's clips find them by
    /// these names. The portrait hangs them on the tower's own "tip", while the battle flag hangs
    /// them on its root and is placed at the tip by TowerView. The emblem is kept from mirroring
    /// because the enemy's tower faces left.
    /// </summary>
    static RigBuilder Flagged(RigBuilder rig, string parent, Color color) => rig
        .Part("pole", parent, "towers/pole")
        .Part("cloth", "pole", "towers/cloth-0", 4, 54).Tinted(color)
        .Part("emblem", "cloth", "ball/flush", 42, 0, scale: 0.2f).Skinned(Ball.Flag, Ball.FlagWidth).NeverMirrored()
        .Part("rim", "emblem", "ball/shell").NeverMirrored();

    /// <summary>
    /// The emblem bobs once per wave of the cloth, and its keys begin and end at a height of 2, so
    /// the repeats join smoothly.
    /// </summary>
    static void Flutter(ClipBuilder clip) =>
        Ripple(clip, "cloth").Move("emblem", clip.Repeat(Waves(clip), (0, 0, 2), (0.2f, 0, 6), (0.7f, 0, -6), (1, 0, 2)));

    /// <summary>
    /// Whole waves of about 0.8 s that fit the clip: 1 for "flag", 2 for "surrender", 3 for the 2.4
    /// s "idle1". Rounding comes before the cast, which would otherwise cut 2.9999 down to 2. A
    /// clip under 0.4 s gets none.
    /// </summary>
    static int Waves(ClipBuilder clip) => (int)MathF.Round(clip.Length / 0.8f);

    /// <summary>
    /// Spreads the four cloth pictures evenly over the clip. For 2.4 s that is 12 frames 0.2 s
    /// apart: frame 5 comes at 1.0 s and shows cloth-1, and the last is cloth-3, so a loop runs on
    /// into cloth-0.
    /// </summary>
    static ClipBuilder Ripple(ClipBuilder clip, string cloth)
    {
        const int Frames = 4;
        int count = Frames * Waves(clip);
        return clip.Show(cloth, [.. Enumerable.Range(0, count).Select(i => (i * clip.Length / count, $"towers/cloth-{i % Frames}"))]);
    }

    /// <summary>
    /// The roof hangs on "tip" and the tip on "keep", so a lean or a squash carries upwards.
    /// Shadow, rubble, stones and dust hang on the root and stay clear of the keep's shaking.
    /// "damage" has no picture until a clip shows one.
    /// </summary>
    static RigData Tower(string roof)
    {
        var rig = new RigBuilder()
            .Part("shadow", "root", "ball/shadow", 0, -4, scale: 1.75f)
            .Bone("keep", "root")
            .Bone("tip", "keep", 0, Tip)
            .Part("roof", "tip", roof, 0, -124)
            .Part("fire", "keep", "towers/flame", 66, 244, scale: 1.3f).Hidden()
            .Part("wall", "keep", "towers/wall")
            .Part("damage", "keep", null)
            .Part("battlement", "keep", "towers/battlement", 0, 214)
            .Part("crest", "keep", "ball/flush", 0, 146, scale: 0.44f).Skinned(Ball.Flag, Ball.FlagWidth).NeverMirrored()
            .Part("crest rim", "crest", "ball/shell").NeverMirrored()
            .Part("ember", "keep", "towers/flame", -80, 66, scale: 0.8f).Hidden()
            .Part("rubble", "root", "towers/rubble").Hidden();
        for (int i = 0; i < Stones; i++)
        {
            // The dust stands in a row from -130 to 130. The 2.5 is the middle index of six, so it
            // has to change along with Stones.
            rig.Part($"stone{i}", "root", "towers/stone", 0, 200).Hidden()
                .Part($"dust{i}", "root", "units/smoke", 52 * (i - 2.5f), 30, scale: 1.7f).Hidden();
        }

        return rig.Part("blast", "root", "units/blast", 0, 190, scale: 1.6f).Hidden()
            .Clip("idle1", 2.4f, clip => clip.Event(0, "stand"))
            .Clip("idle1.1", 2.4f, clip => clip.Show("damage", (0, "towers/cracks")).Turn("roof", (0, 2)))
            .Clip("lose1.2", 0.9f, Burn)
            .Clip("lose1", 2.2f, Collapse)
            .Build();
    }

    /// <summary>
    /// The broken pose shared by Burn and Collapse, set by keys at time 0 so that it holds from the
    /// first frame.
    /// </summary>
    static ClipBuilder Battered(ClipBuilder clip) => clip
        .Show("damage", (0, "towers/holes")).Show("battlement", (0, "towers/battlement-broken"))
        .Turn("battlement", (0, -3)).Turn("tip", (0, -6)).Turn("crest", (0, 14));

    static void Burn(ClipBuilder clip) => Battered(clip)
        .Fade("fire", (0, 1)).Scale("fire", clip.Repeat(3, (0.5f, 0.88f, 1.22f), (1, 1, 1)))
        .Fade("ember", (0, 1)).Scale("ember", clip.Repeat(4, (0.5f, 1.1f, 0.82f), (1, 1, 1)));

    /// <summary>
    /// Shakes the tower, lets it give way, squashes the keep and throws out the stones. The flag's
    /// "fall" clip has the same 2.2 s and its pole starts to drop at 0.5 s, so timings changed here
    /// need matching there.
    /// </summary>
    static void Collapse(ClipBuilder clip)
    {
        // When the walls give way: the blast goes off, the stones appear and the tip begins to
        // fall.
        const float Gives = 0.55f;
        // When the keep is flat. It vanishes 0.02 s later, by which time the rubble, fully shown
        // at 1.25 s, has taken its place.
        const float Down = 1.35f;
        // The 26 shaking keys run from 0.05 to 1.3 s, ending just before Down, with odd ones at -7
        // and even ones at 7. The tip's turn starts from the -6 that Battered gave it, so the fall
        // carries on from the damaged lean.
        Battered(clip).Event(0, "collapse")
            .Move("keep", [.. Enumerable.Range(1, 26).Select(i => new PairKey(i * 0.05f, new(i % 2 == 0 ? 7 : -7, 0)))])
            .Scale("keep", (Gives - 0.15f, 1, 1), (Gives, 0.95f, 1.08f), (Down, 1.1f, 0.2f, InQuad), (Down + 0.02f, 0, 0))
            .Move("tip", (Gives, 0, 0), (Down, 170, 150, OutQuad)).Turn("tip", (0, -6), (Gives, -6), (Down, -70))
            .Burst("blast", Gives, 0.35f)
            .Fade("rubble", (Down - 0.3f, 0), (Down - 0.1f, 1));
        for (int i = 0; i < Stones; i++)
        {
            // Runs from -2.5 to 2.5, so half the stones fly left and half right, the outer ones
            // farthest.
            float side = i - (Stones - 1) / 2f;
            // Landings are staggered at 1.35, 1.45 and 1.55 s. Stone 5 peaks at (125, 90) from its
            // start and lands at (240, -206); as it started 200 up, it comes to rest 6 below the
            // root.
            float lands = Down + 0.1f * (i % 3);
            clip.Fade($"stone{i}", (Gives, 0), (Gives + 0.02f, 1))
                .Move($"stone{i}", (Gives, 0, 0), (Gives + 0.3f, side * 50, 150 - 30 * (i % 3), OutQuad), (lands, side * 96, -206, InQuad))
                .Turn($"stone{i}", (Gives, 0), (lands, side * -190, Linear))
                .Burst($"dust{i}", 0.85f + 0.07f * (i % 3), 1.1f)
                .Move($"dust{i}", (0.85f, 0, 0), (2, side * 26, 40 + 30 * (i % 2), OutQuad));
        }
    }
}
