namespace Flagfall.Bake;

/// <summary>One written symbol, with its start and length in bars.</summary>
readonly record struct Symbol(string Text, double Start, double Length, ScriptLine Line);

/// <summary>A stretch of a score: the bars of its chords and of each track. It is as long as its chords; shorter tracks repeat.</summary>
sealed class Section
{
    public const string ChordTrack = "chords";

    readonly Dictionary<string, List<Bar>> tracks;
    readonly List<Symbol> chords;

    /// <param name="model">A section whose tracks this one takes over, except those that it writes anew.</param>
    public Section(ScriptBlock block, Section? model)
    {
        tracks = new(model?.tracks ?? []);
        foreach (var lines in block.Lines.GroupBy(line => line.Words[0]))
        {
            tracks[lines.Key] = [.. lines.SelectMany(ReadBars)];
        }

        Bars = tracks.GetValueOrDefault(ChordTrack)?.Count ?? throw block.Heading.Error("a section needs chords");
        if (tracks.Values.FirstOrDefault(bars => Bars % bars.Count != 0) is { } uneven)
        {
            throw uneven[0].Line.Error($"{uneven.Count} bars do not go into the section's {Bars}");
        }

        chords = Symbols(ChordTrack);
    }

    public int Bars { get; }

    public IEnumerable<string> Tracks => tracks.Keys.Where(track => track != ChordTrack);

    public Chord ChordAt(double bar)
    {
        var symbol = chords.FindLast(chord => chord.Start <= bar + 1e-6);
        return Chord.Parse(symbol.Text, symbol.Line);
    }

    /// <summary>A bar is shared evenly among its symbols; "-" lengthens the one before, and "." is a rest.</summary>
    public List<Symbol> Symbols(string track)
    {
        var symbols = new List<Symbol>();
        for (var number = 0; number < Bars; number++)
        {
            var bar = tracks[track][number % tracks[track].Count];
            var length = 1.0 / bar.Symbols.Length;
            foreach (var (index, text) in bar.Symbols.Index())
            {
                if (text != "-")
                {
                    symbols.Add(new Symbol(text, number + index * length, length, bar.Line));
                }
                else if (symbols.Count > 0)
                {
                    symbols[^1] = symbols[^1] with { Length = symbols[^1].Length + length };
                }
                else
                {
                    throw bar.Line.Error("there is no note to hold");
                }
            }
        }

        symbols.RemoveAll(symbol => symbol.Text == ".");
        return symbols;
    }

    static IEnumerable<Bar> ReadBars(ScriptLine line)
    {
        foreach (var text in string.Join(' ', line.Words.Skip(1)).Split('|'))
        {
            var symbols = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (!BitOperations.IsPow2(symbols.Length % 3 == 0 ? symbols.Length / 3 : symbols.Length))
            {
                throw line.Error($"'{text.Trim()}' does not divide a bar into even beats or triplets");
            }

            yield return new Bar(symbols, line);
        }
    }

    sealed record Bar(string[] Symbols, ScriptLine Line);
}
