namespace Flagfall.Bake;

/// <summary>A room: echoes run round eight delay lines that all feed one another, and dull as they die away.</summary>
sealed class Reverb
{
    const float Diffusion = 0.62f;
    const float Brightness = 0.52f;
    const float LowestFrequency = 220;
    const float OutputLevel = 0.3f;

    // Prime lengths, so that no two lines echo in step: from 3.4 to 66 ms.
    readonly DelayLine[] diffusers = [new(163), new(229), new(397), new(569)];
    readonly DelayLine[] lines = [new(1181), new(1399), new(1637), new(1889), new(2179), new(2467), new(2803), new(3163)];
    readonly Filter rumble = new Filter().Tune(LowestFrequency);
    readonly float[] feedback, echoes;

    /// <param name="seconds">How long the echoes take to fall by 60 dB.</param>
    public Reverb(float seconds)
    {
        feedback = [.. lines.Select(line => MathF.Pow(0.001f, line.Length / (seconds * Tape.SampleRate)))];
        echoes = new float[lines.Length];
    }

    public (float Left, float Right) Next(float input)
    {
        // The faint offset keeps a silent room's numbers out of the tiny range where processors crawl.
        input = rumble.Split(input + 1e-12f).High + 1e-12f;
        foreach (var diffuser in diffusers)
        {
            var delayed = diffuser.Oldest;
            var stored = input + delayed * Diffusion;
            diffuser.Push(stored);
            input = delayed - stored * Diffusion;
        }

        var sum = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            echoes[i] += (lines[i].Oldest * feedback[i] - echoes[i]) * Brightness;
            sum += echoes[i];
        }

        var reflection = sum * 2 / lines.Length;
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i].Push(echoes[(i + 3) % lines.Length] - reflection + input);
        }

        var left = echoes[0] - echoes[2] + echoes[4] - echoes[6];
        var right = echoes[1] - echoes[3] + echoes[5] - echoes[7];
        return (left * OutputLevel, right * OutputLevel);
    }

    sealed class DelayLine(int length)
    {
        readonly float[] samples = new float[length];
        int cursor;

        public int Length => samples.Length;

        public float Oldest => samples[cursor];

        public void Push(float sample)
        {
            samples[cursor] = sample;
            if (++cursor == samples.Length)
            {
                cursor = 0;
            }
        }
    }
}
