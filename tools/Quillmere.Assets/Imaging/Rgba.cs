/*
 * Represents a colour and derives others from it, each operation returning a new value. Mix is the
 * base for Shade and Grey, which blend towards white or towards the colour's own grey while
 * keeping its alpha. Channels are computed on as they stand, without gamma conversion.
 */
using System.Globalization;

namespace Quillmere.Assets.Imaging;

/// <summary>A straight-alpha colour with float channels in 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Expects six hex digits, with or without a leading #; alpha comes from the second argument.
    /// "#FF8000" gives 1, about 0.502 and 0.
    /// </summary>
    public static Rgba Hex(string hex, float alpha = 1f)
    {
        var h = hex.TrimStart('#');
        int v = int.Parse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Rgba(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f, alpha);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    public Rgba Mix(Rgba other, float t)
    {
        // The clamp stops overshoot, so Shade(3) gives plain white rather than channels above 1.
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t, A + (other.A - A) * t);
    }

    /// <summary>Towards black (k &lt; 1) or towards white (k &gt; 1, amount k - 1).</summary>
    public Rgba Shade(float k) => k < 1f ? new Rgba(R * k, G * k, B * k, A) : Mix(White.WithAlpha(A), k - 1f);

    public float Luma => 0.2126f * R + 0.7152f * G + 0.0722f * B;

    public Rgba Grey(float amount) => Mix(new Rgba(Luma, Luma, Luma, A), amount);

    /// <summary>Rotates the hue by the given degrees keeping luma roughly (YIQ rotation).</summary>
    public Rgba HueShift(float degrees)
    {
        float y = 0.299f * R + 0.587f * G + 0.114f * B;
        float i = 0.596f * R - 0.274f * G - 0.322f * B;
        float q = 0.211f * R - 0.523f * G + 0.312f * B;
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        // Rotates only the two chroma values; y stays put, so brightness holds until a channel is
        // clamped.
        float i2 = i * c - q * s, q2 = i * s + q * c;
        return new Rgba(
            Math.Clamp(y + 0.956f * i2 + 0.621f * q2, 0, 1),
            Math.Clamp(y - 0.272f * i2 - 0.647f * q2, 0, 1),
            Math.Clamp(y - 1.106f * i2 + 1.703f * q2, 0, 1), A);
    }
}
