/*
 * Renders one portrait background per theme and saves it at full size and at a third of that size.
 * Write gives each theme a seed, and Render then layers gradient, glow, pattern and vignette on
 * one canvas. The order matters: the pattern goes over the glow, and the vignette darkens all that
 * came before it.
 */
using Quillmere.Assets.Imaging;

namespace Quillmere.Assets.Art;

/// <summary>sprites/backgrounds/&lt;id&gt;.png (540x960) and thumbs/&lt;id&gt;.png (180x320).</summary>
public static class Backgrounds
{
    public const int Width = 540, Height = 960;

    public static void Write(string root)
    {
        string dir = System.IO.Path.Combine(root, "sprites", "backgrounds");
        for (int i = 0; i < BackgroundTheme.All.Length; i++)
        {
            var theme = BackgroundTheme.All[i];
            // The seed follows the theme's place in the array, starting at 7919, so inserting a
            // theme reseeds the ones after it.
            var c = Render(theme, (ulong)(i + 1) * 7919UL);
            Png.Save(c, System.IO.Path.Combine(dir, theme.Id + ".png"));
            Png.Save(c.Downscale(Width / 3, Height / 3), System.IO.Path.Combine(dir, "thumbs", theme.Id + ".png"));
        }
    }

    private static Canvas Render(BackgroundTheme t, ulong seed)
    {
        var c = new Canvas(Width, Height);
        var rnd = new Noise(seed);
        // Gradient, eased so the middle is not flat, with a little dither against banding.
        c.Paint((x, y) =>
        {
            float v = y / Height;
            v = v * v * (3 - 2 * v) * 0.6f + v * 0.4f;
            float dither = (Hash((int)x, (int)y) - 0.5f) / 255f;
            var col = t.Top.Mix(t.Bottom, v);
            return new Rgba(col.R + dither, col.G + dither, col.B + dither);
        });
        // A soft pool of light behind the board.
        c.Paint((x, y) =>
        {
            float dx = (x - Width * 0.5f) / Width, dy = (y - Height * 0.42f) / Height;
            return t.Ink.WithAlpha(0.07f * MathF.Exp(-(dx * dx * 5f + dy * dy * 6f)));
        });
        BackgroundPatterns.Draw(c, t, rnd);
        c.Paint((x, y) =>
        {
            float dx = (x - Width * 0.5f) / (Width * 0.5f), dy = (y - Height * 0.5f) / (Height * 0.5f);
            float r = MathF.Sqrt(dx * dx * 0.8f + dy * dy);
            // There is no darkening inside r = 0.55. A corner has r = sqrt(1.8), about 1.34, so k
            // clamps to 1 and the alpha reaches 0.42.
            float k = Math.Clamp((r - 0.55f) / 0.75f, 0f, 1f);
            return new Rgba(0.01f, 0.0f, 0.04f, 0.42f * k * k);
        });
        return c;
    }

    private static float Hash(int x, int y)
    {
        // The products rely on uint wraparound. The result lies in 0 to 1, so the dither moves a
        // channel by at most half an 8-bit step.
        uint h = (uint)x * 374761393u + (uint)y * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
