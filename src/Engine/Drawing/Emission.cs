namespace Flagfall.Engine;

/// <summary>The bounds of a value that each particle draws for itself. Written as one number or as a pair.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) pair) => new(pair.Min, pair.Max);
}

/// <summary>
/// The recipe for one kind of particle in an effect. Lengths are multiples of <see cref="Particles.StartSize"/>,
/// times are seconds and angles are degrees.
/// </summary>
public sealed record Emission(Picture Picture)
{
    /// <summary>How many appear together, once in each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>When in the cycle the burst comes.</summary>
    public float Delay { get; init; }

    /// <summary>How many appear a second, all through the cycle.</summary>
    public float Rate { get; init; }

    public Between Life { get; init; } = 1;

    /// <summary>The picture's width.</summary>
    public Between Size { get; init; } = 1;

    /// <summary>Squeezes the picture's height: a ring becomes one that lies on the ground.</summary>
    public float Flatten { get; init; } = 1;

    /// <summary>The share of its size that a particle has at birth and at death.</summary>
    public (float From, float To, Ease Ease) Growth { get; init; } = (1, 1, Ease.Linear);

    /// <summary>Where particles are born.</summary>
    public Rect Area { get; init; }

    public Between Speed { get; init; }

    public Between Direction { get; init; } = (0, 360);

    /// <summary>How quickly the air takes the starting speed away.</summary>
    public float Drag { get; init; }

    /// <summary>Pulls downwards; a negative one lifts.</summary>
    public float Gravity { get; init; }

    public Between Tilt { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Turns the picture's right side the way that it flies.</summary>
    public bool PointsAhead { get; init; }

    /// <summary>Turns over this many times a second, as paper does.</summary>
    public float Flutter { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>What the colour turns into over a life.</summary>
    public Color? EndColor { get; init; }

    /// <summary>The share of a life after which a particle fades away.</summary>
    public float FadeFrom { get; init; } = 0.6f;
}
