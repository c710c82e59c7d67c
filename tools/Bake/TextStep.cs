using System.Text.Json;

namespace Flagfall.Bake;

/// <summary>Packs the data and the strings, refusing any file that is not JSON.</summary>
public sealed class TextStep(Sources sources) : BakeStep("text")
{
    protected override IEnumerable<string> Inputs =>
        [.. sources.Files("content/data", "*.json"), .. sources.Files("content/strings", "*.json")];

    protected override IEnumerable<(string, byte[])> Bake() => Inputs.Select(Checked);

    (string, byte[]) Checked(string file)
    {
        string name = sources.NameIn("content", file);
        byte[] bytes = File.ReadAllBytes(file);
        try
        {
            JsonDocument.Parse(bytes).Dispose();
            return (name, bytes);
        }
        catch (JsonException fault)
        {
            throw new BakeException($"content/{name}: {fault.Message}");
        }
    }
}
