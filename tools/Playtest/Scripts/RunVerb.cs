/*
 * Plays one script in one game and reports the number of steps. Lines are read only as the script
 * asks for them, so steps typed at standard input are played as they arrive. A failing step throws
 * a PlayException, which Execute turns into a failed outcome.
 */
using System.CommandLine;

namespace Flagfall.Playtest;

/// <summary>Plays a script from a file or from standard input.</summary>
public sealed class RunVerb : Verb
{
    readonly Argument<string> script = new("script") { Description = "The script's file, or - for standard input" };

    public RunVerb() : base("run", "Plays a script") => Add(script);

    protected override Outcome Run(ParseResult arguments)
    {
        string file = arguments.GetRequiredValue(script);
        using var game = NewGame(arguments);
        _ = new Watchdog(game);
        int steps = new Script(game, Console.Out).Run(file == "-" ? StandardInput() : File.ReadLines(file));
        game.Stop();
        return new(true, $"{steps} steps");
    }

    /// <summary>
    /// A blank line does not end the script; only the end of the input does, where ReadLine gives
    /// null.
    /// </summary>
    static IEnumerable<string> StandardInput()
    {
        while (Console.ReadLine() is { } line)
        {
            yield return line;
        }
    }
}
