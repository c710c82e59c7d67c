namespace Flagfall.Bake;

/// <summary>The raw signal at the start of a tone.</summary>
abstract class Oscillator
{
    float phase;

    public static readonly string[] Names = ["sine", "triangle", "saw", "square", "noise", "string"];

    public static Oscillator Create(string name, float hertz, Random random) => name switch
    {
        "sine" => new Sine(),
        "triangle" => new Triangle(),
        "saw" => new Saw(),
        "square" => new Square(),
        "noise" => new Noise(random),
        _ => new PluckedString(hertz, random),
    };

    /// <summary>The next sample, <paramref name="step"/> cycles on, with the phase pushed by <paramref name="bend"/> cycles.</summary>
    public float Next(float step, float bend)
    {
        var sample = At(Wrap(phase + bend), step);
        phase = Wrap(phase + step);
        return sample;
    }

    protected abstract float At(float phase, float step);

    static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>Rounds off a jump at phase 0 over two samples, which keeps its overtones from folding back as a whine.</summary>
    static float SoftenJump(float phase, float step)
    {
        if (phase < step)
        {
            return -(1 - phase / step) * (1 - phase / step);
        }

        if (phase > 1 - step)
        {
            return (1 + (phase - 1) / step) * (1 + (phase - 1) / step);
        }

        return 0;
    }

    sealed class Sine : Oscillator
    {
        protected override float At(float phase, float step) => MathF.Sin(MathF.Tau * phase);
    }

    sealed class Triangle : Oscillator
    {
        protected override float At(float phase, float step) => 1 - 4 * MathF.Abs(Wrap(phase + 0.25f) - 0.5f);
    }

    sealed class Saw : Oscillator
    {
        protected override float At(float phase, float step) => 2 * phase - 1 - SoftenJump(phase, step);
    }

    sealed class Square : Oscillator
    {
        protected override float At(float phase, float step) =>
            (phase < 0.5f ? 1 : -1) + SoftenJump(phase, step) - SoftenJump(Wrap(phase + 0.5f), step);
    }

    sealed class Noise(Random random) : Oscillator
    {
        protected override float At(float phase, float step) => random.NextSingle() * 2 - 1;
    }

    /// <summary>A pluck that runs round a delay line one period long, losing a little treble on each lap.</summary>
    sealed class PluckedString : Oscillator
    {
        const float PickPosition = 0.17f;
        const float Scratch = 0.25f;

        readonly float[] line;
        readonly float tuning;
        int cursor;
        float previous, tunerIn, tunerOut;

        public PluckedString(float hertz, Random random)
        {
            // Averaging delays by half a sample; an all-pass filter supplies the fraction that whole samples cannot.
            var period = Tape.SampleRate / hertz - 0.5f;
            line = new float[(int)(period - 0.1f)];
            var fraction = period - line.Length;
            tuning = (1 - fraction) / (1 + fraction);

            for (var i = 0; i < line.Length; i++)
            {
                line[i] = (i < line.Length * PickPosition ? 1.2f : 0) + Scratch * (random.NextSingle() * 2 - 1);
            }

            var offset = line.Average();
            for (var i = 0; i < line.Length; i++)
            {
                line[i] -= offset;
            }
        }

        protected override float At(float phase, float step)
        {
            var sample = line[cursor];
            var dulled = (sample + previous) / 2;
            previous = sample;
            tunerOut = tuning * (dulled - tunerOut) + tunerIn;
            tunerIn = dulled;
            line[cursor] = tunerOut;
            cursor = (cursor + 1) % line.Length;
            return sample;
        }
    }
}
