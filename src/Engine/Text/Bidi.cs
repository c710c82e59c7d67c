namespace Flagfall.Engine;

/// <summary>Decides which characters of a paragraph run right to left: the part of the Unicode rules that short game texts need.</summary>
static class Bidi
{
    enum Kind
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    /// <summary>
    /// Marks the characters that run right to left, and says whether the paragraph does. One such letter anywhere is enough,
    /// so that an Arabic sentence may begin with a Latin name.
    /// </summary>
    public static bool Resolve(ReadOnlySpan<char> paragraph, Span<bool> rightToLeft)
    {
        rightToLeft.Clear();
        if (!HasRightToLeft(paragraph))
        {
            return false;
        }

        bool afterLatin = false;
        for (int i = 0; i < paragraph.Length; i++)
        {
            var kind = KindAt(paragraph, i);
            afterLatin = kind == Kind.Left || (afterLatin && kind != Kind.Right);
            rightToLeft[i] = kind == Kind.Right || (kind == Kind.Neutral && !(afterLatin && LatinGoesOn(paragraph, i)));
        }

        return true;
    }

    static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (IsRightToLeft(c))
            {
                return true;
            }
        }

        return false;
    }

    static bool LatinGoesOn(ReadOnlySpan<char> text, int from)
    {
        for (int i = from; i < text.Length; i++)
        {
            if (KindAt(text, i) is not Kind.Neutral and var kind)
            {
                return kind != Kind.Right;
            }
        }

        return false;
    }

    static Kind KindAt(ReadOnlySpan<char> text, int index)
    {
        char c = text[index];
        bool afterDigit = index > 0 && char.IsDigit(text[index - 1]);
        bool beforeDigit = index + 1 < text.Length && char.IsDigit(text[index + 1]);
        return c switch
        {
            _ when char.IsDigit(c) => Kind.Number,
            '.' or ',' or ':' or '/' when afterDigit && beforeDigit => Kind.Number,
            '%' or '+' or '-' or '#' or '$' or '×' when afterDigit || beforeDigit => Kind.Number,
            _ when IsRightToLeft(c) => Kind.Right,
            _ when char.IsLetter(c) => Kind.Left,
            _ => Kind.Neutral,
        };
    }

    static bool IsRightToLeft(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC') && !char.IsDigit(c);
}
