/*
 * Picks out of the stock packages just the emoji and flags that the game's code and data mention,
 * and compiles them at one common size. The constructor does the choosing: it gathers candidate
 * words, keeps those that name an icon or a flag file, and checks the puzzles' pictures. Bake and
 * Selection then work from the two collections it filled.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Flagfall.Bake;

/// <summary>Packs the flags and emoji that the game names: as "flag/fr" or "emoji/owl" in code, or as a bare word in data.</summary>
public sealed partial class StockArtStep : BakeStep
{
    const float Size = 100;

    readonly Sources sources;
    readonly Dictionary<string, string> emoji;
    readonly string[] flags;

    public StockArtStep(Sources sources) : base("stock")
    {
        this.sources = sources;
        // Data gives up every lower-case word, ordinary ones included; only those that match an
        // icon or a flag file below count.
        HashSet<string> words = [.. Matches("src", "*.cs", NameInCode()), .. Matches("content/data", "*.json", WordInData())];
        using var icons = JsonDocument.Parse(File.ReadAllBytes(sources.Package("@iconify-json/fluent-emoji-flat/icons.json")));
        emoji = icons.RootElement.GetProperty("icons").EnumerateObject()
            .Where(icon => words.Contains(icon.Name))
            .ToDictionary(icon => icon.Name, icon => icon.Value.GetProperty("body").GetString()!);
        // A flag needs a two-letter code, so a plain word such as "in" also packs a flag if there
        // is a file for it.
        flags = [.. words.Where(word => word.Length == 2 && File.Exists(FlagFile(word))).Order()];
        var known = icons.RootElement.GetProperty("icons");
        // Has to run before the constructor ends, as the check reads the icon document, which is
        // disposed there.
        PuzzlePictures.Check(sources, name => name switch
        {
            _ when name.StartsWith("flag/", StringComparison.Ordinal) => File.Exists(FlagFile(name["flag/".Length..])),
            _ when name.Contains('/') => File.Exists(sources.Path($"content/art/{name}.svg")),
            _ => known.TryGetProperty(name, out _),
        });
    }

    protected override IEnumerable<string> Inputs => [sources.Path(ArtPackages.LockFile), .. sources.Files("tools/Bake/Art", "*.cs")];

    protected override string Selection => string.Join(' ', [.. emoji.Keys, .. flags]);

    protected override IEnumerable<(string, byte[])> Bake() =>
    [
        .. emoji.Select(icon => SvgCompiler.Compile($"emoji/{icon.Key}", Wrap(icon.Value), Size)),
        .. flags.Select(code => SvgCompiler.Compile($"flag/{code}", File.ReadAllText(FlagFile(code)), Size)),
    ];

    /// <summary>
    /// An icon's body has no root element, and SvgCompiler demands a viewBox from 0 0. At Size 100
    /// the 32 units are drawn 100 / 32 = 3.125 times as large.
    /// </summary>
    static string Wrap(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32">{body}</svg>""";

    string FlagFile(string code) => sources.Package($"circle-flags/flags/{code}.svg");

    IEnumerable<string> Matches(string folder, string pattern, Regex name) =>
        sources.Files(folder, pattern).SelectMany(file => name.Matches(File.ReadAllText(file))).Select(match => match.Value);

    [GeneratedRegex("(?<=\"(emoji|flag)/)[a-z0-9-]+")]
    private static partial Regex NameInCode();

    [GeneratedRegex(@"\b[a-z0-9][a-z0-9-]+\b")]
    private static partial Regex WordInData();
}
