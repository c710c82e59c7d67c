namespace Flagfall.Engine;

/// <summary>
/// Keeps a stereo signal under a ceiling. It holds the signal back by one short chunk, so that it can glide down to
/// the gain that a peak needs before the peak arrives, and never has to clip.
/// </summary>
sealed class Limiter(float ceiling)
{
    /// <summary>About a millisecond, and a whole fraction of a frame's block.</summary>
    const int ChunkFrames = 50;

    /// <summary>The share of the lost gain that comes back with each chunk: most of it within a quarter of a second.</summary>
    const float Recovery = 0.0075f;

    readonly float[] held = new float[ChunkFrames * Mixer.Channels];
    float heldAllows = 1;
    float gain = 1;

    public void Process(Span<float> block)
    {
        for (int start = 0; start < block.Length; start += held.Length)
        {
            var chunk = block.Slice(start, held.Length);
            float peak = ceiling;
            foreach (float sample in chunk)
            {
                peak = MathF.Max(peak, MathF.Abs(sample));
            }

            float nextAllows = ceiling / peak;
            float target = MathF.Min(float.Lerp(gain, 1, Recovery), MathF.Min(heldAllows, nextAllows));
            float step = (target - gain) / chunk.Length;
            for (int i = 0; i < chunk.Length; i++)
            {
                (chunk[i], held[i]) = (held[i] * (gain + step * i), chunk[i]);
            }

            (gain, heldAllows) = (target, nextAllows);
        }
    }
}
