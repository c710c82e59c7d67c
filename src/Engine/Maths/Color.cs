/*
 * Holds colours as four floats that can be blended, multiplied or parsed from text. Hex digits are
 * unpacked from one integer and names go through bytes, both ending on the 0 to 1 scale. Nothing
 * here clamps a channel.
 */
using System.Globalization;

namespace Flagfall.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// White under zero alpha, so blending towards White changes only the alpha.
    /// </summary>
    public static Color Clear => new(1, 1, 1, 0);

    /// <summary>Reads an HTML colour that is known to be good.</summary>
    public static Color Hex(string text) => TryParse(text, out var color) ? color : throw new FormatException($"Not a colour: {text}");

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or an HTML colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Set first, so malformed hex still leaves white behind.
        color = White;
        if (text is not ['#', .. var digits])
        {
            var named = System.Drawing.Color.FromName(text.ToString());
            color = named.IsKnownColor ? FromBytes(named.R, named.G, named.B, named.A) : White;
            return named.IsKnownColor;
        }

        if (digits.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint value))
        {
            return false;
        }

        int bits = digits.Length <= 4 ? 4 : 8;
        uint full = (1u << bits) - 1;
        // Three or six digits carry no alpha, so a full one is appended: #f80 becomes 0xf80f.
        uint rgba = digits.Length % 3 == 0 ? value << bits | full : value;
        color = new(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        // Counts digit groups from the lowest, alpha; dividing by the group's maximum takes both f
        // and ff to 1.
        float Channel(int fromEnd) => (rgba >> (fromEnd * bits) & full) / (float)full;
    }

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Unlike Maths.Lerp, t outside 0 to 1 extrapolates.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
