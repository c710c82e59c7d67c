namespace Flagfall.Engine;

/// <summary>One clip under way. The mixer recycles voices, so nothing else keeps hold of one.</summary>
sealed class Voice
{
    /// <summary>Every change of loudness is spread over 8 ms, which is too short to hear and too long to click.</summary>
    const int RampFrames = 350;

    /// <summary>A clip's own start is quiet already; a long ramp would only blunt its attack.</summary>
    const int OnsetFrames = 24;

    float gain;

    public AudioSource Source { get; private set; } = null!;

    public Clip Clip { get; private set; } = null!;

    /// <summary>In frames of the clip.</summary>
    public double Position { get; private set; }

    public bool IsOneShot { get; private set; }

    /// <summary>Stopped as far as the game can tell, and fading out over one last block.</summary>
    public bool IsReleased { get; set; }

    float Scale { get; set; }

    bool Loops => !IsOneShot && Source.Loop;

    public void Start(AudioSource source, Clip clip, double position, float scale, bool isOneShot) =>
        (Source, Clip, Position, Scale, IsOneShot, IsReleased, gain) = (source, clip, position, scale, isOneShot, false, 0);

    /// <summary>Adds the next block to a bus, without moving on.</summary>
    public void MixInto(Span<float> bus)
    {
        float from = gain;
        gain = IsReleased || Source.Mute ? 0 : Source.Volume * Scale;
        if (from == 0 && gain == 0)
        {
            return;
        }

        var samples = Clip.Samples;
        var (frames, channels, pitch, loops) = (Clip.Frames, Clip.Channels, Source.Pitch, Loops);
        int rightOffset = channels - 1;
        float ramp = Position == 0 && !loops ? OnsetFrames : RampFrames;
        double position = Position;
        for (int i = 0; i < Mixer.BlockFrames; i++, position += pitch)
        {
            if (position >= frames)
            {
                if (!loops)
                {
                    break;
                }

                position %= frames;
            }

            int frame = (int)position;
            int here = frame * channels;
            int next = frame + 1 < frames ? here + channels : loops ? 0 : here;
            float blend = (float)(position - frame);
            float level = (i < ramp ? float.Lerp(from, gain, i / ramp) : gain) / short.MaxValue;
            bus[2 * i] += float.Lerp(samples[here], samples[next], blend) * level;
            bus[2 * i + 1] += float.Lerp(samples[here + rightOffset], samples[next + rightOffset], blend) * level;
        }
    }

    /// <summary>Moves on by one block, and tells whether anything is left to play.</summary>
    public bool Advance()
    {
        Position += (double)Source.Pitch * Mixer.BlockFrames;
        if (Loops)
        {
            Position %= Clip.Frames;
        }

        return !IsReleased && Position < Clip.Frames;
    }
}
