/*
 * Compiles each SVG under content/art into a picture named by its path there, once the constructor
 * has found every landscape complete.
 */
namespace Flagfall.Bake;

/// <summary>Packs our own drawings: content/art/ui/coin.svg becomes the picture "ui/coin".</summary>
public sealed class ArtStep : BakeStep
{
    const string Folder = "content/art";

    readonly Sources sources;

    public ArtStep(Sources sources) : base("art")
    {
        this.sources = sources;
        LandscapePictures.Check(sources);
    }

    /// <summary>
    /// The compiler's own sources count as inputs, since they shape the result too.
    /// </summary>
    protected override IEnumerable<string> Inputs => [.. sources.Files(Folder, "*.svg"), .. sources.Files("tools/Bake/Art", "*.cs")];

    protected override IEnumerable<(string, byte[])> Bake() => sources.Files(Folder, "*.svg")
        .Select(file => SvgCompiler.Compile(Path.ChangeExtension(sources.NameIn(Folder, file), null), File.ReadAllText(file)));
}
