/*
 * Turns lines of text into calls on one game. Run splits each line into words and hands them to
 * Take, whose switch picks the call by the step's name and the number of its words. Number,
 * Duration and Value convert the words, while Store and Expect write and check saved values. The
 * first step that fails ends the run.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Flagfall.Playtest;

/// <summary>Plays a script: one step a line, as docs/playtest.md lists them.</summary>
public sealed partial class Script(Play game, TextWriter output)
{
    /// <returns>The number of steps taken.</returns>
    public int Run(IEnumerable<string> lines)
    {
        int steps = 0;
        foreach (var (index, line) in lines.Index())
        {
            // A comment starts at a word that begins with #, so "wait 2 # rest" leaves two words,
            // while a # inside a word or a quoted text stays.
            string[] words = [.. Word().Matches(line).Select(match => match.Value).TakeWhile(word => word[0] != '#')];
            try
            {
                // Blank lines and comments are passed over and do not count as steps.
                if (words.Length > 0)
                {
                    Take(words);
                    steps++;
                }
            }
            catch (Exception fault) when (fault is PlayException or FormatException or OverflowException)
            {
                // The index starts at 0 and editors count from 1. Exceptions of other types pass
                // through unchanged, keeping their own type and trace.
                throw new PlayException($"line {index + 1}, '{line.Trim()}': {fault.Message}", fault);
            }
        }

        return steps;
    }

    /// <summary>
    /// The invariant culture reads "1.5" alike on a machine that writes decimals with a comma.
    /// </summary>
    static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>
    /// The switch binds tighter than the multiplication, so "1.5h" is 1.5 times one hour, or 90
    /// minutes. A bare "90" is refused, because its last character is taken as the unit.
    /// </summary>
    static TimeSpan Duration(string word) => Number(word[..^1]) * word[^1] switch
    {
        's' => TimeSpan.FromSeconds(1),
        'm' => TimeSpan.FromMinutes(1),
        'h' => TimeSpan.FromHours(1),
        'd' => TimeSpan.FromDays(1),
        _ => throw new FormatException("A duration ends in s, m, h or d."),
    };

    /// <summary>
    /// The way a value is written decides its type: "5" in quotes is text, 5.0 a float and 5 an
    /// int. Quotes are tested first, so a point inside a text does not make it a number.
    /// </summary>
    static object Value(string word) => word switch
    {
        ['"', .. var text, '"'] => text,
        _ when word.Contains('.') => Number(word),
        _ => int.Parse(word, CultureInfo.InvariantCulture),
    };

    static void Store(string key, object value)
    {
        switch (value)
        {
            case string text: Prefs.SetString(key, text); break;
            case float number: Prefs.SetFloat(key, number); break;
            case int whole: Prefs.SetInt(key, whole); break;
        }
    }

    static void Expect(string key, object wanted)
    {
        // The target type object boxes each result as its own type. Equals on boxed values needs
        // equal types too, so an int 2 never matches a float 2, and a script must expect a value
        // in the form in which it was set.
        object stored = wanted switch { string => Prefs.GetString(key), float => Prefs.GetFloat(key), _ => Prefs.GetInt(key) };
        if (!stored.Equals(wanted))
        {
            throw new PlayException($"The store holds {(Prefs.Has(key) ? stored : "nothing")}.");
        }
    }

    /// <summary>
    /// The quoted form comes first, so a text with spaces stays one word, quotes included. A quote
    /// that is never closed falls to the second form and splits at the spaces.
    /// </summary>
    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Word();

    void Take(string[] words)
    {
        // Only steps that prepare a start, move the clock or check the store make sense without a
        // running game.
        if (!game.IsRunning && words[0] is not ("set" or "setting" or "remote" or "start" or "clock" or "expect"))
        {
            throw new PlayException("The game is not running.");
        }

        // The first arm that fits wins, so the special forms of hammer must stay above the general
        // one, which would take "wandering" or "resting" for a target. In "hammer 5 resting 1 A
        // B", 5 and 1 are the numbers, and the targets start at the fifth word. For the same
        // reason, the expect for a running game comes before the one that goes through Prepare.
        _ = words switch
        {
            ["set", var key, var value] => game.Prepare(() => Store(key, Value(value))),
            ["setting", var field, var json] => game.WithSetting(field, json),
            ["remote", var key, var json] => game.WithRemote(key, json),
            ["start"] => game.Start(),
            ["start", "map"] => game.StartOnTheMap(),
            ["start", "map", var level] => game.StartOnTheMap(level: (int)Number(level)),
            ["stop"] => game.Stop(),
            ["clock", var duration] => game.MoveClock(Duration(duration)),
            ["tap", var target] => game.Tap(target),
            ["double", var target] => game.DoubleTap(target),
            ["hammer", var seconds, "wandering", _, ..] => game.Wander(Number(seconds), words[3..]),
            ["hammer", var seconds, "resting", var rest, _, ..] => game.Hammer(Number(seconds), Number(rest), words[4..]),
            ["hammer", var seconds, _, ..] => game.Hammer(Number(seconds), words[2..]),
            ["drag", _, _, ..] => game.Drag(words[1..]),
            ["press", var target] => game.Press(game.Locate(target)),
            ["move", var target] => game.MoveTo(game.Locate(target)),
            ["release"] => game.Release(),
            ["type", var text] => game.Do(() => Input.Feed.Type(text)).Step(),
            ["pinch", var factor] => game.Pinch(Number(factor)),
            ["window", var width, var height] => game.Resize((int)Number(width), (int)Number(height)),
            ["blur"] => game.Blur(),
            ["minimise"] => game.Minimise(),
            ["wait", var seconds] => game.Wait(Number(seconds)),
            ["until", var target] => game.Until(target),
            ["until", var target, var seconds] => game.Until(target, Number(seconds)),
            ["expect", var key, var value] when game.IsRunning => game.Do(() => Expect(key, Value(value))),
            ["expect", var key, var value] => game.Prepare(() => Expect(key, Value(value))),
            ["fight"] => game.Do(() => new Commander(game).Fight()),
            ["solve"] => game.Solve(),
            ["answer", "right" or "wrong"] => game.Do(() => new PuzzlePlayer(game).Answer(right: words[1] == "right")),
            ["fight", var seconds] => game.Do(() => new Commander(game).FightFor(Number(seconds))),
            ["draw"] => game.Draw(),
            ["look"] => game.Do(() => output.WriteLine(game.Look())),
            ["record", var file] => game.Record(file.Trim('"')),
            ["shot", var file] => game.Shot(file.Trim('"')),
            _ => throw new PlayException("There is no such step."),
        };
    }
}
