/*
 * Reads the text format that recipes and scores are written in. ReadAll turns a file into blocks,
 * each a heading with its indented lines, and Expand multiplies a block by the rows of a table. A
 * ScriptLine splits its text into words and settings at once, but checks the settings' names and
 * numbers only when its user calls Allow, Number or ParseNumber. It remembers its place in the
 * file, so that errors found much later still point to it.
 */
using System.Globalization;

namespace Flagfall.Bake;

/// <summary>One line of a recipe or score: bare words, then <c>key=value</c> settings.</summary>
sealed class ScriptLine
{
    readonly Dictionary<string, string> settings = [];
    readonly string place;
    readonly string text;

    public ScriptLine(string text, string place)
    {
        this.text = text;
        // Set before the loop, since Error needs it for a setting given twice.
        this.place = place;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A token is a setting only if it has exactly one equals sign; with none or several it
            // is kept whole as a word.
            if (token.Split('=') is not [var key, var value])
            {
                Words.Add(token);
            }
            else if (!settings.TryAdd(key, value))
            {
                throw Error($"'{key}' is set twice");
            }
        }
    }

    public List<string> Words { get; } = [];

    /// <summary>The word that follows a heading's keyword.</summary>
    public string Name => Words.Count > 1 ? Words[1] : throw Error("a name is missing");

    public string? Text(string key) => settings.GetValueOrDefault(key);

    /// <summary>
    /// Null means that the setting is absent, which leaves the default to the caller; a value that
    /// is there but is no number throws.
    /// </summary>
    public float? Number(string key) => Text(key) is { } value ? ParseNumber(value) : null;

    /// <summary>
    /// The invariant culture keeps "0.5" the same number on a machine whose language writes
    /// decimals with a comma.
    /// </summary>
    public float ParseNumber(string value) =>
        float.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : throw Error($"'{value}' is not a number");

    /// <summary>Rejects any other setting, so that a typing slip is not silently ignored.</summary>
    public void Allow(params string[] keys)
    {
        if (settings.Keys.Except(keys).FirstOrDefault() is { } unknown)
        {
            throw Error($"'{unknown}' means nothing here");
        }
    }

    /// <summary>
    /// Parses the filled-in text afresh, so a value may also land in a setting, and the copy keeps
    /// the place of the line it came from.
    /// </summary>
    public ScriptLine Replace(string placeholder, string value) => new(text.Replace(placeholder, value), place);

    /// <summary>
    /// Returns the exception for the caller to throw, so that it fits into expressions such as "??
    /// throw".
    /// </summary>
    public BakeException Error(string message) => new($"{place}: {message}");
}

/// <summary>A heading and the indented lines under it.</summary>
sealed record ScriptBlock(ScriptLine Heading, List<ScriptLine> Lines)
{
    public string Keyword => Heading.Words[0];

    public string Name => Heading.Name;

    public static List<ScriptBlock> ReadAll(string path)
    {
        var blocks = new List<ScriptBlock>();
        foreach (var (index, text) in File.ReadLines(path).Index())
        {
            if (text.Trim() is "" or ['#', ..])
            {
                continue;
            }

            var line = new ScriptLine(text, $"{path}({index + 1})");
            // A line of settings alone stops here, so users of a line that was read can take
            // Words[0] without checking.
            if (line.Words.Count == 0)
            {
                throw line.Error("a line starts with a word");
            }

            if (!text.StartsWith(' '))
            {
                blocks.Add(new ScriptBlock(line, []));
            }
            else if (blocks.Count > 0)
            {
                blocks[^1].Lines.Add(line);
            }
            else
            {
                throw line.Error("an indented line needs a heading above it");
            }
        }

        return blocks;
    }

    /// <summary>One copy of this block for each row of a table whose first column its name mentions as <c>{column}</c>.</summary>
    public IEnumerable<ScriptBlock> Expand(ScriptBlock table)
    {
        var placeholders = table.Heading.Words.Skip(1).Select(column => $"{{{column}}}").ToList();
        // Only the first column decides: a block whose name lacks it comes back as it is, even if
        // it mentions other columns.
        if (!Name.Contains(placeholders[0]))
        {
            return [this];
        }

        return table.Lines.Select(row =>
        {
            if (row.Words.Count != placeholders.Count)
            {
                throw row.Error($"the table has {placeholders.Count} columns");
            }

            // With columns "size" and "pitch" and a row "big 80", "drum{size}" becomes "drumbig"
            // and "{pitch}" becomes 80, in the heading and the lines alike.
            ScriptLine Fill(ScriptLine line) =>
                placeholders.Zip(row.Words).Aggregate(line, (filled, cell) => filled.Replace(cell.First, cell.Second));
            return new ScriptBlock(Fill(Heading), [.. Lines.Select(Fill)]);
        });
    }
}
