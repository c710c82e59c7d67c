namespace Flagfall.Bake;

/// <summary>Where a sound sits in a mix: its level, its side (-1 left to 1 right) and how much of it reaches the room.</summary>
readonly record struct Placement(float Level, float Pan, float Room);

/// <summary>A finished sound, its channels interleaved.</summary>
sealed record Recording(float[] Samples, int Channels, bool IsLoop);

/// <summary>A stereo recording in the making. What runs off the end of a loop comes back in at its start, so a loop has no seam.</summary>
sealed class Tape(int length, bool isLoop)
{
    public const int SampleRate = 48000;

    /// <summary>Peaks bend away above the knee and never pass the ceiling (-1.5 dB).</summary>
    const float Knee = 0.55f, Ceiling = 0.84f;

    /// <summary>An effect is as loud as its loudest stretch of this many seconds.</summary>
    const float LoudnessWindow = 0.1f;

    /// <summary>The ear, and a small speaker, make little of what lies below this.</summary>
    const float WeightingFrequency = 90;

    const float LowestFrequency = 28;
    const float Silence = 0.0006f;
    const float FadeOut = 0.02f;

    readonly float[] left = new float[length], right = new float[length], room = new float[length];
    bool isStereo;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(float[] samples, int offset, Placement placement)
    {
        var toLeft = placement.Level * MathF.Sqrt(1 - placement.Pan);
        var toRight = placement.Level * MathF.Sqrt(1 + placement.Pan);
        var toRoom = placement.Level * placement.Room;
        isStereo |= placement.Pan != 0 || placement.Room > 0;

        var cursor = offset % length;
        foreach (var sample in samples)
        {
            left[cursor] += sample * toLeft;
            right[cursor] += sample * toRight;
            room[cursor] += sample * toRoom;
            if (++cursor == length)
            {
                cursor = 0;
            }
        }
    }

    /// <summary>Adds the room, brings the whole to a loudness in decibels, and rounds off the peaks.</summary>
    public Recording Master(float loudness, float roomSeconds)
    {
        if (isStereo)
        {
            AddRoom(roomSeconds);
        }

        float[][] channels = isStereo ? [left, right] : [left];
        foreach (var channel in channels)
        {
            RemoveRumble(channel);
        }

        var gain = MathF.Pow(10, loudness / 20) / channels.Average(Loudness);
        var end = isLoop ? length : channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) * gain > Silence)) + 1;
        var fade = Samples(FadeOut);
        var samples = new float[end * channels.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var (frame, channel) = Math.DivRem(i, channels.Length);
            var edge = isLoop ? 1 : Math.Min((end - 1f - frame) / fade, 1);
            samples[i] = RoundPeak(channels[channel][frame] * gain) * edge;
        }

        return new Recording(samples, channels.Length, isLoop);
    }

    /// <summary>How many samples from a loop's end an effect must hear first, to start as it will the second time round.</summary>
    int RunUp(float seconds) => isLoop ? Math.Min(Samples(seconds), length) : 0;

    void AddRoom(float seconds)
    {
        var reverb = new Reverb(seconds);
        foreach (var sample in room.AsSpan(length - RunUp(seconds * 2)))
        {
            reverb.Next(sample);
        }

        for (var i = 0; i < length; i++)
        {
            var echo = reverb.Next(room[i]);
            left[i] += echo.Left;
            right[i] += echo.Right;
        }
    }

    void RemoveRumble(float[] channel)
    {
        var filter = new Filter().Tune(LowestFrequency);
        foreach (var sample in channel.AsSpan(length - RunUp(1)))
        {
            filter.Split(sample);
        }

        foreach (ref var sample in channel.AsSpan())
        {
            sample = filter.Split(sample).High;
        }
    }

    float Loudness(float[] channel)
    {
        var weighting = new Filter().Tune(WeightingFrequency);
        var window = isLoop ? length : Samples(LoudnessWindow);
        var powers = new float[window];
        double sum = 0, loudest = 0;
        for (var i = 0; i < length; i++)
        {
            var weighted = weighting.Split(channel[i]).High;
            sum -= powers[i % window];
            sum += powers[i % window] = weighted * weighted;
            loudest = Math.Max(loudest, sum);
        }

        return (float)Math.Sqrt(loudest / window);
    }

    static float RoundPeak(float sample)
    {
        const float Headroom = Ceiling - Knee;
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
