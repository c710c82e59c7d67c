/*
 * Renders a written piece of music to a recording. The constructor reads the first block as the
 * piece's heading and tracks and the rest as sections; Render then walks the form, and Play turns
 * each symbol into keys, has the orchestra render them and lays the samples on a looping tape.
 * Positions are in bars within a section until firstBar is added, and only Seconds turns them into
 * time. One Random, seeded by the piece's name, serves both the force of the notes and the
 * instruments, so the order of playing affects the result.
 */
namespace Flagfall.Bake;

/// <summary>A piece of music in four-four time: tracks, sections, and the order in which the sections are played as one loop.</summary>
sealed class Score
{
    const int BeatsPerBar = 4;
    const float SoftHit = 0.45f;

    /// <summary>No two notes are struck equally hard: each is up to this much softer.</summary>
    const float Unevenness = 0.14f;

    readonly ScriptLine heading;
    readonly Orchestra orchestra;
    readonly Random random;
    readonly Dictionary<string, ScriptLine> tracks = [];
    readonly Dictionary<string, Section> sections = [];
    /// <summary>
    /// Samples by instrument and exact note, so a repeated note is rendered once and draws its
    /// chance once. The same array is handed out again, so nothing may write to it.
    /// </summary>
    readonly Dictionary<(string Instrument, Note Note), float[]> played = [];
    readonly double secondsPerBar;
    readonly float swing;

    public Score(List<ScriptBlock> blocks, Orchestra orchestra)
    {
        this.orchestra = orchestra;
        heading = blocks[0].Heading;
        heading.Allow("tempo", "swing", "form", "loud", "ring");
        // Name reads the heading, which therefore has to be set first.
        random = Orchestra.ChanceFor(Name);
        secondsPerBar = BeatsPerBar * 60.0 / (heading.Number("tempo") ?? throw heading.Error("a piece needs a tempo"));
        swing = heading.Number("swing") ?? 0;

        foreach (var track in blocks[0].Lines)
        {
            track.Allow("level", "pan", "room", "from", "shift", "gate", "strum");
            tracks[track.Words[0]] = track;
        }

        foreach (var block in blocks.Skip(1))
        {
            block.Heading.Allow("like");
            // The model is looked up among the sections read so far, so it has to stand above the
            // section that is like it.
            sections[block.Name] = new Section(block, block.Heading.Text("like") is { } model ? SectionNamed(model) : null);
        }
    }

    public string Name => heading.Name;

    public Recording Render()
    {
        var form = (heading.Text("form") ?? throw heading.Error("a piece needs a form")).Split(',').Select(SectionNamed).ToList();
        var tape = new Tape(Tape.Samples(form.Sum(section => section.Bars) * secondsPerBar), isLoop: true);
        var firstBar = 0;
        foreach (var section in form)
        {
            foreach (var track in section.Tracks)
            {
                foreach (var symbol in section.Symbols(track))
                {
                    Play(tape, TrackNamed(track, symbol.Line), symbol, section.ChordAt(symbol.Start), firstBar);
                }
            }

            firstBar += section.Bars;
        }

        return tape.Master(heading.Number("loud") ?? -17, heading.Number("ring") ?? 1.6f);
    }

    void Play(Tape tape, ScriptLine track, Symbol symbol, Chord chord, int firstBar)
    {
        var start = Seconds(firstBar + symbol.Start);
        // Swing makes equal stretches of a bar unequal in time, so the length is the difference of
        // two swung moments. Rounding the hold to a millisecond then lets nearly equal notes share
        // their samples.
        var length = Seconds(firstBar + symbol.Start + symbol.Length) - start;
        var hold = (float)Math.Round(length * (track.Number("gate") ?? 0.9f), 3);
        var force = (symbol.Text == "o" ? SoftHit : 1) * (1 - Unevenness * random.NextSingle());
        var placement = new Placement(force * (track.Number("level") ?? 1), track.Number("pan") ?? 0, track.Number("room") ?? 0);

        // Voicing can return keys out of order, and strum delays each key after the one before, so
        // sorting makes a strum run from low to high.
        foreach (var key in Keys(symbol, chord, track).Order())
        {
            var note = new Note(Pitch.OfKey(key + (int)(track.Number("shift") ?? 0)), hold);
            if (!played.TryGetValue((track.Name, note), out var samples))
            {
                played[(track.Name, note)] = samples = orchestra.Play(orchestra.Instrument(track.Name, track), note, random);
            }

            tape.Add(samples, Tape.Samples(start), placement);
            start += track.Number("strum") ?? 0;
        }
    }

    static IEnumerable<int> Keys(Symbol symbol, Chord chord, ScriptLine track)
    {
        var lowest = Pitch.ParseKey(track.Text("from") ?? "A4", track);
        // Over a C chord with from=E4 (key 64), "*" folds each note on its own and gives 72, 64
        // and 67, while "3" counts up from the root at 72 and gives 76.
        return symbol.Text switch
        {
            "x" or "o" => [lowest],
            "*" => chord.Voicing(lowest),
            [>= '0' and <= '9', ..] => [chord.Degree(symbol.Text, lowest, symbol.Line)],
            _ => [Pitch.ParseKey(symbol.Text, symbol.Line)],
        };
    }

    /// <summary>Swing lengthens the first half of every beat at the cost of the second.</summary>
    double Seconds(double bars)
    {
        // Whole beats stay put, so swing leaves the length of a bar alone. With a swing of 0.2,
        // beat 2.5 moves to 2.6 and beat 2.75 to 2.8.
        var beats = bars * BeatsPerBar;
        var offBeat = Math.Abs(beats - Math.Round(beats));
        return (beats + swing * offBeat) / BeatsPerBar * secondsPerBar;
    }

    Section SectionNamed(string name) => sections.GetValueOrDefault(name) ?? throw heading.Error($"there is no section '{name}'");

    ScriptLine TrackNamed(string name, ScriptLine user) =>
        tracks.GetValueOrDefault(name) ?? throw user.Error($"there is no track '{name}'");
}
