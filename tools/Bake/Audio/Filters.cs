/*
 * Filters a signal one sample at a time, and makes a vowel sound by adding up three such filters
 * fed side by side. A filter carries state from one sample to the next, so separate signals need
 * separate instances. Tune must come before the first Split, and Shape before the first Speak,
 * because an untuned filter has a scale of 0 and gives only silence.
 */
namespace Flagfall.Bake;

/// <summary>A resonant two-pole filter that stays stable while its frequency moves.</summary>
sealed class Filter(float resonance = Filter.Flat)
{
    public const float Flat = 0.707f;
    const float HighestFrequency = Tape.SampleRate * 0.45f;

    readonly float damping = 1 / resonance;
    float warp, scale, bandState, lowState;

    public Filter Tune(float hertz)
    {
        // The tangent runs off to infinity at half the sample rate, so the frequency is capped
        // short of it.
        warp = MathF.Tan(MathF.PI * Math.Min(hertz, HighestFrequency) / Tape.SampleRate);
        scale = 1 / (1 + warp * (warp + damping));
        return this;
    }

    public (float Low, float Band, float High) Split(float input)
    {
        // Solved so that the Low, Band and High returned add up to the input again.
        var high = (input - (warp + damping) * bandState - lowState) * scale;
        var band = warp * high + bandState;
        var low = warp * band + lowState;
        bandState = band + warp * high;
        lowState = low + warp * band;
        return (low, band * damping, high);
    }
}

/// <summary>Three resonances that make a buzz speak a run of vowels. A <paramref name="size"/> under 1 is a smaller creature.</summary>
sealed class Mouth(string vowels, float size)
{
    const float Sharpness = 5;

    public static readonly IReadOnlyDictionary<char, float[]> Formants = new Dictionary<char, float[]>
    {
        ['a'] = [800, 1200, 2800],
        ['e'] = [500, 1900, 2600],
        ['i'] = [320, 2300, 3100],
        ['o'] = [480, 830, 2700],
        ['u'] = [330, 720, 2500],
    };

    static readonly float[] Strengths = [2.5f, 2, 1];

    readonly Filter[] filters = [new(Sharpness), new(Sharpness), new(Sharpness)];

    public void Shape(float progress)
    {
        var (from, to, blend) = Slide.Locate(progress, vowels.Length);
        for (var i = 0; i < filters.Length; i++)
        {
            // Halfway from 'a' to 'i' the first resonance is at 560 Hz; a size of 0.5 makes that
            // 1120.
            filters[i].Tune(float.Lerp(Formants[vowels[from]][i], Formants[vowels[to]][i], blend) / size);
        }
    }

    public float Speak(float buzz)
    {
        var sum = 0f;
        for (var i = 0; i < filters.Length; i++)
        {
            sum += filters[i].Split(buzz).Band * Strengths[i];
        }

        return sum;
    }
}
