using System.Buffers.Binary;
using Concentus.Enums;
using Concentus.Structs;

namespace Flagfall.Bake;

/// <summary>
/// Squeezes a recording into Opus packets of 20 ms. The file holds the channel count, the length in frames, how many
/// decoded frames to drop before the sound begins, how many to fade at an effect's ends and how many past a loop's end
/// lead back into its start; then each packet after its length.
/// </summary>
static class Packets
{
    public const int FramesInPacket = Tape.SampleRate / 50;

    /// <summary>Enough that nothing of the sound is lost to the codec's quality, which it keeps to a channel.</summary>
    const int BitsPerSecondPerChannel = 80_000;

    /// <summary>What a loop plays just before its start, encoded ahead of it so that the codec has settled by then.</summary>
    const int LoopRunIn = Tape.SampleRate / 10;

    /// <summary>An effect begins and ends in silence, and the codec's faint noise must not make an edge of it audible.</summary>
    const int EffectTaper = Tape.SampleRate / 1000;

    /// <summary>How long a loop's start takes to fade in from the copy of it that follows the end.</summary>
    const int LoopSeam = Tape.SampleRate / 200;

    public static byte[] Encode(Recording recording)
    {
        int channels = recording.Channels, frames = recording.Samples.Length / channels;
#pragma warning disable CS0618 // the factory's only gain is a native library, which a build should not depend on
        var encoder = new OpusEncoder(Tape.SampleRate, channels, OpusApplication.OPUS_APPLICATION_AUDIO)
#pragma warning restore CS0618
        {
            Bitrate = channels * BitsPerSecondPerChannel,
            Complexity = 10,
            SignalType = OpusSignal.OPUS_SIGNAL_MUSIC,
            UseVBR = true,
        };

        // A loop is fed round from its end at the start and from its start past the end, so its seam codes as any
        // other moment; an effect has silence on either side.
        int runIn = recording.IsLoop ? Math.Min(LoopRunIn, frames) : 0, skip = runIn + encoder.Lookahead;
        int seam = recording.IsLoop ? Math.Min(LoopSeam, frames) : 0;
        int total = (skip + frames + seam + FramesInPacket - 1) / FramesInPacket * FramesInPacket;
        float Sample(int frame, int channel)
        {
            int at = frame - runIn;
            at = recording.IsLoop ? (at % frames + frames) % frames : at;
            return at >= 0 && at < frames ? recording.Samples[at * channels + channel] : 0;
        }

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(channels);
        writer.Write(frames);
        writer.Write(skip);
        writer.Write(recording.IsLoop ? 0 : Math.Min(EffectTaper, frames / 2));
        writer.Write(seam);

        var pcm = new float[FramesInPacket * channels];
        var packet = new byte[4000];
        for (int start = 0; start < total; start += FramesInPacket)
        {
            for (int i = 0; i < pcm.Length; i++)
            {
                pcm[i] = Sample(start + i / channels, i % channels);
            }

            int length = encoder.Encode(pcm, FramesInPacket, packet, packet.Length);
            writer.Write((ushort)length);
            writer.Write(packet, 0, length);
        }

        return file.ToArray();
    }
}
