/*
 * Holds a colour as four floats, with tinting, blending and reading from text. Parse rests on
 * TryParse, which sends text with a leading # to FromHex and the rest to FromName. Both give null
 * for what they cannot read; TryParse turns that into white and false, Parse into a
 * FormatException. The constructor does not clamp, so channels outside 0 to 1 are kept as given.
 */
using System.Globalization;

namespace Platform;

/// <summary>A colour with channels from 0 to 1 and straight (not premultiplied) alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);

    /// <summary>
    /// Alpha is multiplied too, so two half-transparent colours give an alpha of 0.25, and White
    /// changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t),
        Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a basic colour name; white when it cannot.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        // Null does not match the pattern and ends up in FromName, which answers null.
        Color? parsed = text is ['#', .. var digits] ? FromHex(digits) : FromName(text);
        color = parsed ?? White;
        return parsed != null;
    }

    public static Color Parse(string text) =>
        TryParse(text, out Color color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    private static Color? FromHex(string digits)
    {
        // Each digit is doubled, so "F80" becomes "FF8800".
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        // Comes after the doubling, so that three digits are also made opaque: "FF8800" becomes
        // "FF8800FF".
        if (digits.Length == 6)
            digits += "FF";
        if (digits.Length != 8 ||
            !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgba))
            return null;
        // Red is in the highest byte: 0xFF8800FF splits into 255, 136, 0 and 255.
        return (Color)new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    private static Color? FromName(string? name) => name?.ToLowerInvariant() switch
    {
        "white" => White,
        "black" => Black,
        "gray" or "grey" => Gray,
        "red" => Red,
        "green" => Green,
        "blue" => Blue,
        "yellow" => Yellow,
        "cyan" => Cyan,
        "magenta" => Magenta,
        _ => null,
    };
}
