/*
 * Tests the mixer by the samples it puts out. The ear becomes the output in the constructor, and
 * its Listen steps the stage frame by frame and returns the left channel of that time, which the
 * tests compare with levels worked out by hand. Listen steps the stage whatever the output is, so
 * the tests that swap the output still use it as their clock. Add puts a source on a node of its
 * own.
 */
using System.Text;

namespace Flagfall.Tests;

public sealed class MixerTests : OnBareStage
{
    /// <summary>A second at a steady half of full scale, on which any jump in gain shows as a jump in the signal.</summary>
    static readonly Clip Steady = new("steady", [.. Enumerable.Repeat((short)(short.MaxValue / 2), Mixer.SampleRate)], channels: 1);

    readonly Ear ear;

    /// <summary>
    /// The ear is made here and not in a field initializer, which would run before the base class
    /// has made its Stage, while Ear uses Mixer.Current at once.
    /// </summary>
    public MixerTests() => ear = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Playback_follows_the_frames_with_or_without_an_output_and_whatever_the_time_scale(bool heard)
    {
        Mixer.Current.Output = heard ? ear : null;
        // Sound must go on at a time scale of zero, so the position below still reaches 0.25.
        Time.Scale = 0;
        var source = Add(new() { Clip = Steady, PlayOnEnable = true });
        ear.Listen(0.25f);
        source.Pause();
        // The pause outlasts the clip of one second, so a source that ran on would show it.
        ear.Listen(2);
        Assert.Equal((false, 0.25f), (source.IsPlaying, source.Position));

        source.UnPause();
        // At double pitch a quarter of a second covers half a second of the clip: 0.25 + 0.5 =
        // 0.75.
        source.Pitch = 2;
        ear.Listen(0.25f);
        Assert.Equal((true, 0.75f), (source.IsPlaying, source.Position));

        // 0.75 + 0.5 passes the end at 1 and wraps to 0.25.
        source.Loop = true;
        ear.Listen(0.25f);
        Assert.Equal((true, 0.25f), (source.IsPlaying, source.Position));

        // Without the loop, 0.25 + 0.8 runs over the end, which stops the source and takes its
        // position back to 0.
        source.Loop = false;
        ear.Listen(0.4f);
        Assert.Equal((false, 0f), (source.IsPlaying, source.Position));
    }

    [Fact]
    public void Nothing_that_a_source_is_told_makes_a_click()
    {
        var source = Add(new() { Clip = Steady, Loop = true });
        (Action Order, float Level)[] steps =
        [
            (source.Play, 0.5f),
            (() => source.Volume = 0.4f, 0.2f),
            (() => source.Mute = true, 0),
            (() => source.Mute = false, 0.2f),
            (source.Pause, 0),
            (source.UnPause, 0.2f),
            (() => source.Position = 0.95f, 0.2f),
            (source.Stop, 0),
            (source.Play, 0.2f),
            (() => source.Node.Active = false, 0),
            (() => source.PlayOneShot(Steady), 0),
        ];

        // The leading zero makes the step from silence to the first sample count as a jump too.
        List<float> heard = [0];
        // Each order acts on the state that the last one left: the volume of 0.4 outlives the
        // stop, so the second play gives 0.5 * 0.4 = 0.2. The level is read from the last sample,
        // when any fade must be over.
        foreach (var (order, level) in steps)
        {
            order();
            heard.AddRange(ear.Listen(0.1f));
            Assert.Equal(level, heard[^1], 0.001f);
        }

        // Neighbouring samples may differ by 0.002 at most, so a rise from 0 to 0.5 has to be
        // spread over 250 samples or more.
        Assert.InRange(heard.Zip(heard.Skip(1), (before, after) => MathF.Abs(after - before)).Max(), 0, 0.002f);
    }

    [Fact]
    public void Copies_of_a_clip_do_not_pile_up()
    {
        var source = Add(new());
        source.PlayOneShot(Steady, 0.1f);
        source.PlayOneShot(Steady, 0.1f);
        // One copy gives 0.5 * 0.1 = 0.05, so two in the same frame sound as one. Asked for at
        // every frame, the copies come to three times that and no more.
        Assert.Equal(0.05f, ear.Listen(0.1f)[^1], 0.001f);
        Assert.Equal(0.15f, ear.Listen(0.5f, () => source.PlayOneShot(Steady, 0.1f))[^1], 0.001f);
    }

    [Fact]
    public void Peaks_stay_a_decibel_under_full_scale_when_every_bus_is_overloaded()
    {
        var sources = Enum.GetValues<AudioBus>().Select(bus => Add(new() { Bus = bus })).ToList();
        var blast = Clip.Named("tower/bomb");
        float[] heard = ear.Listen(1, () => sources.ForEach(source => source.PlayOneShot(blast, 10)));
        // A decibel under full scale is about 0.891. The lower bound catches a mixer that holds
        // the peaks down further than it must.
        Assert.InRange(Ear.Peak(heard), 0.8f, 0.89f);
    }

    [Fact]
    public void Sixty_fighting_units_do_not_drown_the_music()
    {
        var music = Add(new() { Clip = Clip.Named("music/battle"), Volume = 0.4f, Bus = AudioBus.Music, PlayOnEnable = true });
        float alone = Ear.Decibels(ear.Listen(4));
        // The music is measured first and then stopped, so that the second measurement holds the
        // blows alone.
        music.Stop();

        var units = Enumerable.Range(0, 60).Select(_ => Add(new() { Bus = AudioBus.Crowd })).ToList();
        var blows = Enumerable.Range(1, 11).Select(type => Clip.Named($"voice/{type}/{type % 5 + 1}/heavy")).ToList();
        void Strike() => Rng.Pick(units).PlayOneShot(Rng.Pick(blows));
        // One blow starts at each frame, from a random unit. Their mean level may lie from 8
        // decibels under the music to 1 above it.
        Assert.InRange(Ear.Decibels(ear.Listen(4, Strike)) - alone, -8, 1);
    }

    [Fact]
    public void The_recorder_writes_a_wav_file_of_sixteen_bit_stereo_at_the_mixers_rate()
    {
        const int HeaderBytes = 44, SoundBytes = Mixer.SampleRate * Mixer.Channels * sizeof(short);
        string path = Path.GetTempFileName();
        using (var recorder = new WavRecorder(path))
        {
            Mixer.Current.Output = recorder;
            ear.Listen(1);
        }

        // The file is read only after the using block has disposed the recorder.
        byte[] recorded = File.ReadAllBytes(path);
        File.Delete(path);
        Assert.Equal(HeaderBytes + SoundBytes, recorded.Length);
        Assert.Equal("RIFF WAVEfmt  data", $"{Encoding.ASCII.GetString(recorded, 0, 4)} {Encoding.ASCII.GetString(recorded, 8, 8)} {Encoding.ASCII.GetString(recorded, 36, 4)}");
        // The slice starts at the length of the format chunk, so offsets count from byte 16. The
        // values are that length, 16, then PCM as 1, two channels, the rate, bytes a second, four
        // bytes for a stereo sample and 16 bits.
        var format = recorded.AsSpan(16, 20);
        Assert.Equal(
            (16, 1, 2, Mixer.SampleRate, Mixer.SampleRate * 4, 4, 16),
            (BitConverter.ToInt32(format), BitConverter.ToInt16(format[4..]), BitConverter.ToInt16(format[6..]), BitConverter.ToInt32(format[8..]),
                BitConverter.ToInt32(format[12..]), BitConverter.ToInt16(format[16..]), BitConverter.ToInt16(format[18..])));
        // The RIFF length leaves out its own first 8 bytes, and the data length counts the sound
        // alone.
        Assert.Equal((recorded.Length - 8, SoundBytes), (BitConverter.ToInt32(recorded, 4), BitConverter.ToInt32(recorded, 40)));
    }

    AudioSource Add(AudioSource source) => Stage.Root.AddChild("Source").Add(source);
}
