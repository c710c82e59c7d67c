using System.Globalization;
using System.Runtime.InteropServices;

namespace Flagfall.Engine;

/// <summary>How one character looks: its own colour if a tag gave it one, its size, and the inline picture that it stands for.</summary>
readonly record struct Mark(Color? Color, float Size, int Sprite = -1);

/// <summary>A text whose tags have become a mark for each character. Anything that is not a known tag stays as text.</summary>
sealed class RichText
{
    /// <summary>The character that holds the place of an inline picture.</summary>
    public const char SpriteHolder = '\uFFFC';

    readonly List<char> characters = [];
    readonly List<Mark> marks = [];
    readonly List<int> phraseStarts = [];
    readonly Stack<Color?> colors = [];
    readonly Stack<float> sizes = [];
    Mark current;

    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(characters);

    public ReadOnlySpan<Mark> Marks => CollectionsMarshal.AsSpan(marks);

    public static string Strip(string text)
    {
        var rich = new RichText();
        rich.Parse(text, 1);
        return rich.Characters.ToString().Replace(SpriteHolder.ToString(), "");
    }

    /// <summary>
    /// Whether a line may start at a character. A text whose phrases are parted by wbr tags breaks only there, which keeps
    /// the words of a script without spaces whole.
    /// </summary>
    public bool MayBreakBefore(int index) =>
        phraseStarts.Count > 0 ? phraseStarts.Contains(index) : LineBreaks.AllowedBefore(Characters, index);

    public void Parse(ReadOnlySpan<char> text, float size)
    {
        characters.Clear();
        marks.Clear();
        phraseStarts.Clear();
        colors.Clear();
        sizes.Clear();
        current = new Mark(null, size);

        for (int i = 0; i < text.Length; i++)
        {
            int length = text[i] == '<' ? text[i..].IndexOf('>') : -1;
            if (length > 0 && Apply(text.Slice(i + 1, length - 1)))
            {
                i += length;
            }
            else if (text[i] != '\r')
            {
                Add(text[i] == '\t' ? ' ' : text[i], current);
            }
        }
    }

    void Add(char character, Mark mark)
    {
        characters.Add(character);
        marks.Add(mark);
    }

    bool Apply(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "br":
                Add('\n', current);
                return true;
            case "wbr":
                phraseStarts.Add(characters.Count);
                return true;
            case "sprite" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int sprite):
                Add(SpriteHolder, current with { Sprite = sprite });
                return true;
            case "color":
                colors.Push(current.Color);
                current = current with { Color = ParseColor(value) ?? current.Color };
                return true;
            case "/color":
                current = current with { Color = colors.TryPop(out var color) ? color : null };
                return true;
            case "size":
                sizes.Push(current.Size);
                current = current with { Size = ParseSize(value) ?? current.Size };
                return true;
            case "/size":
                current = current with { Size = sizes.TryPop(out float size) ? size : current.Size };
                return true;
            case "b" or "/b" or "i" or "/i":
                // Each font has a single, heavy face.
                return true;
            default:
                return false;
        }
    }

    float? ParseSize(ReadOnlySpan<char> value)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float size)
            || !(size > 0))
        {
            return null;
        }

        return value.EndsWith('%') ? current.Size * size / 100 : size;
    }

    /// <summary>The named colours are middle tones, which read both on paper and inside a dark outline.</summary>
    static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        "red" => Color.Hex("#ec3f45"),
        "green" => Color.Hex("#2f9e2a"),
        "blue" => Color.Hex("#2f8bf0"),
        "yellow" => Color.Hex("#ffe066"),
        "orange" => Color.Hex("#ffab24"),
        _ => Color.TryParse(value, out var color) ? color : null,
    };
}
