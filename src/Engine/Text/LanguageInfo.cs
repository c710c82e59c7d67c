using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Flagfall.Engine;

/// <summary>
/// A language that the game is written in, as content/data/languages.json lists it: its code, which names its strings
/// file; its name as the chooser writes it; the system's language that picks it on a first run; its flag; its font.
/// Bake refuses a list in which any of these is missing. A language that is read from the right says so, and the
/// layouts that follow the reading are mirrored in it.
/// </summary>
public sealed record LanguageInfo(string Code, string Label, string? System, string Flag, string Font, bool RightToLeft = false)
{
    static readonly Lazy<ImmutableArray<LanguageInfo>> Listed =
        new(() => [.. Content.Json("data/languages.json", LanguageJson.Default.LanguageInfoArray)]);

    /// <summary>Every language, in the chooser's order; the first is the one to fall back on.</summary>
    public static ImmutableArray<LanguageInfo> All => Listed.Value;

    public static LanguageInfo Of(string code) => All.FirstOrDefault(language => language.Code == code) ?? All[0];
}

[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(LanguageInfo[]))]
sealed partial class LanguageJson : JsonSerializerContext;
