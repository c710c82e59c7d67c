using System.Collections.Immutable;

namespace Flagfall.Engine;

/// <summary>The fonts in the order in which a language tries them. A font is loaded only when all before it lack a character.</summary>
sealed class FontSet
{
    // Each font with the size at which it matches the others; a language's own font comes first, then these in turn.
    static readonly (string Name, float Scale)[] Fonts = [("latin", 1), ("cyrillic", 0.88f), ("japanese", 0.9f), ("korean", 0.94f)];

    static readonly Lazy<Font>[] Loaded = [.. Fonts.Select(font => Load(font.Name, font.Scale))];

    static readonly ImmutableArray<FontSet> Sets =
        [.. Loaded.Select(first => new FontSet([first, .. Loaded.Where(other => other != first)]))];

    readonly Lazy<Font>[] fonts;

    FontSet(Lazy<Font>[] fonts) => this.fonts = fonts;

    public static FontSet Of(string language)
    {
        string name = LanguageInfo.Of(language).Font;
        int first = Array.FindIndex(Fonts, font => font.Name == name);
        return first >= 0 ? Sets[first] : throw new InvalidDataException($"The language {language} asks for the font {name}, which is not drawn with.");
    }

    /// <summary>The first font that has a character. If none has, the language's own draws its mark for a missing one.</summary>
    public Font For(char character)
    {
        foreach (var font in fonts)
        {
            if (font.Value.Has(character))
            {
                return font.Value;
            }
        }

        return fonts[0].Value;
    }

    static Lazy<Font> Load(string name, float scale) => new(() => new(Content.Read($"fonts/{name}.ttf"), scale));
}
