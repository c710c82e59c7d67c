using System.Buffers;
using System.Text.Json;

namespace Flagfall.Engine;

/// <summary>The type of a saved value.</summary>
enum PrefKind { Int, Float, String }

/// <summary>
/// One stored value. A key holds one kind at a time. An unread value is one that the file held in a form that its kind cannot take:
/// <see cref="Text"/> keeps its JSON, to be written back as it was, or is null when it was too long to keep.
/// </summary>
readonly record struct PrefValue(PrefKind Kind, int Int = 0, float Float = 0, string? Text = null, bool IsUnread = false);

/// <summary>The layout of prefs.json: one object for each kind of value.</summary>
static class PrefFile
{
    public const string Name = "prefs.json";

    const int LongestText = PrefStore.LongestText;

    static readonly (string Name, PrefKind Kind)[] Sections =
        [("ints", PrefKind.Int), ("floats", PrefKind.Float), ("strings", PrefKind.String)];

    /// <summary>Throws when the file has the wrong shape. A single value of the wrong type, or too long, is marked as unread.</summary>
    public static Dictionary<string, PrefValue> Parse(Stream stream)
    {
        using var document = JsonDocument.Parse(stream);
        var values = new Dictionary<string, PrefValue>();
        var hasSection = false;
        foreach (var (name, kind) in Sections)
        {
            if (!document.RootElement.TryGetProperty(name, out var section))
            {
                continue;
            }

            hasSection = true;
            foreach (var entry in section.EnumerateObject())
            {
                values[entry.Name] = ParseValue(entry.Value, kind) ?? Unread(entry.Value, kind);
            }
        }

        return hasSection ? values : throw new JsonException("it has no ints, floats or strings");
    }

    public static void Write(IBufferWriter<byte> buffer, List<KeyValuePair<string, PrefValue>> entries)
    {
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (name, kind) in Sections)
        {
            json.WriteStartObject(name);
            foreach (var (key, value) in entries)
            {
                if (value.Kind == kind)
                {
                    WriteValue(json, key, value);
                }
            }

            json.WriteEndObject();
        }

        json.WriteEndObject();
    }

    static PrefValue? ParseValue(JsonElement json, PrefKind kind) => (kind, json.ValueKind) switch
    {
        (PrefKind.Int, JsonValueKind.Number) when json.TryGetInt32(out var whole) => new(kind, Int: whole),
        (PrefKind.Float, JsonValueKind.Number) when json.TryGetSingle(out var real) && float.IsFinite(real) => new(kind, Float: real),
        (PrefKind.String, JsonValueKind.String) when json.GetString() is { Length: <= LongestText } text => new(kind, Text: text),
        _ => null,
    };

    static PrefValue Unread(JsonElement json, PrefKind kind) =>
        new(kind, Text: json.GetRawText() is { Length: <= LongestText } raw ? raw : null, IsUnread: true);

    static void WriteValue(Utf8JsonWriter json, string key, PrefValue value)
    {
        if (value.IsUnread)
        {
            json.WritePropertyName(key);
            json.WriteRawValue(value.Text!, skipInputValidation: true);
        }
        else if (value.Kind == PrefKind.Int)
        {
            json.WriteNumber(key, value.Int);
        }
        else if (value.Kind == PrefKind.String)
        {
            json.WriteString(key, value.Text);
        }
        else if (float.IsFinite(value.Float)) // JSON has no way to write the others.
        {
            json.WriteNumber(key, value.Float);
        }
    }
}
