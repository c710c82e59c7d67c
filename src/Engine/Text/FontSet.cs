namespace Flagfall.Engine;

/// <summary>The fonts in the order in which a language tries them. A font is loaded only when all before it lack a character.</summary>
sealed class FontSet
{
    static readonly Lazy<Font> Latin = Load("latin", 1), Cyrillic = Load("cyrillic", 0.88f);
    static readonly Lazy<Font> Japanese = Load("japanese", 0.9f), Korean = Load("korean", 0.94f);

    static readonly FontSet LatinFirst = new(Latin, Cyrillic, Japanese, Korean);
    static readonly FontSet CyrillicFirst = new(Cyrillic, Latin, Japanese, Korean);
    static readonly FontSet JapaneseFirst = new(Japanese, Latin, Cyrillic, Korean);
    static readonly FontSet KoreanFirst = new(Korean, Latin, Cyrillic, Japanese);

    readonly Lazy<Font>[] fonts;

    FontSet(params Lazy<Font>[] fonts) => this.fonts = fonts;

    public static FontSet Of(string language) => language switch
    {
        "ru" or "ar" => CyrillicFirst,
        "jp" => JapaneseFirst,
        "kr" => KoreanFirst,
        _ => LatinFirst,
    };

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
