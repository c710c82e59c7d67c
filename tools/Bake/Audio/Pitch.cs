namespace Flagfall.Bake;

/// <summary>A frequency in a recipe: hertz (<c>440</c>), a note (<c>F#4</c>) or a multiple of the note played (<c>x2</c>).</summary>
readonly record struct Pitch(float Value, bool IsRelative)
{
    public const int Octave = 12;
    public const float Concert = 440;
    const int ConcertKey = 69;

    public float Hertz(float played) => IsRelative ? Value * played : Value;

    public static Pitch Parse(string text, ScriptLine line) => text switch
    {
        ['x', .. var ratio] => new Pitch(line.ParseNumber(ratio), IsRelative: true),
        [>= 'A' and <= 'G', ..] => new Pitch(OfKey(ParseKey(text, line)), IsRelative: false),
        _ => new Pitch(line.ParseNumber(text), IsRelative: false),
    };

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave);

    /// <summary>The frequency of a key, counted in semitones with middle C as 60.</summary>
    public static float OfKey(int key) => Concert * Ratio(key - ConcertKey);

    public static int ParseKey(string note, ScriptLine line)
    {
        var (semitone, rest) = ParseLetter(note, line);
        return int.TryParse(rest, out var octave) ? (octave + 1) * Octave + semitone : throw line.Error($"'{note}' is not a note");
    }

    /// <summary>Splits "Bb4" or "F#m" into its semitones above C and whatever follows.</summary>
    public static (int Semitone, string Suffix) ParseLetter(string text, ScriptLine line)
    {
        var natural = "C D EF G A B".IndexOf(text[0]);
        if (natural < 0)
        {
            throw line.Error($"'{text}' is not a note");
        }

        return text[1..] switch
        {
            ['#', .. var suffix] => (natural + 1, suffix),
            ['b', .. var suffix] => (natural - 1, suffix),
            var suffix => (natural, suffix),
        };
    }
}

/// <summary>A frequency that slides through evenly spaced stops, written <c>200>800>400</c>.</summary>
sealed class Slide(Pitch[] stops)
{
    public static Slide? Parse(string? text, ScriptLine line) =>
        text is null ? null : new Slide([.. text.Split('>').Select(stop => Pitch.Parse(stop, line))]);

    /// <summary>Which two of <paramref name="count"/> stops a progress of 0 to 1 lies between, and how far along.</summary>
    public static (int From, int To, float Blend) Locate(float progress, int count)
    {
        var place = Math.Min(progress, 1) * (count - 1);
        var from = (int)place;
        return (from, Math.Min(from + 1, count - 1), place - from);
    }

    public float At(float progress, float played)
    {
        var (from, to, blend) = Locate(progress, stops.Length);
        var start = stops[from].Hertz(played);
        return from == to ? start : start * MathF.Pow(stops[to].Hertz(played) / start, blend);
    }
}
