/*
 * Supplies the font pack's entries by reading each font out of its installed package and naming it
 * after its key in the table, while the base class decides when to bake and writes the pack.
 */
namespace Flagfall.Bake;

/// <summary>Packs the four fonts that between them write every language of the game.</summary>
public sealed class FontStep(Sources sources) : BakeStep("fonts")
{
    public static readonly IReadOnlyDictionary<string, string> Fonts = new Dictionary<string, string>
    {
        ["latin"] = "baloo-2/800ExtraBold/Baloo2_800ExtraBold.ttf",
        ["cyrillic"] = "rubik/800ExtraBold/Rubik_800ExtraBold.ttf",
        ["japanese"] = "m-plus-rounded-1c/800ExtraBold/MPLUSRounded1c_800ExtraBold.ttf",
        ["korean"] = "jua/400Regular/Jua_400Regular.ttf",
    };

    /// <summary>
    /// The lock file's bytes are hashed in place of the fonts', so a change to it brings a new
    /// bake.
    /// </summary>
    protected override IEnumerable<string> Inputs => [sources.Path(ArtPackages.LockFile), sources.Path("tools/Bake/FontStep.cs")];

    protected override IEnumerable<(string, byte[])> Bake() =>
        Fonts.Select(font => ($"fonts/{font.Key}.ttf", File.ReadAllBytes(sources.Package($"@expo-google-fonts/{font.Value}"))));
}
