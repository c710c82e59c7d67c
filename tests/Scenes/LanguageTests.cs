/*
 * Holds every language's texts against the English ones, the English keys against those that the
 * source and the data name, and the words on the game's screens against the language chosen. The
 * key tests work on the string files and on the source text itself, while the screen tests play
 * the game to a dialog and gather its labels with WordsUnder. A key that is built from data at run
 * time must also be built in KeysOfTheData, or it counts as unused.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Flagfall.Tests;

public sealed partial class LanguageTests
{
    const string ShieldTitle = "/AutomaticProtection/Btn1";

    static readonly IReadOnlyDictionary<string, string> English = Localization.TextsOf(Localization.English);

    /// <summary>
    /// Taken from the language panel, so a language that is offered there is tested without being
    /// listed again; LandTableTests uses the same rows.
    /// </summary>
    public static TheoryData<string> Languages => [.. LanguagePanel.Languages.Select(language => language.Code)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_language_has_each_key_once_with_its_placeholders_tags_and_glyphs(string language)
    {
        using var stage = new Stage();
        // The raw file is read beside the finished texts because a dictionary holds a key once,
        // while the parsed document still lists both entries of a repeated one.
        using var file = JsonDocument.Parse(Content.Read($"strings/{language}.json"));
        var texts = Localization.TextsOf(language);
        var label = new Node().Add(new Label());
        Localization.Language = language;

        List<string> faults =
        [
            .. English.Keys.Except(texts.Keys).Select(key => $"{key} is missing"),
            .. texts.Keys.Except(English.Keys).Select(key => $"{key} is not in English"),
            .. file.RootElement.EnumerateObject().CountBy(entry => entry.Name).Where(uses => uses.Value > 1)
                .Select(uses => $"{uses.Key} stands twice"),
        ];
        // Only keys on both sides are compared: the others are faults already, and looking one up
        // in English would throw.
        foreach (string key in texts.Keys.Intersect(English.Keys))
        {
            label.Key = key;
            if (string.IsNullOrWhiteSpace(label.PlainText) || MarksOf(label.Text) != MarksOf(English[key]) || label.MissingGlyphs != "")
            {
                faults.Add($"{key} has the marks [{MarksOf(label.Text)}] and lacks the glyphs [{label.MissingGlyphs}]");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        // The shield's title must hold the digit 2 exactly once in each language; neither a title
        // without it nor one with "22" passes.
        Assert.Single(texts[ShieldTitle], '2');
    }

    [Fact]
    public void The_keys_are_those_that_the_code_and_the_data_name()
    {
        var lines = Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories).SelectMany(File.ReadLines);
        // Lines that are wholly comment are dropped, so that a key named only in a comment does
        // not count as used.
        string code = string.Join('\n', lines.Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)));
        HashSet<string> named = [.. QuotedKey().Matches(code).Select(match => match.Groups[1].Value), .. KeysOfTheData()];

        Assert.Empty(named.Except(English.Keys));
        // An English key that nothing names in full may still be assembled: "/Skin/Red" passes if
        // the code holds an interpolated string that starts with "/Skin/" and goes straight on to
        // a brace, and also has Red as a whole word with no slash before it.
        Assert.DoesNotContain(English.Keys.Except(named), key => !IsPutTogether(key));

        // As in $"/Skin/{name}", where the name stands somewhere else in the code.
        bool IsPutTogether(string key) => key.LastIndexOf('/') + 1 is var name
            && code.Contains($"$\"{key[..name]}{{") && Regex.IsMatch(code, $@"(?<!/)\b{key[name..]}\b");
    }

    [Theory]
    [InlineData("map")]
    [InlineData("battle")]
    [InlineData("puzzles")]
    public void A_new_language_shows_at_once_behind_the_dialog_that_chose_it(string screen)
    {
        // Starting in Russian and choosing it again gives the words to expect; starting in English
        // must end with the same list, in the same order.
        Assert.Equal(WordsAfterChoosingRussian(startIn: "ru"), WordsAfterChoosingRussian(startIn: "en"));

        List<string> WordsAfterChoosingRussian(string startIn)
        {
            using var game = new Play();
            game.Prepare(() =>
            {
                PrefInfo.SetLanguage(startIn);
                Prefs.SetFlag("FirstLang");
            });
            _ = screen switch
            {
                "map" => game.StartOnTheMap(level: 9).Wait(2).Tap("Settings"),
                "battle" => game.StartInBattle(level: 9).Tap("Pause"),
                _ => game.StartAtPuzzleHome(level: 9).Wait(1).Tap("Settings"),
            };
            // Only one step follows the choice, so a label that takes its new text any later shows
            // up as a difference.
            game.Wait(0.5f).Tap("Language").Wait(0.5f).Tap("ru").Step();
            return [.. WordsUnder(Stage.Current.Root)];
        }
    }

    [Theory]
    [InlineData("map")]
    [InlineData("battle")]
    [InlineData("puzzles")]
    [InlineData("armoury")]
    public void In_japanese_the_only_latin_words_on_show_are_those_that_every_language_keeps(string screen)
    {
        // The player's number and the fixed words and units of the counters, results, history and armoury, beside the
        // language's own.
        string[] everywhere = ["User", "Lives", "Level", "ON", "OFF", "EXP", "MAX", "Quiz", "Classic", "Ranked", "x", "Lv", "Max", "s"];
        using var strings = JsonDocument.Parse(Content.Read("strings/jp.json"));
        // This query runs only when the assertion below reads it, so the parsed document has to
        // stay open until then.
        var translated = strings.RootElement.EnumerateObject().SelectMany(entry => LatinWords(entry.Value.GetString()!));
        using var game = new Play();
        game.Prepare(() =>
        {
            PrefInfo.SetLanguage("jp");
            Prefs.SetFlag("FirstLang");
        });
        _ = screen switch
        {
            "map" => game.StartOnTheMap(level: 9).Wait(2).Tap("Settings"),
            "battle" => game.StartInBattle(level: 9).Wait(3).Tap("Pause"),
            "armoury" => game.StartOnTheMap(level: 9).Wait(2).Tap("Upgrade").Wait(0.6f),
            _ => game.StartAtPuzzleHome(level: 9).Wait(1).Tap("Settings"),
        };
        game.Wait(0.5f);
        // Labels are judged by their runs of letters, not whole: "Lv12" counts as "Lv". Case
        // matters, which is why both MAX and Max are allowed.
        Assert.Empty(WordsUnder(Stage.Current.Root).SelectMany(LatinWords).Except(everywhere).Except(translated));

        static IEnumerable<string> LatinWords(string text) => Regex.Matches(text, "[A-Za-z]+").Select(word => word.Value);
    }

    /// <summary>
    /// An inactive child is left out with all that is below it. Children come before their parent's
    /// own label, which keeps the order the same from one call to the next.
    /// </summary>
    static IEnumerable<string> WordsUnder(Node node) =>
        node.Children.Where(child => child.Active).SelectMany(WordsUnder).Concat(node.Find<Label>() is { } label ? [label.PlainText] : []);

    /// <summary>
    /// Repeats the patterns by which the game's data leads to keys, since no quoted key in the
    /// source shows them. A change to such a pattern has to be made here too.
    /// </summary>
    static IEnumerable<string> KeysOfTheData() =>
    [
        .. Lands.All.Select(land => land.NameKey),
        .. Lands.All.Select(land => land.PlaceKey),
        .. Army.Units.stats.SelectMany(KeysOf),
        .. Enum.GetValues<BaseStatType>().SelectMany(type => new[] { $"/Base/N{(int)type}", $"/Base/D{(int)type}" }),
        .. Enum.GetNames<StandInNotice>().Select(notice => $"/StandIn/{notice}"),
        .. PuzzleCatalogue.Kinds.SelectMany(kind => kind.LevelNames.Select(kind.InstructionKeyOf).Append(kind.InstructionKey)).Distinct(),
        .. PuzzleCatalogue.Packs.Select(pack => pack.NameKey),
        .. PuzzleCatalogue.WordHints.Values.Select(level => $"/Hint/Level{level}"),
        .. PuzzleRecords("baskets").Concat(PuzzleRecords("shelves"))
            .SelectMany(level => level.GetProperty("groups").EnumerateObject()).Select(group => SortingLevel.KeyOf(group.Name)),
        .. PuzzleRecords("unpack").Select(level => SortingLevel.KeyOf(level.GetProperty("for").GetString()!)),
    ];

    /// <summary>
    /// Description lines count from 1 and follow the id directly: a unit with id 3 and two lines
    /// gives "/Unit/D31" and "/Unit/D32".
    /// </summary>
    static IEnumerable<string> KeysOf(UnitStatsData unit) =>
    [
        unit.NameKey, $"/Unit/{unit.attackType}Attack", $"/Unit/{unit.moveSpeedType}", $"/Unit/{unit.range}",
        .. unit.description.Select((_, line) => $"/Unit/D{unit.id}{line + 1}"),
    ];

    static JsonElement.ArrayEnumerator PuzzleRecords(string kind) =>
        JsonElement.Parse(Content.Read($"data/puzzles/{kind}.json")).EnumerateArray();

    /// <summary>
    /// The marks are sorted, so a translation may put them in another order but may not drop, add
    /// or repeat one: "{1} of {0}" and "{0}: {1}" both give "{0} {1}".
    /// </summary>
    static string MarksOf(string text) => string.Join(' ', PlaceholderOrTag().Matches(text).Select(match => match.Value).Order());

    /// <summary>
    /// The compiler fills in the path of this source file when the argument is omitted, so the
    /// sources must still lie where they were compiled when the test runs.
    /// </summary>
    static string SourceFolder([CallerFilePath] string thisFile = "") => Path.Combine(Path.GetDirectoryName(thisFile)!, "../../src");

    // Where its lines may break is each language's own affair.
    [GeneratedRegex(@"X{2,}|\{\d+\}|<(?!wbr>)[^>]*>")]
    private static partial Regex PlaceholderOrTag();

    /// <summary>
    /// Matches a whole literal of two or more parts, such as "/Map/Title"; one with a single part
    /// or with a placeholder in it does not match.
    /// </summary>
    [GeneratedRegex(@"""(/[A-Z]\w+(?:/\w+)+)""")]
    private static partial Regex QuotedKey();
}
