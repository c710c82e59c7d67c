namespace Flagfall.Engine;

/// <summary>Texts by key, in the current language.</summary>
public static class Localization
{
    static readonly PerRun<string> Current = new(() => "en");
    static readonly PerRun<HashSet<string>> Missing = new(() => []);

    /// <summary>The code of a file in content/strings.</summary>
    public static string Language
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    /// <summary>The keys that were asked for and that the current language lacks.</summary>
    public static IReadOnlyCollection<string> MissingKeys => Missing.Value;

    public static string Get(string key) => key;
}
