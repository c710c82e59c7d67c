using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Text.Json;

namespace Flagfall.Engine;

/// <summary>Texts by key, in the current language. Keys and codes are compared as they are, whatever the system's culture.</summary>
public static class Localization
{
    public const string English = "en";

    const string Turkish = "tr";

    static readonly ConcurrentDictionary<string, FrozenDictionary<string, string>> Tables = [];
    static readonly PerRun<string> Current = new(() => English);
    static readonly PerRun<HashSet<string>> Missing = new(() => []);

    /// <summary>The code of a file in content/strings. Labels bound to a key show a change at once, and so does the layout.</summary>
    public static string Language
    {
        get => Current.Value;
        set
        {
            bool wasRightToLeft = RightToLeft;
            Current.Value = value;
            if (RightToLeft != wasRightToLeft)
            {
                Node.DirectionChanged();
            }
        }
    }

    /// <summary>Whether the current language is written from right to left, which mirrors what follows its reading.</summary>
    public static bool RightToLeft => LanguageInfo.Of(Language).RightToLeft;

    /// <summary>The keys that were asked for and that the current language lacks.</summary>
    public static IReadOnlyCollection<string> MissingKeys => Missing.Value;

    /// <summary>The text in the current language; failing that in English; failing that the key itself.</summary>
    public static string Get(string key)
    {
        if (TextsOf(Language).TryGetValue(key, out string? text))
        {
            return text;
        }

        Missing.Value.Add(key);
        return TextsOf(English).GetValueOrDefault(key, key);
    }

    /// <summary>In capitals, as the current language writes them: Turkish keeps the dot of an i.</summary>
    public static string ToUpper(string text) => (Language == Turkish ? text.Replace('i', 'İ').Replace('ı', 'I') : text).ToUpperInvariant();

    /// <summary>Every text of a language by its key; none for a language that has no file.</summary>
    public static IReadOnlyDictionary<string, string> TextsOf(string language) => Tables.GetOrAdd(language, Load);

    static FrozenDictionary<string, string> Load(string language)
    {
        string path = $"strings/{language}.json";
        Dictionary<string, string> texts = [];
        if (Content.Exists(path))
        {
            using var file = JsonDocument.Parse(Content.Read(path));
            foreach (var entry in file.RootElement.EnumerateObject())
            {
                texts[entry.Name] = entry.Value.GetString() ?? "";
            }
        }

        return texts.ToFrozenDictionary(StringComparer.Ordinal);
    }
}
