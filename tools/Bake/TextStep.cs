/*
 * Passes the JSON files of the data and strings folders through byte for byte, each named by its
 * path below content. Every file is parsed first, merely to prove that it is JSON, and then the
 * language list is checked against the strings, the flags package and the fonts of FontStep. Any
 * failure ends the step with a BakeException before it returns a file.
 */
using System.Text.Json;

namespace Flagfall.Bake;

/// <summary>Packs the data and the strings, refusing any file that is not JSON and a list of languages that lacks a piece.</summary>
public sealed class TextStep(Sources sources) : BakeStep("text")
{
    const string LanguageList = "content/data/languages.json";

    IEnumerable<string> Files => [.. sources.Files("content/data", "*.json"), .. sources.Files("content/strings", "*.json")];

    // The flags that the languages name come from the art packages.
    protected override IEnumerable<string> Inputs => [.. Files, sources.Path(ArtPackages.LockFile)];

    protected override IEnumerable<(string, byte[])> Bake()
    {
        // ToList runs the checks at once, so a malformed language list is reported by name here
        // before CheckLanguages parses it.
        var files = Files.Select(Checked).ToList();
        CheckLanguages();
        return files;
    }

    (string, byte[]) Checked(string file)
    {
        string name = sources.NameIn("content", file);
        byte[] bytes = File.ReadAllBytes(file);
        try
        {
            // The parsed document is thrown away. The default options also refuse comments and
            // trailing commas.
            JsonDocument.Parse(bytes).Dispose();
            return (name, bytes);
        }
        catch (JsonException fault)
        {
            throw new BakeException($"content/{name}: {fault.Message}");
        }
    }

    /// <summary>Each language needs its strings, its flag and a font that the game has; each strings file, its language.</summary>
    void CheckLanguages()
    {
        using var list = JsonDocument.Parse(File.ReadAllBytes(sources.Path(LanguageList)));
        // Faults are gathered rather than thrown one by one, so a single run names them all.
        List<string> faults = [];
        HashSet<string> listed = [];
        foreach (var language in list.RootElement.EnumerateArray())
        {
            string code = Field(language, "code") ?? "";
            // Add returns false for a code that is already in the set; the entry's other checks
            // still run.
            if (!listed.Add(code))
            {
                faults.Add($"\"{code}\" stands twice");
            }

            if (!File.Exists(sources.Path($"content/strings/{code}.json")))
            {
                faults.Add($"\"{code}\" has no strings: content/strings/{code}.json is missing");
            }

            if (Field(language, "flag") is not { } flag || !File.Exists(sources.Package($"circle-flags/flags/{flag}.svg")))
            {
                faults.Add($"\"{code}\" has no flag, or one that the flags package lacks");
            }

            if (Field(language, "font") is not { } font || !FontStep.Fonts.ContainsKey(font))
            {
                faults.Add($"\"{code}\" names no font, or one that is not baked ({string.Join(", ", FontStep.Fonts.Keys)})");
            }
        }

        // This needs the complete set, so it follows the loop. The comparison is case-sensitive: a
        // file De.json belongs to no language if the list says "de".
        faults.AddRange(sources.Files("content/strings", "*.json").Select(System.IO.Path.GetFileNameWithoutExtension)
            .Where(code => !listed.Contains(code!))
            .Select(code => $"content/strings/{code}.json belongs to no language of the list"));
        if (faults.Count > 0)
        {
            throw new BakeException($"{LanguageList}: {string.Join("; ", faults)}");
        }
    }

    /// <summary>
    /// A missing field and one of another kind, such as a number, both give null, so callers treat
    /// them alike. The record itself must be a JSON object, or TryGetProperty throws.
    /// </summary>
    static string? Field(JsonElement record, string name) =>
        record.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
