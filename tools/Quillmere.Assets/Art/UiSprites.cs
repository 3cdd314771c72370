/*
 * Draws the interface sprites from shapes and formulas and saves them as PNG files in sprites/ui.
 * Write holds the list: each entry calls one drawing method, which returns a fresh canvas, and
 * hands it to the local Save with optional slice borders. Those borders are tied to the geometry
 * inside the drawing methods, so a changed canvas size, corner radius or margin needs its border
 * checked in Write. Many sprites are plain white with varying alpha, and Vertical supplies the
 * gradients for the coloured ones.
 */
using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>
/// Buttons, panel, slider, toggle, progress bar, badges and effect sprites in sprites/ui/; the stretchable ones
/// get a sidecar with their slice borders.
/// </summary>
public static class UiSprites
{
    private static readonly Rgba Shadow = new(0.02f, 0f, 0.1f, 0.4f);

    public static void Write(string root)
    {
        string ui = System.IO.Path.Combine(root, "sprites", "ui");
        // Borders in pixels: left, top, right, bottom.
        void Save(string name, Canvas c, int[]? border = null)
        {
            string path = System.IO.Path.Combine(ui, name + ".png");
            Png.Save(c, path);
            // The array must hold four numbers in the order left, top, right, bottom. Without one
            // no sidecar is written.
            if (border is not null) SpriteSidecar.Write(path, border[0], border[1], border[2], border[3]);
        }

        // Left and right borders of 64 clear the rounded corners, which end at x = 56, and leave
        // the middle 72 of 200 columns to stretch.
        Save("button_primary", Button(Rgba.Hex("#FFB833"), Rgba.Hex("#FF8A1F"), Rgba.Hex("#D2601A")), [64, 52, 64, 72]);
        Save("button_green", Button(Rgba.Hex("#6BDB73"), Rgba.Hex("#2FAE4B"), Rgba.Hex("#1E7F38")), [64, 52, 64, 72]);
        Save("button_secondary", SecondaryButton(), [64, 52, 64, 72]);
        Save("button_outline", ButtonOutline(), [64, 52, 64, 72]);
        // The body starts at 20 across and 16 down with a corner radius of 48, so its corners end
        // at 68 and 64, inside the 80-pixel borders.
        Save("panel", Panel(), [80, 80, 80, 80]);
        Save("panel_inset", Inset(), [40, 40, 40, 40]);
        // Top and bottom borders of 20 use up the full height of 40, so only the width has a band
        // to stretch. The round end stops at x = 22, inside the 24-pixel side border.
        Save("slider_track", Pill(128, 40, 14, (_, _) => new Rgba(0, 0, 0.05f, 0.35f), Rgba.White.WithAlpha(0.18f)), [24, 20, 24, 20]);
        Save("slider_fill", Pill(128, 40, 14, Vertical(Rgba.Hex("#FFC94A"), Rgba.Hex("#FF8A1F")), null), [24, 20, 24, 20]);
        Save("slider_handle", Knob(72));
        Save("toggle_on", Toggle(true));
        Save("toggle_off", Toggle(false));
        Save("progress_frame", Pill(128, 48, 20, (_, _) => new Rgba(0, 0, 0.06f, 0.4f), Rgba.White.WithAlpha(0.3f)), [28, 24, 28, 24]);
        Save("progress_fill", Pill(128, 48, 15, Vertical(Rgba.Hex("#FFE066"), Rgba.Hex("#FF9F1C")), null, sheen: true), [28, 24, 28, 24]);
        Save("badge", Badge(Rgba.Hex("#FF4D5E"), null));
        Save("badge_plus", Badge(Rgba.Hex("#2DB45A"), "plus"));
        Save("badge_video", Badge(Rgba.Hex("#7A4FD8"), "play"));
        Save("plate", BlankPlate());
        Save("sparkle", Sparkle());
        Save("burst", Burst());
        Save("ring", ShockRing());
        Save("day_cell", DayCell(), [32, 32, 32, 32]);
        Save("day_ring", DayRing(), [32, 32, 32, 32]);
        Save("dim", Solid(8, 8, Rgba.Black.WithAlpha(0.5f)));
        Save("white", Solid(8, 8, Rgba.White));
    }

    /// <summary>
    /// The mix runs from 0 at y0 to 1 at y1, so the two must differ; callers pass the top and
    /// bottom of their shape. From 14 to 126, y = 70 gives an even blend. The default 0 to 48 is
    /// the range Pill scales its rows to.
    /// </summary>
    private static Func<float, float, Rgba> Vertical(Rgba top, Rgba bottom, float y0 = 0, float y1 = 48) =>
        (_, y) => top.Mix(bottom, (y - y0) / (y1 - y0));

    // A raised button: face gradient, a darker lip beneath, a top sheen and a soft drop shadow.
    private static Canvas Button(Rgba top, Rgba bottom, Rgba lip)
    {
        var c = new Canvas(200, 160);
        var face = RoundedBox(100, 70, 88, 56, 44);
        c.Shadow(face, 0, 14, 10, Shadow);
        // The lip is the face moved down 9 pixels and painted first, so the face covers all of it
        // but a strip along the bottom.
        c.Fill(Translate(face, 0, 9), lip);
        c.Fill(face, Vertical(top.Shade(1.08f), bottom, 14, 126));
        // The sheen's box spans y = 22 to 54, and its alpha falls over those 32 rows from 0.38
        // through 0.19 at y = 38 to 0, so it has no hard lower edge.
        c.Fill(RoundedBox(100, 38, 74, 16, 16), (_, y) => Rgba.White.WithAlpha(0.38f * (1f - (y - 22) / 32f)), 1.5f);
        c.Stroke(face, 2f, Rgba.White.WithAlpha(0.35f));
        return c;
    }

    private static Canvas SecondaryButton()
    {
        var c = new Canvas(200, 160);
        var face = RoundedBox(100, 74, 88, 56, 44);
        c.Fill(face, Rgba.White.WithAlpha(0.2f));
        c.Fill(RoundedBox(100, 42, 74, 16, 16), (_, y) => Rgba.White.WithAlpha(0.12f * (1f - (y - 26) / 32f)), 1.5f);
        c.Stroke(face, 3f, Rgba.White.WithAlpha(0.32f));
        return c;
    }

    // The strong edge a button wears in high contrast: white, lined in near-black on both sides, on the button's face.
    private static Canvas ButtonOutline()
    {
        var c = new Canvas(200, 160);
        var face = RoundedBox(100, 74, 88, 56, 44);
        // The wide dark line must come first: the white one then covers its middle and leaves
        // about 2.25 pixels of dark on either side.
        c.Stroke(face, 9f, new Rgba(0.02f, 0.02f, 0.06f, 1f));
        c.Stroke(face, 4.5f, Rgba.White);
        return c;
    }

    private static Canvas Panel()
    {
        var c = new Canvas(200, 200);
        var body = RoundedBox(100, 96, 80, 80, 48);
        c.Shadow(body, 0, 10, 14, new Rgba(0, 0, 0.06f, 0.5f));
        c.Fill(body, Vertical(Rgba.Hex("#3A3588"), Rgba.Hex("#2A2566"), 16, 176));
        // The sheen fades out 70 pixels below the body's top, at y = 86; the clamp keeps the alpha
        // from turning negative further down.
        c.Fill(Offset(body, -3), (_, y) => Rgba.White.WithAlpha(0.07f * Math.Clamp(1f - (y - 16) / 70f, 0f, 1f)));
        c.Stroke(Offset(body, -1.5f), 3f, Rgba.White.WithAlpha(0.16f));
        return c;
    }

    // A calendar day: a white rounded square, tinted by its state, with a faint sheen at the top.
    private static Canvas DayCell()
    {
        var c = new Canvas(100, 100);
        var body = RoundedBox(50, 50, 46, 46, 26);
        c.Fill(body, Rgba.White);
        c.Fill(Intersect(body, RoundedBox(50, 22, 40, 14, 14)), Rgba.White.WithAlpha(0.5f), 1.5f);
        return c;
    }

    // The chosen day's frame: the outline of a day cell, drawn just outside it.
    private static Canvas DayRing()
    {
        var c = new Canvas(100, 100);
        c.Stroke(RoundedBox(50, 50, 44, 44, 28), 7f, Rgba.White);
        return c;
    }

    private static Canvas Inset()
    {
        var c = new Canvas(100, 100);
        var body = RoundedBox(50, 50, 46, 46, 28);
        c.Fill(body, new Rgba(0.02f, 0, 0.1f, 0.28f));
        c.Stroke(Offset(body, -1f), 2f, Rgba.White.WithAlpha(0.08f));
        return c;
    }

    private static Canvas Pill(int w, int h, float halfH, Func<float, float, Rgba> paint, Rgba? line, bool sheen = false)
    {
        var c = new Canvas(w, h);
        // The side margin grows with the vertical one, so pills of different thickness nest
        // evenly. In the 128 by 48 progress bar the frame (halfH 20) spans x 6 to 122 and y 4 to
        // 44, the fill (halfH 15) 11 to 117 and 9 to 39: a gap of 5 all round.
        var body = RoundedBox(w / 2f, h / 2f, w / 2f - (h / 2f - halfH) - 2, halfH, halfH);
        // Rows are rescaled to 0 to 48, so a gradient with Vertical's default range spans the
        // canvas at any height; in a 40-high slider row 20 becomes 24, the halfway point.
        c.Fill(body, (x, y) => paint(x, y * 48f / h));
        if (sheen) c.Fill(RoundedBox(w / 2f, h / 2f - halfH * 0.45f, w / 2f - halfH - 4, halfH * 0.3f, halfH * 0.3f), Rgba.White.WithAlpha(0.4f), 1.2f);
        if (line is { } l) c.Stroke(body, 2f, l);
        return c;
    }

    private static Canvas Knob(int size)
    {
        var c = new Canvas(size, size);
        float r = size * 0.36f, cx = size / 2f, cy = size / 2f - 2;
        c.Shadow(Circle(cx, cy, r), 0, 3, 4, Shadow);
        c.Fill(Circle(cx, cy, r), Vertical(Rgba.White, Rgba.Hex("#DCD6F2"), cy - r, cy + r));
        c.Stroke(Circle(cx, cy, r - 0.5f), 1.5f, Rgba.Hex("#B8AEE0"));
        return c;
    }

    private static Canvas Toggle(bool on)
    {
        var c = new Canvas(152, 88);
        var track = RoundedBox(76, 44, 64, 30, 30);
        if (on) c.Fill(track, Vertical(Rgba.Hex("#6BDB73"), Rgba.Hex("#2FAE4B"), 14, 74));
        else c.Fill(track, Rgba.White.WithAlpha(0.2f));
        c.Stroke(track, 2f, Rgba.White.WithAlpha(on ? 0.35f : 0.3f));
        // The knob's centre lies 32 pixels right or left of the track's centre at 76. Both states
        // share canvas and track, so swapping the pictures moves only the knob.
        float kx = on ? 108 : 44;
        c.Shadow(Circle(kx, 44, 24), 0, 3, 4, Shadow);
        c.Fill(Circle(kx, 44, 24), Vertical(Rgba.White, Rgba.Hex("#E4DEF6"), 20, 68));
        return c;
    }

    private static Canvas Badge(Rgba colour, string? glyph)
    {
        var c = new Canvas(72, 72);
        c.Shadow(Circle(36, 35, 28), 0, 3, 3, Shadow);
        c.Fill(Circle(36, 35, 30), Rgba.White);
        // Radius 26 on the white disc of 30 leaves a 4-pixel white rim; the gradient's 9 and 61
        // are this disc's top and bottom.
        c.Fill(Circle(36, 35, 26), Vertical(colour.Shade(1.15f), colour.Shade(0.88f), 9, 61));
        if (glyph is not null) c.Fill(Glyphs.Get(glyph, 36, 35, 14), Rgba.White);
        return c;
    }

    private static Canvas BlankPlate()
    {
        var c = new Canvas(192, 192);
        Plate.Draw(c, 96, 90, 80, Rgba.White, Rgba.Hex("#E2DCF6"), Rgba.Hex("#A99CDB"));
        return c;
    }

    private static Canvas Sparkle()
    {
        var c = new Canvas(64, 64);
        c.Fill(Circle(32, 32, 10), Rgba.White.WithAlpha(0.5f), 10f);
        c.Fill(Polygon(StarPoints(32, 32, 30, 5, 4)), Rgba.White, 1f);
        c.Fill(Circle(32, 32, 5), Rgba.White, 2f);
        return c;
    }

    private static Canvas Burst()
    {
        var c = new Canvas(256, 256);
        const float cx = 128, cy = 128;
        c.Paint((x, y) =>
        {
            float dx = x - cx, dy = y - cy, d = MathF.Sqrt(dx * dx + dy * dy) / 128f;
            float a = MathF.Atan2(dy, dx);
            // The cosine peaks every 45 degrees, giving eight rays, and the sixth power narrows
            // them. Cutting negatives to 0 first matters, as an even power would turn them into
            // eight more rays. The factor 1 - d ends the rays 128 pixels out.
            float rays = MathF.Pow(MathF.Max(0f, MathF.Cos(a * 8)), 6f) * MathF.Max(0f, 1f - d) * 0.75f;
            float core = MathF.Exp(-d * d * 14f);
            // Rays fade in over the first quarter of the radius, so the core alone shapes the
            // centre. On a ray at d = 0.5 they give 0.375 and the core about 0.03.
            return Rgba.White.WithAlpha(Math.Clamp(rays * Math.Clamp(d * 4f, 0f, 1f) + core, 0f, 1f));
        });
        for (int i = 0; i < 8; i++)
        {
            // The extra 22.5 degrees puts the stars in the gaps between rays, alternating between
            // larger ones at radius 70 and smaller ones at 92.
            float a = (i * 45f + 22.5f) * MathF.PI / 180f, r = 70 + (i % 2) * 22;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            c.Fill(Polygon(StarPoints(x, y, 12 - (i % 2) * 4, 2.2f, 4)), Rgba.White, 0.8f);
        }
        return c;
    }

    private static Canvas ShockRing()
    {
        var c = new Canvas(256, 256);
        c.Paint((x, y) =>
        {
            float d = MathF.Sqrt((x - 128) * (x - 128) + (y - 128) * (y - 128));
            // Distance from the ring's crest at radius 108, in units of 14 pixels: alpha is 1 on
            // the crest and about 0.37 at radii 94 and 122.
            float t = (d - 108) / 14f;
            return Rgba.White.WithAlpha(MathF.Exp(-t * t) * (d < 108 ? 1f : 1f));
        });
        return c;
    }

    private static Canvas Solid(int w, int h, Rgba colour)
    {
        var c = new Canvas(w, h);
        c.Paint((_, _) => colour);
        return c;
    }
}
