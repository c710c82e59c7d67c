/*
 * Builds the animated figures for the victory and defeat panels once, as static data. Fanfare and
 * Downpour each have a left and a right half made from Sides, with one clip to appear and one to
 * idle, while Surrender extends the player's ball. The clips refer to bones and parts by names
 * such as "left-horn", so a name must be the same where it is declared and where it is animated.
 */
using static Flagfall.Engine.Ease;

namespace Flagfall.Scenes;

/// <summary>The figures of the result panels. The first two stand behind the paper, at the middle of the ribbon.</summary>
static class ResultRigs
{
    /// <summary>
    /// Also sets the rhythm of the rain. The offsets drop * 60 - 90 give -90, -30, 30 and 90, which
    /// is centred under the cloud for four drops only.
    /// </summary>
    const int DropsPerCloud = 4;

    /// <summary>
    /// Must stay above Fanfare and Downpour: static fields are initialised in the order of the
    /// text, and building those two reads this one. Side serves both as direction and as mirror.
    /// </summary>
    static readonly (string Name, int Side)[] Sides = [("left", -1), ("right", 1)];

    /// <summary>Two trumpets that shoot out and go on playing. Its one event is the first blast.</summary>
    public static readonly RigData Fanfare = BuildFanfare();

    /// <summary>Two clouds that drift in and rain.</summary>
    public static readonly RigData Downpour = BuildDownpour();

    /// <summary>The player's ball under a white flag.</summary>
    public static readonly RigData Surrender = Ball.Data(BallLook.Grounded).Extend()
        .Part("white-flag", "hand", "results/white-flag", 6, -22, angle: 7, scale: 0.82f)
        .Part("fist", "hand", "ball/hand")
        .Amend("sad", clip => clip.Turn("white-flag", (0, 5), (clip.Length / 2, -5), (clip.Length, 5)))
        .Build();

    static RigData BuildFanfare()
    {
        var rig = new RigBuilder();
        foreach (var (name, side) in Sides)
        {
            // The horn is a part of its own on the bone, so the bone can carry the mirroring while
            // the horn pulses and turns.
            rig.Bone(name, "root", side * 490, -150).Part($"{name}-horn", name, "results/trumpet", angle: 14, scale: 1.25f);
        }

        return rig
            .Clip("win_appear", 0.7f, clip =>
            {
                clip.Event(0.3f, "blast");
                foreach (var (name, side) in Sides)
                {
                    // The width grows to side, so the left trumpet ends at -1 and is mirrored.
                    // Nothing shows until 0.2 seconds.
                    clip.Scale(name, (0, 0, 0), (0.2f, 0, 0), (0.7f, side, 1, OutBack));
                }
            })
            .Clip("win_idle", 1.6f, clip =>
            {
                foreach (var (name, side) in Sides)
                {
                    // Holds the scale with which win_appear ended, including the left trumpet's
                    // mirroring.
                    clip.Scale(name, (0, side, 1))
                        .Scale($"{name}-horn", clip.Repeat(2, (0.15f, 1.07f, 1.1f, OutQuad), (0.6f, 1, 1), (1, 1, 1)))
                        .Turn($"{name}-horn", (0.8f, 5), (1.6f, 0));
                }
            })
            .Build();
    }

    static RigData BuildDownpour()
    {
        var rig = new RigBuilder();
        foreach (var (name, side) in Sides)
        {
            rig.Bone(name, "root", side * 735, -70);
            for (int drop = 0; drop < DropsPerCloud; drop++)
            {
                // The drops are added before the cloud so that it covers them, and stay hidden
                // until the idle clip fades them in.
                rig.Part($"{name}-drop{drop}", name, "results/drop", drop * 60 - 90, -30).Hidden();
            }

            rig.Part($"{name}-cloud", name, "results/cloud", scale: 1.3f);
        }

        return rig
            .Clip("lose_appear", 0.8f, clip =>
            {
                foreach (var (name, side) in Sides)
                {
                    // Each cloud comes from 500 further out, so from 1235 to 735 on its own side.
                    clip.Move(name, (0, side * 500, 0), (0.8f, 0, 0, OutCubic)).Fade($"{name}-cloud", (0, 0), (0.4f, 1));
                }
            })
            .Clip("lose_idle", 1.6f, clip =>
            {
                foreach (var (name, side) in Sides)
                {
                    // Moves the cloud's part rather than the bone, so the drops do not bob with
                    // it.
                    clip.Move($"{name}-cloud", (0.8f, 0, side * 8), (1.6f, 0, 0));
                    for (int drop = 0; drop < DropsPerCloud; drop++)
                    {
                        // Gives each drop of a cloud a different turn. On the left the starts are
                        // 0, 0.66, 0.44 and 0.22, on the right 0.44, 0.22, 0 and 0.66. The latest
                        // fall ends at 0.66 + 0.9 = 1.56, within the clip's 1.6.
                        Fall(clip, $"{name}-drop{drop}", start: (drop * 3 + side + 1) % DropsPerCloud * 0.22f);
                    }
                }
            })
            .Build();

        // A drop falls 420 in 0.9 seconds, ever faster, and fades over the last 0.2.
        static void Fall(ClipBuilder clip, string drop, float start) => clip
            .Move(drop, (start, 0, 0), (start + 0.9f, 0, -420, InQuad))
            .Fade(drop, (0, 1), (start + 0.7f, 1), (start + 0.9f, 0));
    }
}
