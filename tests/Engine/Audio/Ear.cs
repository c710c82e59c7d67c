namespace Flagfall.Tests;

/// <summary>Listens to the running game's left channel.</summary>
sealed class Ear : IAudioOutput
{
    readonly List<float> heard = [];

    public Ear() => Mixer.Current.Output = this;

    public static float Peak(float[] samples) => samples.Max(MathF.Abs);

    public static float Decibels(float[] samples) => 10 * MathF.Log10(samples.Average(sample => sample * sample));

    /// <summary>Plays on for a while, and returns what was heard in that time.</summary>
    public float[] Listen(float seconds, Action? everyFrame = null)
    {
        heard.Clear();
        for (int frame = 0; frame < MathF.Round(seconds * Time.FramesPerSecond); frame++)
        {
            everyFrame?.Invoke();
            Stage.Current.Step();
        }

        return [.. heard];
    }

    public void Queue(ReadOnlySpan<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += Mixer.Channels)
        {
            heard.Add(stereo[i]);
        }
    }
}
