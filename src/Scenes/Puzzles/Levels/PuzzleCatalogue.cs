/*
 * Turns the order file into two lists of levels, the main line numbered from 1 and the packs'
 * levels indexed from 0, and offers each level to the game under a path. Static members are filled
 * from top to bottom, so Order has to stay above MainLine and All, which are made from it.
 * Register ties two path prefixes to TemplateOf, which leaves the building of the level itself to
 * LevelFrame.Build.
 */
using System.Text.Json.Serialization;

namespace Flagfall.Scenes;

/// <summary>A themed run of levels beside the main line.</summary>
public sealed record PuzzlePack(string Name, string Icon, string[] Levels)
{
    public string NameKey => $"/Puzzle/Pack/{Name}";

    public Picture Picture => Pieces.Named(Icon);
}

/// <summary>Every puzzle level, in the order of "data/puzzles/order.json".</summary>
public static partial class PuzzleCatalogue
{
    /// <summary>
    /// PuzzleEntry.Kind searches this list with Single for the kind whose "name/" starts the id, so
    /// names must be unique, and an id of an unlisted kind throws.
    /// </summary>
    public static readonly IReadOnlyList<PuzzleKind> Kinds =
    [
        new ShadowsKind(), new PaintKind(), new ChoiceKind(), new ScalesKind(), new JigsawKind(), new MendKind(),
        new BasketsKind(), new UnpackKind(), new ClearKind(), new SeekKind(),
        new StagesKind(), new SizesKind(), new PatternKind("pattern"), new PatternKind("square"), new SouvenirsKind(),
        new ToolsKind(), new HomesKind(),
        new ShelvesKind(), new MakesKind(), new JoinsKind(),
        new UprightKind(), new MemoryKind(),
        new PairsKind(), new TriosKind(),
        new OddOneKind(), new UncoverKind(), new SpareKind(), new ScrubKind(), new TorchKind(),
        new JointsKind(),
        new TapKind(), new CatchKind(), new TrailKind(), new AimKind(),
    ];

    static readonly PuzzleOrder Order = Content.Json("data/puzzles/order.json", OrderJson.Default.PuzzleOrder);

    public static IReadOnlyList<PuzzlePack> Packs => Order.Packs;

    /// <summary>The levels that have a hint in words, each with the number under which that text is filed.</summary>
    public static IReadOnlyDictionary<string, int> WordHints => Order.WordHints;

    public static IReadOnlyList<PuzzleEntry> MainLine { get; } =
        [.. Order.Main.Select((id, index) => new PuzzleEntry(id, index + 1, null))];

    /// <summary>The main line, and then the packs.</summary>
    public static IReadOnlyList<PuzzleEntry> All { get; } =
        [.. MainLine, .. Packs.SelectMany((pack, number) => pack.Levels.Select((id, index) => new PuzzleEntry(id, index, number)))];

    /// <summary>Offers every level's template to the running game.</summary>
    public static void Register()
    {
        Resources.Register("Morvane/", path => TemplateOf(MainLine.FirstOrDefault(entry => path == $"{entry.Number}")));
        // Both numbers count from 0, so "0/3" is the fourth level of the first pack. An entry of
        // the main line has no pack and gives "/5", which cannot match such a path.
        Resources.Register("Pack/Pack ", path => TemplateOf(All.FirstOrDefault(entry => path == $"{entry.Pack}/{entry.Number}")));
    }

    /// <summary>
    /// A path that matches no entry arrives here as null and gives no template.
    /// </summary>
    static Template? TemplateOf(PuzzleEntry? entry) => entry is null ? null : new(() =>
    {
        var map = new Node("Level").Add(new ZelquorLevelMap { instructionKey = entry.Kind.InstructionKeyOf(entry.Name) });
        map.tempMap = new(() => LevelFrame.Build(entry, map));
        return map.Node;
    });

    sealed record PuzzleOrder(string[] Main, PuzzlePack[] Packs, Dictionary<string, int> WordHints);

    [JsonSourceGenerationOptions(System.Text.Json.JsonSerializerDefaults.Web)]
    [JsonSerializable(typeof(PuzzleOrder))]
    sealed partial class OrderJson : JsonSerializerContext;
}
