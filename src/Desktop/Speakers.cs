using SDL;
using static SDL.SDL3;

namespace Flagfall.Desktop;

/// <summary>The system's audio device, fed a frame at a time through a short queue.</summary>
sealed unsafe class Speakers : IAudioOutput, IDisposable
{
    const int BlockBytes = Mixer.BlockFrames * Mixer.Channels * sizeof(float);
    const int CushionBlocks = 4;
    const int MostBlocks = 14;

    /// <summary>How much faster the queue plays for each block too many: far too little to hear, enough to absorb drift.</summary>
    const float CatchUp = 0.002f;

    static readonly float[] Cushion = new float[CushionBlocks * Mixer.BlockFrames * Mixer.Channels];

    readonly SDL_AudioStream* stream;
    float usualBlocks = CushionBlocks;

    Speakers(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null where there is no device: the game then runs silent.</summary>
    public static Speakers? TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        return stream is not null && SDL_ResumeAudioStreamDevice(stream) ? new(stream) : null;
    }

    public void Queue(ReadOnlySpan<float> stereo)
    {
        float blocks = (float)SDL_GetAudioStreamQueued(stream) / BlockBytes;
        if (blocks > MostBlocks)
        {
            return;
        }

        if (blocks == 0)
        {
            Put(Cushion);
        }

        usualBlocks = float.Lerp(usualBlocks, blocks, 0.02f);
        SDL_SetAudioStreamFrequencyRatio(stream, 1 + (usualBlocks - CushionBlocks) * CatchUp);
        Put(stereo);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    void Put(ReadOnlySpan<float> samples)
    {
        fixed (float* first = samples)
        {
            SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
        }
    }
}
