/*
 * Holds a picture as floats and composites shapes, paints and other canvases onto it with
 * source-over blending. The fill, stroke, shadow and full-frame calls all end in FillWithin, which
 * turns a shape's distance into coverage and hands the painted colour to Blend. Callers pass
 * straight-alpha colours, while the buffer is premultiplied, so conversions happen on the way in
 * and out. Map, BlurredSilhouette and Downscale leave this canvas alone and return a new one.
 * ToRgba8 and FromRgba8 are the exchange with 8-bit pictures.
 */
namespace Quillmere.Assets.Imaging;

/// <summary>
/// An RGBA picture with premultiplied float channels, drawn by signed distance fields so every edge is
/// anti-aliased analytically.
/// </summary>
public sealed class Canvas
{
    /// <summary>
    /// Four floats per pixel, R, G, B, A, row by row from the top; colour is already multiplied by
    /// alpha. A new buffer is all zeros, which means fully transparent.
    /// </summary>
    private readonly float[] _px;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Fills a shape with a paint evaluated per pixel; <paramref name="soft"/> widens the edge (blur radius in px).</summary>
    public void Fill(Sdf shape, Func<float, float, Rgba> paint, float soft = 0f, float opacity = 1f) =>
        FillWithin(0, 0, Width, Height, shape, paint, soft, opacity);

    /// <summary>As <see cref="Fill(Sdf, Func{float, float, Rgba}, float, float)"/> but only inside a pixel rectangle (for small shapes on big pictures).</summary>
    public void FillWithin(int x0, int y0, int x1, int y1, Sdf shape, Func<float, float, Rgba> paint, float soft = 0f, float opacity = 1f)
    {
        // The rectangle is half-open and trimmed to the canvas, so callers may pass bounds that
        // stick out; one lying wholly outside draws nothing.
        x0 = Math.Max(0, x0);
        y0 = Math.Max(0, y0);
        x1 = Math.Min(Width, x1);
        y1 = Math.Min(Height, y1);
        if (x0 >= x1 || y0 >= y1) return;
        // Rows run in parallel without locks because each writes only its own pixels. The shape
        // and paint delegates are therefore called from several threads in no fixed order, and
        // must not depend on shared changing state such as Noise.Next.
        Parallel.For(y0, y1, y =>
        {
            for (int x = x0; x < x1; x++)
            {
                // Distances are sampled at the pixel's centre, so a shape edge at x = 10 falls
                // exactly between pixels 9 and 10.
                float px = x + 0.5f, py = y + 0.5f;
                float d = shape(px, py);
                float cover = Coverage(d, soft);
                if (cover <= 0f) continue;
                Blend(x, y, paint(px, py), cover * opacity);
            }
        });
    }

    public void Fill(Sdf shape, Rgba colour, float soft = 0f) => Fill(shape, (_, _) => colour, soft);

    public void Stroke(Sdf shape, float width, Rgba colour, float soft = 0f) => Fill(Shapes.Ring(shape, width), colour, soft);

    /// <summary>Paints every pixel (a full-frame layer such as a gradient).</summary>
    public void Paint(Func<float, float, Rgba> paint) => Fill((_, _) => -1e6f, paint);

    /// <summary>Draws a soft shadow of a shape: the shape offset, blurred and tinted.</summary>
    public void Shadow(Sdf shape, float dx, float dy, float blur, Rgba colour) =>
        Fill(Shapes.Translate(shape, dx, dy), colour, blur);

    private static float Coverage(float d, float soft)
    {
        // A hard edge ramps over one pixel: d = -0.5 gives 1, 0 gives 0.5 and 0.5 gives 0. Taking
        // this branch for small values also keeps a soft of zero out of the division below.
        if (soft <= 0.5f) return Math.Clamp(0.5f - d, 0f, 1f);
        // The soft ramp runs from full at d = -soft to nothing at d = +soft, eased at both ends.
        // With soft 4 and d 2, t is 0.25 and the coverage about 0.156.
        float t = Math.Clamp((soft - d) / (2f * soft), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Source-over for a straight-alpha colour, which is premultiplied here by its alpha times the
    /// coverage. White at half coverage over opaque black leaves 0.5 in the colour channels and
    /// alpha 1.
    /// </summary>
    private void Blend(int x, int y, Rgba c, float cover)
    {
        float a = c.A * cover;
        if (a <= 0f) return;
        int i = (y * Width + x) * 4;
        float k = 1f - a;
        _px[i] = c.R * a + _px[i] * k;
        _px[i + 1] = c.G * a + _px[i + 1] * k;
        _px[i + 2] = c.B * a + _px[i + 2] * k;
        _px[i + 3] = a + _px[i + 3] * k;
    }

    /// <summary>Composites another canvas at an integer offset.</summary>
    public void Draw(Canvas src, int ox, int oy, float opacity = 1f)
    {
        for (int y = 0; y < src.Height; y++)
        {
            int ty = y + oy;
            if (ty < 0 || ty >= Height) continue;
            for (int x = 0; x < src.Width; x++)
            {
                int tx = x + ox;
                if (tx < 0 || tx >= Width) continue;
                int s = (y * src.Width + x) * 4, d = (ty * Width + tx) * 4;
                // The source is already premultiplied, so its colour is scaled by opacity alone;
                // multiplying by alpha again would darken translucent pixels.
                float a = src._px[s + 3] * opacity;
                if (a <= 0f) continue;
                float k = 1f - a;
                _px[d] = src._px[s] * opacity + _px[d] * k;
                _px[d + 1] = src._px[s + 1] * opacity + _px[d + 1] * k;
                _px[d + 2] = src._px[s + 2] * opacity + _px[d + 2] * k;
                _px[d + 3] = a + _px[d + 3] * k;
            }
        }
    }

    /// <summary>A copy with every pixel's straight colour changed (alpha kept unless the map changes it).</summary>
    public Canvas Map(Func<Rgba, Rgba> map)
    {
        var c = new Canvas(Width, Height);
        for (int i = 0; i < _px.Length; i += 4)
        {
            float a = _px[i + 3];
            // Transparent pixels have no colour to recover and would divide by zero, so the map is
            // not called for them and they stay clear in the copy.
            if (a <= 0f) continue;
            var m = map(new Rgba(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a));
            c._px[i] = m.R * m.A;
            c._px[i + 1] = m.G * m.A;
            c._px[i + 2] = m.B * m.A;
            c._px[i + 3] = m.A;
        }
        return c;
    }

    /// <summary>The alpha of the canvas blurred (box blur, three passes) as a new white-tinted canvas.</summary>
    public Canvas BlurredSilhouette(int radius, Rgba tint)
    {
        var a = new float[Width * Height];
        for (int i = 0; i < a.Length; i++) a[i] = _px[i * 4 + 3];
        // Repeated box blurs approach a Gaussian, and splitting each into a horizontal and a
        // vertical run keeps the work low for large radii.
        for (int pass = 0; pass < 3; pass++)
        {
            a = BoxBlur(a, Width, Height, radius, true);
            a = BoxBlur(a, Width, Height, radius, false);
        }
        var c = new Canvas(Width, Height);
        for (int i = 0; i < a.Length; i++)
        {
            float al = a[i] * tint.A;
            c._px[i * 4] = tint.R * al;
            c._px[i * 4 + 1] = tint.G * al;
            c._px[i * 4 + 2] = tint.B * al;
            c._px[i * 4 + 3] = al;
        }
        return c;
    }

    private static float[] BoxBlur(float[] src, int w, int h, int r, bool horizontal)
    {
        var dst = new float[src.Length];
        int lines = horizontal ? h : w, len = horizontal ? w : h;
        for (int l = 0; l < lines; l++)
        {
            float sum = 0;
            int Idx(int k) => horizontal ? l * w + k : k * w + l;
            for (int k = -r; k <= r; k++) sum += k >= 0 && k < len ? src[Idx(k)] : 0;
            for (int k = 0; k < len; k++)
            {
                dst[Idx(k)] = sum / (2 * r + 1);
                int add = k + r + 1, rem = k - r;
                if (add < len) sum += src[Idx(add)];
                if (rem >= 0) sum -= src[Idx(rem)];
            }
        }
        return dst;
    }

    /// <summary>Area-averaged resize to a smaller size (thumbnails).</summary>
    public Canvas Downscale(int width, int height)
    {
        var c = new Canvas(width, height);
        float sx = (float)Width / width, sy = (float)Height / height;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Source columns averaged into this pixel, at least one. Going from 10 to 4 wide,
                // sx is 2.5, so pixel 0 takes columns 0-1 and pixel 1 takes 2-4.
                int x0 = (int)(x * sx), x1 = Math.Max(x0 + 1, (int)((x + 1) * sx));
                int y0 = (int)(y * sy), y1 = Math.Max(y0 + 1, (int)((y + 1) * sy));
                var acc = new float[4];
                for (int yy = y0; yy < y1; yy++)
                    for (int xx = x0; xx < x1; xx++)
                        for (int ch = 0; ch < 4; ch++) acc[ch] += _px[(yy * Width + xx) * 4 + ch];
                int n = (x1 - x0) * (y1 - y0), d = (y * width + x) * 4;
                // Averaging premultiplied values weights colour by alpha, so transparent pixels do
                // not tint the edges.
                for (int ch = 0; ch < 4; ch++) c._px[d + ch] = acc[ch] / n;
            }
        return c;
    }

    /// <summary>Straight-alpha 8-bit RGBA bytes.</summary>
    public byte[] ToRgba8()
    {
        var b = new byte[Width * Height * 4];
        for (int i = 0; i < _px.Length; i += 4)
        {
            float a = Math.Clamp(_px[i + 3], 0f, 1f);
            byte A = (byte)MathF.Round(a * 255f);
            b[i + 3] = A;
            // Alpha that rounds to 0 leaves the colour bytes at 0 and avoids dividing by a zero
            // alpha.
            if (A == 0) continue;
            for (int ch = 0; ch < 3; ch++) b[i + ch] = (byte)MathF.Round(Math.Clamp(_px[i + ch] / a, 0f, 1f) * 255f);
        }
        return b;
    }

    /// <summary>
    /// Inverse of ToRgba8 up to rounding. The array must hold width * height * 4 bytes; the colour
    /// under zero alpha is lost in the multiplication.
    /// </summary>
    public static Canvas FromRgba8(int width, int height, byte[] rgba)
    {
        var c = new Canvas(width, height);
        for (int i = 0; i < rgba.Length; i += 4)
        {
            float a = rgba[i + 3] / 255f;
            c._px[i] = rgba[i] / 255f * a;
            c._px[i + 1] = rgba[i + 1] / 255f * a;
            c._px[i + 2] = rgba[i + 2] / 255f * a;
            c._px[i + 3] = a;
        }
        return c;
    }
}
