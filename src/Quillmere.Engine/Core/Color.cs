using System.Globalization;

namespace Quillmere.Engine.Core;

/// <summary>A straight (not premultiplied) RGBA colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Blends from <paramref name="a"/> to <paramref name="b"/>; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Blends without clamping, so overshooting eases can run past either end.</summary>
    public static Color LerpUnclamped(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the "#" may be left out).</summary>
    /// <exception cref="FormatException">The text is not in either form.</exception>
    public static Color FromHex(string hex) =>
        TryFromHex(hex, out var color)
            ? color
            : throw new FormatException($"\"{hex}\" is not a colour of the form #RRGGBB or #RRGGBBAA.");

    public static bool TryFromHex(string? hex, out Color color) => TryFromHex(hex.AsSpan(), out color);

    /// <summary>As <see cref="TryFromHex(string?, out Color)"/> on a slice of a longer text (a rich-text tag).</summary>
    public static bool TryFromHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        var digits = hex;
        if (digits.StartsWith("#"))
            digits = digits[1..];
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        color = new Color(Channel(value, 24), Channel(value, 16), Channel(value, 8), Channel(value, 0));
        return true;
    }

    static float Channel(uint rgba, int shift) => ((rgba >> shift) & 0xFF) / 255f;
}
