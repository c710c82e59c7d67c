using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Concentus.Structs;

namespace Flagfall.Engine;

/// <summary>
/// A clip as the build stores it: a header, then Opus packets of 20 ms at the mixer's rate, each after its length in
/// two bytes. The codec runs a little behind, so the sound begins some frames into what it decodes.
/// </summary>
static class BakedClip
{
    public const int HeaderSize = 5 * sizeof(int);

    const int FramesInPacket = Mixer.SampleRate / 50;

    public static Header ReadHeader(ReadOnlySpan<byte> file) => MemoryMarshal.Read<Header>(file);

    public static short[] Decode(byte[] file)
    {
        var header = ReadHeader(file);
        int channels = header.Channels;
#pragma warning disable CS0618 // the factory's only gain is a native library, which the game should not depend on
        var decoder = new OpusDecoder(Mixer.SampleRate, channels);
#pragma warning restore CS0618
        var samples = new short[header.Frames * channels];
        var seam = new short[header.Seam * channels];
        var packet = new short[FramesInPacket * channels];
        int position = -header.Skip * channels;
        for (int at = HeaderSize; at < file.Length && position < samples.Length + seam.Length;)
        {
            int length = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at));
            int frames = decoder.Decode(file.AsSpan(at + sizeof(ushort), length), packet, FramesInPacket);
            at += sizeof(ushort) + length;
            foreach (short sample in packet.AsSpan(0, frames * channels))
            {
                if (position >= 0 && position < samples.Length)
                {
                    samples[position] = sample;
                }
                else if (position >= samples.Length && position < samples.Length + seam.Length)
                {
                    seam[position - samples.Length] = sample;
                }

                position++;
            }
        }

        if (position < samples.Length + seam.Length)
        {
            throw new InvalidDataException($"A baked clip ends {(samples.Length + seam.Length - position) / channels} frames early.");
        }

        JoinSeam(samples, seam);
        Taper(samples, channels, header.Taper);
        return samples;
    }

    /// <summary>
    /// A loop's end runs on into what follows it, which is its start decoded a second time. Its real start fades in
    /// from that, so the loop comes round with no step, however the codec rounded either copy.
    /// </summary>
    static void JoinSeam(short[] samples, short[] seam)
    {
        for (int i = 0; i < seam.Length; i++)
        {
            samples[i] = (short)MathF.Round(float.Lerp(seam[i], samples[i], (float)i / seam.Length));
        }
    }

    /// <summary>Fades an effect's first and last few frames, where the codec's faint noise would break the silence.</summary>
    static void Taper(short[] samples, int channels, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            float gain = (float)frame / frames;
            int fromEnd = samples.Length - (frame + 1) * channels;
            for (int channel = 0; channel < channels; channel++)
            {
                samples[frame * channels + channel] = (short)(samples[frame * channels + channel] * gain);
                samples[fromEnd + channel] = (short)(samples[fromEnd + channel] * gain);
            }
        }
    }

    /// <param name="Skip">The frames that the codec decodes before the sound begins.</param>
    /// <param name="Taper">The frames faded in and out at an effect's ends.</param>
    /// <param name="Seam">The frames, past a loop's end, that lead back into its start.</param>
    public readonly record struct Header(int Channels, int Frames, int Skip, int Taper, int Seam);
}
