using System.Collections.Concurrent;
using System.CommandLine;

namespace Flagfall.Playtest;

/// <summary>A walk through some screens. It is given a game that has not started, and a way to photograph what is on show.</summary>
public sealed record Tour(string Name, Action<Play, Action<string>> Walk);

/// <summary>A feature's share of the gallery. Every implementation is found by itself.</summary>
public interface IGalleryTours
{
    IEnumerable<Tour> Tours { get; }
}

/// <summary>Photographs every screen and dialog, and checks the texts and the controls in each picture.</summary>
public sealed class GalleryVerb : Verb
{
    /// <summary>On the design screen. Words that have to shrink further need a shorter wording or more room.</summary>
    const float SmallestReadableSize = 22;

    readonly Argument<string> folder = new("dir") { Description = "Where the pictures go" };
    readonly Option<string> language = new("--language") { Description = "A language's code", DefaultValueFactory = _ => "en" };
    readonly Option<string> only = new("--only") { Description = "Only tours whose name holds this", DefaultValueFactory = _ => "" };
    readonly Option<int> width = new("--width") { Description = "The pictures' width", DefaultValueFactory = _ => 1600 };
    readonly Option<float> aspect = new("--aspect") { Description = "Width over height", DefaultValueFactory = _ => 16f / 9 };

    public GalleryVerb() : base("gallery", "Writes a PNG of every screen and dialog, and contact sheets")
    {
        Add(folder);
        Array.ForEach<Option>([language, only, width, aspect], Add);
    }

    protected override Outcome Run(ParseResult arguments)
    {
        string output = arguments.GetRequiredValue(folder);
        string[] codes = [.. LanguagePanel.Languages.Select(known => known.Code)];
        if (!codes.Contains(arguments.GetRequiredValue(language)))
        {
            // Otherwise the pictures would be of English, under another language's name.
            return new(false, $"no language has the code {arguments.GetRequiredValue(language)}: {string.Join(", ", codes)}");
        }

        var tours = AllOf<IGalleryTours>().SelectMany(feature => feature.Tours)
            .Where(tour => tour.Name.Contains(arguments.GetRequiredValue(only), StringComparison.OrdinalIgnoreCase)).ToList();
        var pictures = tours.ToDictionary(tour => tour, _ => new List<string>());
        var problems = new ConcurrentQueue<string>();
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(tours, loadBalance: true), cores, tour =>
        {
            try
            {
                Walk(tour, arguments, pictures[tour], problems);
            }
            catch (Exception fault)
            {
                problems.Enqueue($"{tour.Name}: {(fault is PlayException ? fault.Message : fault)}");
            }

            Console.WriteLine($"{tour.Name}: {pictures[tour].Count} pictures");
        });

        List<string> files = [.. tours.SelectMany(tour => pictures[tour])];
        ContactSheet.Write(files, Path.Combine(output, "sheet"));
        problems.Order().ToList().ForEach(Console.WriteLine);
        return new(problems.IsEmpty && files.Count > 0, $"{files.Count} pictures in {output}, {problems.Count} problems");
    }

    static IEnumerable<string> TextProblems(HashSet<string> reportedKeys)
    {
        foreach (var (label, _) in new Sight().Labels())
        {
            if (label.Overflows)
            {
                yield return $"\"{label.PlainText}\" leaves its box ({label.Node.Path})";
            }
            else if (label.FittedSize < MathF.Min(SmallestReadableSize, label.Style.Size) && label.PlainText.Any(char.IsLetter))
            {
                yield return $"\"{label.PlainText}\" has shrunk to {label.FittedSize:0.#} ({label.Node.Path})";
            }

            if (label.MissingGlyphs.Length > 0)
            {
                yield return $"no font has \"{label.MissingGlyphs}\" ({label.Node.Path})";
            }
        }

        foreach (string twice in SaidTwice())
        {
            yield return $"\"{twice}\" is said twice";
        }

        foreach (string key in Localization.MissingKeys.Where(reportedKeys.Add))
        {
            yield return $"the text {key} is missing";
        }
    }

    /// <summary>
    /// Words of a sentence or more that show more than once, which a player reads as a slip. A list may echo the item
    /// that is picked in it, so what scrolls is left out.
    /// </summary>
    static IEnumerable<string> SaidTwice() => new Sight().Labels()
        .Where(seen => seen.Label.Node.FindInParents<ScrollView>() is null)
        .Select(seen => string.Join(' ', seen.Label.PlainText.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries)))
        .Where(IsSentence).GroupBy(text => text).Where(group => group.Count() > 1).Select(group => group.Key);

    /// <summary>Three words or more, a phrase that ends as a sentence does, or in a script without spaces, six letters or more.</summary>
    static bool IsSentence(string text) => text.Count(char.IsLetter) >= 2
        && (text.Split(' ').Length >= 3 || text[^1] is '.' or '!' or '?' or '\u3002' or '\uff01' or '\uff1f'
            || text.Count(letter => letter is >= '\u3040' and <= '\u9fff') >= 6);

    void Walk(Tour tour, ParseResult arguments, List<string> pictures, ConcurrentQueue<string> problems)
    {
        HashSet<string> reportedKeys = [];
        using var game = new Play(arguments.GetValue(Seed));
        game.Prepare(() =>
        {
            PrefInfo.SetLanguage(arguments.GetRequiredValue(language));
            Prefs.SetFlag("FirstLang");
        });
        var shape = new Vector2(1080 * arguments.GetValue(aspect), 1080);
        game.Stepped += () => Screen.FitTo((int)MathF.Round(shape.X), (int)shape.Y);
        tour.Walk(game, name =>
        {
            pictures.Add(Path.Combine(arguments.GetRequiredValue(folder), $"{name}.png"));
            game.Shot(pictures[^1], arguments.GetValue(width));
            TextProblems(reportedKeys).Concat(ControlCheck.Problems()).Concat(ClearanceCheck.Problems()).Concat(LessonCheck.Problems()).ToList().ForEach(problem => problems.Enqueue($"{name}: {problem}"));
        });
    }
}
