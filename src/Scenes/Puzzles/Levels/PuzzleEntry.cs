namespace Flagfall.Scenes;

/// <summary>A level in its place: on the main line it has a number from 1, in a pack an index from 0.</summary>
/// <param name="Id">"kind/name".</param>
public sealed record PuzzleEntry(string Id, int Number, int? Pack)
{
    public PuzzleKind Kind => PuzzleCatalogue.Kinds.Single(kind => Id.StartsWith($"{kind.Name}/", StringComparison.Ordinal));

    public string Name => Id[(Id.IndexOf('/') + 1)..];

    /// <summary>
    /// A hand shows how to play the first level of a kind. Battles, skips and packs can carry a player past that one, so it
    /// also comes in any other until one of the kind has been solved.
    /// </summary>
    public bool Teaches => !Kind.IsLearnt || this == PuzzleCatalogue.MainLine.FirstOrDefault(entry => entry.Kind == Kind);

    /// <summary>Its hint is the text "/Hint/Level" with its number.</summary>
    public bool HasWordHint => Pack is null && PuzzleCatalogue.WordHints.GetValueOrDefault(Id) == Number;
}
