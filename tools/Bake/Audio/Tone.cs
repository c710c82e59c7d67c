/*
 * Renders one note, as a script line describes it, to a single channel of samples. The constructor
 * reads the settings, which decide the stages that take part; Render then works in blocks of
 * ControlStep samples. For each block Steer sets the pitch step, modulation depth, vowel shape and
 * filter tunings, and NextSample uses them for every sample until the next block. The modulation
 * phase carries over between blocks, so it runs on unbroken.
 */
namespace Flagfall.Bake;

/// <summary>What an instrument is asked to play: a frequency, held for some seconds.</summary>
readonly record struct Note(float Hertz, float Hold);

/// <summary>One oscillator on its way through modulation, overdrive, filters and a loudness contour.</summary>
sealed class Tone
{
    public static readonly string[] Settings =
    [
        "pitch", "glide", "attack", "decay", "sustain", "release", "low", "band", "high", "q", "sweep",
        "fm", "depth", "vibrato", "tremolo", "rate", "drive", "say", "size",
    ];

    /// <summary>Pitch, filters and loudness are worked out once in this many samples.</summary>
    const int ControlStep = 16;

    /// <summary>Like a player's, the vibrato grows in over the start of a note.</summary>
    const float VibratoOnset = 0.2f;

    readonly Note note;
    readonly Contour contour;
    readonly Oscillator oscillator;
    /// <summary>
    /// A null pitch holds the note's own frequency; a null filter or depth slide makes NextSample
    /// skip that stage.
    /// </summary>
    readonly Slide? pitch, low, band, high, depth;
    readonly Filter lowFilter, bandFilter, highFilter = new();
    readonly Mouth? mouth;
    readonly float glide, sweep, fmRatio, vibrato, tremolo, rate, drive;
    /// <summary>
    /// The step is in cycles per sample, so a steady 480 Hz at 48000 samples a second gives 0.01.
    /// </summary>
    float step, fmDepth, fmPhase;

    public Tone(ScriptLine line, Note note, Random random)
    {
        this.note = note;
        contour = Contour.Read(line, note.Hold);
        pitch = Slide.Parse(line.Text("pitch"), line);
        low = Slide.Parse(line.Text("low"), line);
        band = Slide.Parse(line.Text("band"), line);
        high = Slide.Parse(line.Text("high"), line);
        depth = Slide.Parse(line.Text("depth"), line);
        glide = line.Number("glide") ?? contour.Length;
        sweep = line.Number("sweep") ?? contour.Length;
        fmRatio = line.Number("fm") ?? 1;
        vibrato = line.Number("vibrato") ?? 0;
        tremolo = line.Number("tremolo") ?? 0;
        rate = line.Number("rate") ?? 5.5f;
        drive = line.Number("drive") ?? 0;
        lowFilter = new Filter(line.Number("q") ?? Filter.Flat);
        bandFilter = new Filter(line.Number("q") ?? 1);
        oscillator = Oscillator.Create(line.Words[0], pitch?.At(0, note.Hertz) ?? note.Hertz, random);

        if (line.Text("say") is not { } vowels)
        {
            return;
        }

        // All is true of an empty string, so an empty value has to be turned away by its own test.
        if (vowels == "" || !vowels.All(Mouth.Formants.ContainsKey))
        {
            throw line.Error("only a, e, i, o and u can be said");
        }

        mouth = new Mouth(vowels, line.Number("size") ?? 1);
    }

    public float[] Render()
    {
        // Rounds up to whole blocks with at least one sample to spare: 100 samples become 112, and
        // so do 96.
        var samples = new float[(Tape.Samples(contour.Length) / ControlStep + 1) * ControlStep];
        var gain = 0f;
        for (var start = 0; start < samples.Length; start += ControlStep)
        {
            // Steers to the block's end, so that the gain can ramp there from the last block's
            // value, beginning at 0; jumping every 16 samples would add clicks. Pitch and filters
            // hold still within the block.
            var nextGain = Steer((start + ControlStep) / (float)Tape.SampleRate);
            for (var i = 0; i < ControlStep; i++)
            {
                samples[start + i] = NextSample() * float.Lerp(gain, nextGain, i / (float)ControlStep);
            }

            gain = nextGain;
        }

        return samples;
    }

    /// <summary>Moves everything that changes slowly to where it is at this time, and returns the loudness there.</summary>
    float Steer(float time)
    {
        var wobble = MathF.Sin(MathF.Tau * rate * time);
        var hertz = pitch?.At(time / glide, note.Hertz) ?? note.Hertz;
        // With the onset at 0.2 s, vibrato has half its depth at 0.1 s.
        step = hertz * Pitch.Ratio(vibrato * wobble * Math.Min(time / VibratoOnset, 1)) / Tape.SampleRate;

        var progress = time / sweep;
        fmDepth = (depth?.At(progress, note.Hertz) ?? 0) / MathF.Tau;
        mouth?.Shape(progress);
        if (low is not null)
        {
            lowFilter.Tune(low.At(progress, note.Hertz));
        }

        if (band is not null)
        {
            bandFilter.Tune(band.At(progress, note.Hertz));
        }

        if (high is not null)
        {
            highFilter.Tune(high.At(progress, note.Hertz));
        }

        // Tremolo only takes loudness away: at 0.4 the factor swings between 0.6 and 1.
        return contour.At(time) * (1 - tremolo * (1 - wobble) / 2);
    }

    float NextSample()
    {
        var bend = 0f;
        if (depth is not null)
        {
            bend = fmDepth * MathF.Sin(MathF.Tau * fmPhase);
            // Wrapping below 1 keeps the float phase precise through a long note.
            fmPhase = (fmPhase + step * fmRatio) % 1;
        }

        var sample = oscillator.Next(step, bend);
        if (mouth is not null)
        {
            sample = mouth.Speak(sample);
        }

        if (band is not null)
        {
            sample = bandFilter.Split(sample).Band;
        }

        if (low is not null)
        {
            sample = lowFilter.Split(sample).Low;
        }

        if (high is not null)
        {
            sample = highFilter.Split(sample).High;
        }

        // Tanh comes last, so it bounds whatever the filters let through to between -1 and 1.
        return drive > 0 ? MathF.Tanh(sample * drive) : sample;
    }
}
