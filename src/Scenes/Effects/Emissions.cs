/*
 * Each preset is a property that builds a new Emission on every read, so an effect can alter its
 * own copy with a "with" expression and leave the preset as it was. Flash, Ring and Sparks bring
 * their own Burst and can be used unaltered. The others set neither Burst nor Rate, so the effect
 * that mixes them in has to choose one.
 */
using System.Collections.Immutable;

namespace Flagfall.Scenes;

/// <summary>The kinds of particle that effects are mixed from.</summary>
public static class Emissions
{
    public static readonly Color Gold = Color.Hex("#ffe066"), Ember = Color.Hex("#ff8a3d"), Soot = Color.Hex("#5d5870");
    public static readonly Color Sand = Color.Hex("#f6e7c4"), Stone = Color.Hex("#e9e1d2"), Earth = Color.Hex("#a8744a");

    /// <summary>
    /// Static fields are initialised in the order they are written, so Gold must stay above this
    /// list, which reads it.
    /// </summary>
    public static readonly ImmutableArray<Color> Party =
        [Gold, Color.Hex("#ff5d6c"), Color.Hex("#5cc2ff"), Color.Hex("#8ee84f"), Color.Hex("#c98bff"), Color.White];

    public static Emission Flash => new("effects/pow")
    {
        Burst = 1,
        Life = 0.2f,
        Size = (0.8f, 1),
        Tilt = (0, 360),
        Growth = (0.3f, 1, Ease.OutBack),
    };

    public static Emission Ring => new("effects/ring") { Burst = 1, Life = 0.35f, Growth = (0.15f, 1, Ease.OutCubic), FadeFrom = 0.25f };

    public static Emission Sparks => new("effects/streak")
    {
        Burst = 5,
        Life = (0.18f, 0.3f),
        Size = (0.25f, 0.4f),
        Speed = (4, 7),
        Drag = 6,
        PointsAhead = true,
        Growth = (1, 0.3f, Ease.InQuad),
        Colors = [Color.White, Gold],
    };

    public static Emission Puffs => new("effects/puff")
    {
        Life = (0.4f, 0.65f),
        Size = (0.4f, 0.65f),
        Speed = (1.5f, 3),
        Drag = 4,
        Tilt = (-30, 30),
        Spin = (-50, 50),
        Growth = (1, 0.1f, Ease.InCubic),
        FadeFrom = 0.8f,
    };

    /// <summary>
    /// Only the picture, Tilt and Spin still come from Puffs, so a change to those reaches the
    /// smoke too. Growth is turned round: a puff shrinks from 1 to 0.1, while smoke swells from 0.3
    /// to 1.
    /// </summary>
    public static Emission Smoke => Puffs with
    {
        Life = (1.3f, 1.9f),
        Size = (0.8f, 1.1f),
        Speed = (0.9f, 1.4f),
        Direction = (70, 100),
        Drag = 0,
        Growth = (0.3f, 1, Ease.OutQuad),
        FadeFrom = 0.35f,
    };

    /// <summary>
    /// The fan opens upwards and Gravity brings the chips back: one sent straight up at 6 turns
    /// after 6 / 18 = 0.33 seconds, within even the shortest life.
    /// </summary>
    public static Emission Debris => new("effects/chip")
    {
        Life = (0.45f, 0.7f),
        Size = (0.14f, 0.28f),
        Speed = (3, 6),
        Direction = (25, 155),
        Gravity = 18,
        Tilt = (0, 360),
        Spin = (-500, 500),
        FadeFrom = 0.8f,
    };

    /// <summary>
    /// Growth ends at 0, so a twinkle goes out by shrinking.
    /// </summary>
    public static Emission Twinkles => new("effects/spark")
    {
        Life = (0.5f, 0.9f),
        Size = (0.25f, 0.55f),
        Speed = (2, 5),
        Drag = 3,
        Spin = (-120, 120),
        Growth = (1, 0, Ease.InQuad),
        FadeFrom = 1,
        Colors = [Color.White, Gold],
    };

    public static Emission Flames => new("effects/flame")
    {
        Life = (0.4f, 0.7f),
        Size = (0.35f, 0.6f),
        Speed = (1.2f, 2.4f),
        Direction = (80, 100),
        Tilt = (-12, 12),
        Growth = (1, 0.1f, Ease.InQuad),
        FadeFrom = 0.8f,
    };

    public static Emission Confetti => new("effects/confetti")
    {
        Life = (1.6f, 2.6f),
        Size = (0.22f, 0.36f),
        Speed = (4, 14),
        Drag = 2.4f,
        Gravity = 2.2f,
        Tilt = (0, 360),
        Spin = (-260, 260),
        Flutter = 3,
        FadeFrom = 0.8f,
        Colors = Party,
    };
}
