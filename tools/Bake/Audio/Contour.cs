namespace Flagfall.Bake;

/// <summary>How loud a tone is over time: it rises, decays towards its sustain level, and is released after its hold.</summary>
readonly record struct Contour(float Attack, float Decay, float Sustain, float Hold, float Release)
{
    /// <summary>A decay covers 48 dB in its stated time.</summary>
    const float DecayDepth = 5.5f;

    public float Length => Hold + Release;

    /// <summary>A tone that decays to nothing rings out in full; one that sustains lasts as long as the note played.</summary>
    public static Contour Read(ScriptLine line, float noteHold)
    {
        var attack = line.Number("attack") ?? 0.002f;
        var decay = line.Number("decay");
        var sustain = line.Number("sustain") ?? (decay is null ? 1 : 0);
        var hold = line.Number("hold") ?? (sustain > 0 ? noteHold : attack + decay ?? 0);
        return new Contour(attack, decay ?? 1, sustain, hold, line.Number("release") ?? 0.02f);
    }

    public float At(float time)
    {
        var level = time < Attack
            ? MathF.Pow(time / Attack, 1.5f)
            : float.Lerp(Sustain, 1, MathF.Exp(-DecayDepth * (time - Attack) / Decay));
        var left = Math.Clamp((Length - time) / Release, 0, 1);
        return level * left * left;
    }
}
