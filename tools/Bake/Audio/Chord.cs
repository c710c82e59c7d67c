namespace Flagfall.Bake;

/// <summary>A chord symbol such as <c>F#m7</c>: its root in semitones above C, and its notes in semitones above the root.</summary>
sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string symbol, ScriptLine line)
    {
        var (root, quality) = Pitch.ParseLetter(symbol, line);
        return new Chord(root, quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m6" => [0, 3, 7, 9],
            "sus" => [0, 5, 7],
            "dim" => [0, 3, 6],
            _ => throw line.Error($"'{symbol}' is not a chord"),
        });
    }

    /// <summary>Every note, folded into the octave from <paramref name="lowest"/> up, so that voices move little.</summary>
    public IEnumerable<int> Voicing(int lowest) => Intervals.Select(interval => Fold(Root + interval, lowest));

    /// <summary>The key of one degree, counted from the first root at or above <paramref name="lowest"/>.</summary>
    public int Degree(string degree, int lowest, ScriptLine line) => Fold(Root, lowest) + degree switch
    {
        "1" => 0,
        "3" => Intervals[1],
        "5" => Intervals[2],
        "8" => Pitch.Octave,
        "10" => Pitch.Octave + Intervals[1],
        "12" => Pitch.Octave + Intervals[2],
        _ => throw line.Error($"'{degree}' is not 1, 3, 5, 8, 10 or 12"),
    };

    static int Fold(int semitone, int lowest) => lowest + ((semitone - lowest) % Pitch.Octave + Pitch.Octave) % Pitch.Octave;
}
