namespace Flagfall.Engine;

/// <summary>Where a line may end: after spaces and hyphens, and between the characters of scripts that use no spaces.</summary>
static class LineBreaks
{
    const string NeverFirst = "、。，．・：；？！ー〜…）」』】〉》々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ％)],.:;!?%";
    const string NeverLast = "（「『【〈《([";

    public static bool AllowedBefore(ReadOnlySpan<char> text, int index)
    {
        if (index == 0)
        {
            return false;
        }

        var (before, after) = (text[index - 1], text[index]);
        if (after == ' ' || NeverFirst.Contains(after) || NeverLast.Contains(before))
        {
            return false;
        }

        // A long path or address may wrap after a slash, as it may after a hyphen.
        return before == ' ' || (before is '-' or '/' or '\\' && char.IsLetter(after)) || IsUnspaced(before) || IsUnspaced(after);
    }

    /// <summary>Kana, ideographs and their punctuation. Korean is left out: it wraps at its spaces.</summary>
    static bool IsUnspaced(char c) =>
        c is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF9F');
}
