using System.CommandLine;

namespace Flagfall.Playtest;

/// <summary>How a verb ended: its one summary line, and whether anything fell short.</summary>
public readonly record struct Outcome(bool Passed, string Summary);

/// <summary>One of the tool's verbs. Every subclass is found and offered by itself.</summary>
public abstract class Verb(string name, string description) : Command(name, description)
{
    public static readonly Option<int> Seed = new("--seed")
    {
        Description = "Seeds all chance",
        DefaultValueFactory = _ => 1,
        Recursive = true,
    };

    public static readonly Option<string?> Data = new("--data")
    {
        Description = "The folder of the saves (default: a new temporary one)",
        Recursive = true,
    };

    /// <summary>One of each class of this tool that is a <typeparamref name="T"/>, in the order of their names.</summary>
    public static IEnumerable<T> AllOf<T>() => typeof(Verb).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);

    public int Execute(ParseResult arguments)
    {
        Outcome outcome;
        try
        {
            outcome = Run(arguments);
        }
        catch (Exception fault) when (fault is PlayException or IOException)
        {
            Console.WriteLine(fault.Message);
            outcome = new(false, "stopped early");
        }

        Console.WriteLine($"{Name}: {(outcome.Passed ? "ok" : "FAILED")}, {outcome.Summary}");
        return outcome.Passed ? 0 : 1;
    }

    protected static Play NewGame(ParseResult arguments) => new(arguments.GetValue(Seed), arguments.GetValue(Data));

    protected abstract Outcome Run(ParseResult arguments);
}
