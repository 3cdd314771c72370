/*
 * Lays a theme's pattern over a canvas that already holds its background. Draw picks the pattern
 * by name and layers small helpers: some repeat a shape over the whole canvas, some scatter random
 * shapes, and some paint a whole scene. Shapes are signed distance functions, negative inside and
 * positive outside, with y growing downwards. One Noise object serves all random choices, so
 * adding, removing or reordering its calls changes what later shapes receive.
 */
using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>The faint patterns laid over background gradients; all kept to a few percent of opacity.</summary>
public static class BackgroundPatterns
{
    /// <summary>
    /// Many shapes use fixed pixel numbers beside these, so a new canvas size would shift parts of
    /// a scene against each other.
    /// </summary>
    private const int W = Backgrounds.Width, H = Backgrounds.Height;

    /// <summary>
    /// Pattern names must match a case exactly; anything else throws. Within a case, the order of
    /// calls is also the order of painting.
    /// </summary>
    public static void Draw(Canvas c, BackgroundTheme t, Noise rnd)
    {
        var ink = t.Ink;
        switch (t.Pattern)
        {
            // Dots of radius 2.2 sit in the middle of 36 px cells.
            case "bokeh": Bokeh(c, rnd, ink, 14); Tiled(c, ink, 0.05f, rnd, (x, y) => Dist(Mod(x, 36) - 18, Mod(y, 36) - 18) - 2.2f); break;
            case "stars": Bokeh(c, rnd, ink, 6); Specks(c, rnd, ink, 170, 0.6f, 1.7f, 0.15f, 0.55f); Twinkles(c, rnd, ink, 9); break;
            // Two circles of radius s, set 0.55s either side of the centre, overlap in a pointed
            // leaf: for s = 20 about 18 px wide and 33 px tall.
            case "leaves": Bokeh(c, rnd, ink, 6); Scatter(c, rnd, 46, (x, y, s, a) => Rotate(Intersect(Circle(x - s * 0.55f, y, s), Circle(x + s * 0.55f, y, s)), x, y, a), 10, 22, ink, 0.045f, 0.085f); break;
            // Inside where x + y modulo 64 lies between 20 and 44, giving slanted stripes.
            case "diagonal": Bokeh(c, rnd, ink, 8); Tiled(c, ink, 0.035f, rnd, (x, y) => MathF.Abs(Mod(x + y, 64) - 32) - 12); break;
            // The Floor term shifts the phase by 1.3 for each 44 px row, so neighbouring waves
            // don't run in step.
            case "waves": Bokeh(c, rnd, ink, 8); Tiled(c, ink, 0.06f, rnd, (x, y) => Lines(y + 10 * MathF.Sin(x * 0.025f + MathF.Floor(y / 44) * 1.3f), 44, 1.1f)); break;
            case "grid": Bokeh(c, rnd, ink, 8); Tiled(c, ink, 0.05f, rnd, (x, y) => MathF.Min(Lines(x, 48, 0.8f), Lines(y, 48, 0.8f))); break;
            case "aurora": Aurora(c, rnd, ink); Specks(c, rnd, Rgba.White, 110, 0.5f, 1.3f, 0.12f, 0.45f); break;
            case "ocean": Ocean(c, rnd, ink); break;
            case "dunes": Bokeh(c, rnd, ink, 6); Dunes(c, ink); break;
            case "diamonds": Bokeh(c, rnd, ink, 8); Tiled(c, ink, 0.05f, rnd, (x, y) => MathF.Min(Lines(x * 0.8f + y, 60, 0.9f), Lines(x * 0.8f - y, 60, 0.9f))); break;
            case "space": Nebula(c, rnd, ink, 0.2f); Nebula(c, rnd, Rgba.Hex("#5AC8FF"), 0.1f); Specks(c, rnd, Rgba.White, 220, 0.5f, 1.6f, 0.15f, 0.7f); Twinkles(c, rnd, Rgba.White, 12); break;
            case "petals": Bokeh(c, rnd, ink, 10); Scatter(c, rnd, 60, (x, y, s, a) => Rotate(Ellipse(x, y, s, s * 0.55f), x, y, a), 5, 10, ink, 0.06f, 0.13f); break;
            case "sunset": Sunset(c, ink); Bokeh(c, rnd, ink, 8); break;
            case "halloween": Halloween(c, rnd, ink); break;
            case "snow": Bokeh(c, rnd, ink, 8); Specks(c, rnd, ink, 200, 0.8f, 3.2f, 0.1f, 0.4f); Scatter(c, rnd, 14, Snowflake, 8, 16, ink, 0.08f, 0.16f); break;
            case "chevrons": Bokeh(c, rnd, ink, 10); Tiled(c, ink, 0.04f, rnd, (x, y) => Lines(y + MathF.Abs(Mod(x, 64) - 32), 48, 5f)); break;
            case "deco": Deco(c, rnd, ink); break;
            default: throw new ArgumentException($"unknown pattern {t.Pattern}");
        }
    }

    /// <summary>
    /// Unlike the % operator, this stays in 0 to m for negative input: Mod(-5, 36) is 31. Patterns
    /// need that where coordinates or angles drop below zero.
    /// </summary>
    private static float Mod(float a, float m) => a - m * MathF.Floor(a / m);
    private static float Dist(float x, float y) => MathF.Sqrt(x * x + y * y);
    /// <summary>
    /// Distance from the nearest multiple of period, less half the line's width. With period 48 and
    /// half width 0.8, v = 48 gives -0.8 (on the line) and v = 47 gives 0.2 (just off it).
    /// </summary>
    private static float Lines(float v, float period, float halfWidth) => MathF.Abs(Mod(v + period / 2, period) - period / 2) - halfWidth;

    // A repeating pattern, its strength wandering with large-scale noise so it never looks like wallpaper.
    private static void Tiled(Canvas c, Rgba ink, float alpha, Noise rnd, Sdf pattern)
    {
        // Random offsets move the noise field, so its strong and weak areas fall in different
        // places for each call.
        float ox = rnd.Range(0, 100), oy = rnd.Range(0, 100);
        c.Fill(pattern, (x, y) => ink.WithAlpha(alpha * (0.35f + 0.9f * rnd.Fractal(x / 260f + ox, y / 260f + oy, 2))));
    }

    private static void Bokeh(Canvas c, Noise rnd, Rgba ink, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Centres may lie up to 40 px off the canvas, so some discs are cut by its edges.
            float x = rnd.Range(-40, W + 40), y = rnd.Range(-40, H + 40), r = rnd.Range(24, 120), a = rnd.Range(0.025f, 0.06f);
            // The box reaches 1.6r while the disc is 0.8r with a 0.4r soft edge; a tighter box
            // could cut the glow off square.
            c.FillWithin((int)(x - r * 1.6f), (int)(y - r * 1.6f), (int)(x + r * 1.6f), (int)(y + r * 1.6f),
                Circle(x, y, r * 0.8f), (_, _) => ink.WithAlpha(a), r * 0.4f);
        }
    }

    private static void Specks(Canvas c, Noise rnd, Rgba ink, int count, float rMin, float rMax, float aMin, float aMax)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(0, W), y = rnd.Range(0, H), r = rnd.Range(rMin, rMax), a = rnd.Range(aMin, aMax);
            c.FillWithin((int)(x - r - 3), (int)(y - r - 3), (int)(x + r + 4), (int)(y + r + 4), Circle(x, y, r), (_, _) => ink.WithAlpha(a), 0.8f);
        }
    }

    private static void Twinkles(Canvas c, Noise rnd, Rgba ink, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The 20 px margin exceeds the largest star, so none is cut by the canvas edge.
            float x = rnd.Range(20, W - 20), y = rnd.Range(20, H - 20), s = rnd.Range(5, 11);
            c.FillWithin((int)(x - s - 4), (int)(y - s - 4), (int)(x + s + 4), (int)(y + s + 4),
                Polygon(StarPoints(x, y, s, s * 0.16f, 4)), (_, _) => ink.WithAlpha(0.5f), 0.7f);
        }
    }

    /// <summary>
    /// Hands shape a centre, a size and an angle in degrees. The shape must stay within 1.8 times
    /// its size from the centre, since only that box, plus 3 px, is filled.
    /// </summary>
    private static void Scatter(Canvas c, Noise rnd, int count, Func<float, float, float, float, Sdf> shape,
        float sMin, float sMax, Rgba ink, float aMin, float aMax)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(0, W), y = rnd.Range(0, H), s = rnd.Range(sMin, sMax), ang = rnd.Range(0, 360), a = rnd.Range(aMin, aMax);
            int m = (int)(s * 1.8f) + 3;
            c.FillWithin((int)x - m, (int)y - m, (int)x + m, (int)y + m, shape(x, y, s, ang), (_, _) => ink.WithAlpha(a), 0.6f);
        }
    }

    /// <summary>
    /// One bar through the centre makes two arms, so copies at 60 and 120 degrees complete six. The
    /// rounded ends reach 1.16s, within Scatter's box.
    /// </summary>
    private static Sdf Snowflake(float x, float y, float s, float a)
    {
        Sdf d = Capsule(x - s, y, x + s, y, s * 0.16f);
        d = Union(d, Rotate(Capsule(x - s, y, x + s, y, s * 0.16f), x, y, 60));
        d = Union(d, Rotate(Capsule(x - s, y, x + s, y, s * 0.16f), x, y, 120));
        return Rotate(d, x, y, a);
    }

    private static void Nebula(Canvas c, Noise rnd, Rgba ink, float strength)
    {
        float ox = rnd.Range(0, 50), oy = rnd.Range(0, 50);
        c.Paint((x, y) =>
        {
            float n = rnd.Fractal(x / 220f + ox, y / 220f + oy, 5);
            // Noise below 0.45 leaves the canvas clear and 0.8 or more gives full strength.
            // Squaring softens the rise: 0.625 gives k = 0.5 and a quarter of the strength.
            float k = Math.Clamp((n - 0.45f) / 0.35f, 0f, 1f);
            return ink.WithAlpha(strength * k * k);
        });
    }

    private static void Aurora(Canvas c, Noise rnd, Rgba ink)
    {
        c.Paint((x, y) =>
        {
            float centre = 250 + 70 * MathF.Sin(x * 0.009f + 1.2f) + 40 * rnd.Fractal(x / 120f, 3.7f, 3);
            // A bell curve around the wavy centre line: full at the centre, about 37% at 110 px
            // away.
            float band = MathF.Exp(-MathF.Pow((y - centre) / 110f, 2));
            // Noise that changes fast across and slowly down gives upright streaks.
            float curtain = 0.55f + 0.45f * rnd.Fractal(x / 18f, y / 300f, 2);
            // The tint is 40% mixed in at the centre line, full from 96 px above and gone from 64
            // px below.
            var col = ink.Mix(Rgba.Hex("#7A6CFF"), Math.Clamp((centre - y) / 160f + 0.4f, 0f, 1f));
            return col.WithAlpha(0.16f * band * curtain);
        });
    }

    private static void Ocean(Canvas c, Noise rnd, Rgba ink)
    {
        // Sun rays slanting down from the surface.
        for (int i = 0; i < 6; i++)
        {
            float x = rnd.Range(-60, W + 60), w = rnd.Range(18, 50), lean = rnd.Range(60, 160);
            // Each ray widens from 2w at the top to 2.8w at its foot, where its opacity reaches
            // zero.
            var ray = Polygon([(x - w, -10), (x + w, -10), (x + w * 2.4f + lean, H * 0.8f), (x - w * 0.4f + lean, H * 0.8f)]);
            c.Fill(ray, (_, y) => ink.WithAlpha(0.055f * (1f - y / (H * 0.8f))), 24f);
        }
        // Ripples fade out by y = 260; the clamp stops the opacity going negative further down.
        c.Fill((x, y) => Lines(y + 7 * MathF.Sin(x * 0.03f + MathF.Floor(y / 30)), 30, 0.9f),
            (x, y) => ink.WithAlpha(0.07f * Math.Clamp(1f - y / 260f, 0f, 1f)));
        for (int i = 0; i < 46; i++)
        {
            float x = rnd.Range(0, W), y = rnd.Range(80, H), r = rnd.Range(3, 16), a = rnd.Range(0.07f, 0.16f);
            c.FillWithin((int)(x - r - 3), (int)(y - r - 3), (int)(x + r + 4), (int)(y + r + 4), Ring(Circle(x, y, r), 1.3f), (_, _) => ink.WithAlpha(a), 0.6f);
            // The glint lies wholly in the bubble's upper left quarter, so only that quarter is
            // visited.
            c.FillWithin((int)(x - r), (int)(y - r), (int)x, (int)y, Circle(x - r * 0.4f, y - r * 0.4f, r * 0.22f), (_, _) => ink.WithAlpha(a * 1.5f), 0.6f);
        }
        // Negative below the curve, so everything under the wavy line is filled; the dunes and
        // hills use the same form.
        c.Fill((x, y) => H - 90 + 26 * MathF.Sin(x * 0.012f) - y, Rgba.Black.WithAlpha(0.12f), 30f);
    }

    private static void Dunes(Canvas c, Rgba ink)
    {
        for (int i = 0; i < 5; i++)
        {
            float baseY = H * 0.48f + i * 100, amp = 26 + i * 6, f = 0.006f + i * 0.0013f, ph = i * 1.9f;
            // Each dune fills all the way down, so the layers overlap and the tint builds up
            // towards the bottom.
            c.Fill((x, y) => baseY + amp * MathF.Sin(x * f + ph) - y, ink.WithAlpha(0.012f), 2f);
        }
        c.Fill(Circle(W * 0.72f, H * 0.2f, 54), ink.WithAlpha(0.1f), 30f);
    }

    private static void Sunset(Canvas c, Rgba ink)
    {
        c.Fill(Circle(W * 0.5f, H * 0.86f, 150), ink.WithAlpha(0.12f), 90f);
        c.Fill(Circle(W * 0.5f, H * 0.86f, 86), ink.WithAlpha(0.09f), 3f);
        // Painted last so the hills cover whatever part of the sun falls below their line.
        c.Fill((x, y) => H - 120 + 40 * MathF.Sin(x * 0.01f + 0.8f) - y, Rgba.Hex("#1A0E1E", 0.88f), 2f);
    }

    private static void Halloween(Canvas c, Noise rnd, Rgba ink)
    {
        float mx = W * 0.74f, my = H * 0.15f;
        c.Fill(Circle(mx, my, 70), Rgba.Hex("#FFC36B", 0.16f), 80f);
        c.Fill(Circle(mx, my, 58), (x, y) => Rgba.Hex("#F6C77A", 0.3f).Mix(Rgba.Hex("#E0913A", 0.3f), (y - my + 58) / 116f), 1f);
        c.Fill(Circle(mx - 14, my - 10, 12), Rgba.Hex("#C9803A", 0.12f), 2f);
        c.Fill(Circle(mx + 20, my + 18, 8), Rgba.Hex("#C9803A", 0.12f), 2f);
        // A cobweb in the top left corner.
        for (int k = 0; k < 7; k++)
        {
            // Seven threads from 0 to 90 degrees fan out from the corner, ending 10 px past the
            // outermost ring.
            float a = k * 15f * MathF.PI / 180f;
            c.Fill(Capsule(0, 0, 260 * MathF.Cos(a), 260 * MathF.Sin(a), 1.2f), ink.WithAlpha(0.07f));
        }
        for (int r = 50; r <= 250; r += 40)
            c.Fill(Intersect(Ring(Circle(0, 0, r), 1.2f), (x, y) => -MathF.Min(x, y)), ink.WithAlpha(0.07f));
        for (int i = 0; i < 9; i++)
        {
            float x = rnd.Range(60, W - 60), y = rnd.Range(60, H * 0.55f), s = rnd.Range(10, 22);
            var bat = Bat(x, y, s);
            c.FillWithin((int)(x - s * 2), (int)(y - s * 2), (int)(x + s * 2), (int)(y + s * 2), bat, (_, _) => Rgba.Hex("#0A0610", 0.55f), 0.6f);
        }
        c.Fill((x, y) => H - 110 + 30 * MathF.Sin(x * 0.013f) + 14 * MathF.Sin(x * 0.041f) - y, Rgba.Hex("#0A0610", 0.6f), 1.5f);
        for (int i = 0; i < 3; i++)
        {
            // Repeats the hill's curve from above so that each pumpkin rests on it, 8 px below the
            // crest line. Change both together or the pumpkins will float or sink.
            float x = 100 + i * 170 + rnd.Range(-30, 30), y = H - 96 + 30 * MathF.Sin(x * 0.013f) + 14 * MathF.Sin(x * 0.041f) - 6, s = rnd.Range(18, 26);
            c.Fill(Ellipse(x, y - s * 0.7f, s * 1.2f, s * 0.85f), Rgba.Hex("#E07A1F", 0.5f), 1f);
            c.Fill(Capsule(x, y - s * 1.5f, x + 3, y - s * 1.9f, 4f), Rgba.Hex("#2E5A1E", 0.6f));
        }
    }

    /// <summary>
    /// Points are given in units of s around the centre, with negative v upwards, and run in order
    /// round the outline. The wings reach 1.6s, so the caller's box of 2s holds them.
    /// </summary>
    private static Sdf Bat(float x, float y, float s)
    {
        (float, float) P(float u, float v) => (x + u * s, y + v * s);
        var wings = Polygon([P(0, -0.3f), P(0.5f, -0.5f), P(1.1f, -0.7f), P(1.6f, -0.2f), P(1.2f, -0.05f), P(0.9f, 0.25f),
            P(0.55f, 0.05f), P(0.2f, 0.35f), P(0, 0.5f), P(-0.2f, 0.35f), P(-0.55f, 0.05f), P(-0.9f, 0.25f), P(-1.2f, -0.05f),
            P(-1.6f, -0.2f), P(-1.1f, -0.7f), P(-0.5f, -0.5f)]);
        var head = Union(Circle(x, y - 0.35f * s, 0.28f * s), Polygon([P(-0.25f, -0.45f), P(-0.18f, -0.78f), P(-0.05f, -0.5f), P(0.05f, -0.5f), P(0.18f, -0.78f), P(0.25f, -0.45f)]));
        return Union(wings, head);
    }

    private static void Deco(Canvas c, Noise rnd, Rgba ink)
    {
        // The fan's centre lies 60 px below the canvas, so only its upper part shows.
        float cx = W * 0.5f, cy = H + 60;
        c.Fill((x, y) =>
        {
            float a = MathF.Atan2(y - cy, x - cx) * 180f / MathF.PI;
            // Each 9 degree step holds a ray 4.4 degrees wide. Multiplying by the distance and
            // 0.017, about pi / 180, turns degrees into pixels, so edges are equally soft near and
            // far.
            return (MathF.Abs(Mod(a, 9f) - 4.5f) - 2.2f) * Dist(x - cx, y - cy) * 0.017f;
        }, (x, y) => ink.WithAlpha(0.035f * Math.Clamp(1.1f - (cy - y) / H, 0f, 1f)), 1f);
        // Seven rings, from radius 140 to 860, share the fan's centre.
        for (int r = 140; r < 900; r += 120) c.Fill(Ring(Circle(cx, cy, r), 1.2f), ink.WithAlpha(0.05f));
        Specks(c, rnd, ink, 60, 0.6f, 1.5f, 0.12f, 0.4f);
    }
}
