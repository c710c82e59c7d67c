using System.Text.Json.Serialization.Metadata;

namespace Flagfall.Scenes;

/// <summary>What every level's record has: a name that no other level of its kind has.</summary>
public abstract record LevelRecord
{
    public required string Name { get; init; }

    /// <summary>A level that changes its kind's rule says so in its own instruction, "/Puzzle/Ask/kind/ask".</summary>
    public string? Ask { get; init; }
}

/// <summary>One kind of puzzle. Its levels are the records of "data/puzzles/name.json", from easy to hard.</summary>
public abstract class PuzzleKind(string name)
{
    public string Name => name;

    public string InstructionKey => $"/Puzzle/Ask/{name}";

    /// <summary>The instruction of one level: its own, or else its kind's.</summary>
    public abstract string InstructionKeyOf(string levelName);

    /// <summary>The player has solved a level of this kind.</summary>
    public bool IsLearnt
    {
        get => Prefs.GetFlag($"PuzzleLearnt_{name}");
        set => Prefs.SetFlag($"PuzzleLearnt_{name}", value);
    }

    public abstract IEnumerable<string> LevelNames { get; }

    public abstract void Build(LevelFrame level, string levelName);
}

/// <summary>A kind with its type of record. Every game shares it, so it keeps nothing about a level in its fields.</summary>
public abstract class PuzzleKind<TRecord>(string name, JsonTypeInfo<TRecord[]> format) : PuzzleKind(name) where TRecord : LevelRecord
{
    readonly Lazy<TRecord[]> records = new(() => Content.Json($"data/puzzles/{name}.json", format));

    public override IEnumerable<string> LevelNames => records.Value.Select(record => record.Name);

    public override string InstructionKeyOf(string levelName) =>
        RecordOf(levelName).Ask is { } ask ? $"{InstructionKey}/{ask}" : InstructionKey;

    public override void Build(LevelFrame level, string levelName) => Build(level, RecordOf(levelName));

    TRecord RecordOf(string levelName) => records.Value.Single(record => record.Name == levelName);

    protected abstract void Build(LevelFrame level, TRecord record);
}
