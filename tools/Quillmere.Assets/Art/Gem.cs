/*
 * Draws a gem from flat-shaded polygons. Draw takes the vertices from Outline, shrinks a copy of
 * them into the table, and fills three triangles per side, each toned by its angle to the light.
 * The table, edge lines, rim and glints follow, and each covers part of what lies beneath, so the
 * order of fills matters. Sizes are fixed in pixels, so a gem can be moved but not scaled.
 */
using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>A faceted gem seen from above: a table in the middle and a ring of split facets lit from the upper left.</summary>
public static class Gem
{
    /// <summary>
    /// Any index outside 0 to 12, negative ones included, gives the eight-pointed default instead
    /// of throwing. Vertices must run in order around the shape, because Draw treats each
    /// neighbouring pair as a side.
    /// </summary>
    public static (float X, float Y)[] Outline(int index, float cx, float cy)
    {
        return index switch
        {
            0 => RegularPoints(cx, cy, 52, 12),
            1 => Cut(cx, cy, 42, 52, 16),
            2 => RegularPoints(cx, cy, 54, 6, 30),
            3 => RegularPoints(cx, cy + 8, 58, 3),
            4 => [(cx, cy - 56), (cx + 44, cy), (cx, cy + 56), (cx - 44, cy)],
            5 => RegularPoints(cx, cy + 3, 54, 5),
            6 => Cut(cx, cy, 46, 46, 9),
            7 => RegularPoints(cx, cy, 55, 14, 0, 1f).Select(p => (X: cx + (p.X - cx) * 0.78f, p.Y)).ToArray(),
            8 => Pear(cx, cy),
            9 => Marquise(cx, cy),
            10 => [(cx - 47, cy - 44), (cx + 47, cy - 44), (cx + 47, cy + 6), (cx, cy + 54), (cx - 47, cy + 6)],
            11 => StarPoints(cx, cy + 4, 58, 30, 5),
            12 => RegularPoints(cx, cy - 8, 58, 3, 180),
            _ => RegularPoints(cx, cy, 54, 8, 22.5f),
        };
    }

    public static void Draw(Canvas c, int shape, float cx, float cy, Rgba colour)
    {
        var outer = Outline(shape, cx, cy);
        var (mx, my) = (outer.Average(p => p.X), outer.Average(p => p.Y));
        // table[i] must stay paired with outer[i], as the facet loop joins them by index. A vertex
        // 50 px right of the mean lands 50 * 0.52 - 3 = 23 px right of it; the extra shift moves
        // the table towards the light.
        var table = outer.Select(p => (X: mx + (p.X - mx) * 0.52f - 3, Y: my + (p.Y - my) * 0.52f - 4)).ToArray();
        var body = Polygon(outer);
        c.Fill(body, colour.Shade(0.7f));
        int n = outer.Length;
        for (int i = 0; i < n; i++)
        {
            // The modulo closes the ring: the last side joins vertex n - 1 to vertex 0.
            var (p0, p1, t0, t1) = (outer[i], outer[(i + 1) % n], table[i], table[(i + 1) % n]);
            var mid = (X: (t0.X + t1.X) / 2, Y: (t0.Y + t1.Y) / 2);
            float facing = Facing(((p0.X + p1.X) / 2 - mx, (p0.Y + p1.Y) / 2 - my));
            FillFacet(c, [p0, p1, mid], colour, facing);
            // The two flanking triangles get tones of their own, so the split shows. A side with
            // facing 0 uses 0 in the middle, 0.12 here and -0.08 on the other flank.
            FillFacet(c, [p0, mid, t0], colour, facing * 0.8f + 0.12f);
            FillFacet(c, [p1, t1, mid], colour, facing * 0.8f - 0.08f);
        }
        var tablePoly = Polygon(table);
        c.Fill(tablePoly, (x, y) => colour.Shade(1.22f).Mix(colour.Shade(0.95f), Math.Clamp((y - my + 30) / 60f, 0, 1)));
        // Facet edges catch the light.
        for (int i = 0; i < n; i++)
        {
            var (p0, t0) = (outer[i], table[i]);
            c.Fill(Capsule(p0.X, p0.Y, t0.X, t0.Y, 1.1f), Rgba.White.WithAlpha(0.28f));
        }
        c.Stroke(tablePoly, 1.2f, Rgba.White.WithAlpha(0.45f));
        c.Stroke(body, 2.2f, colour.Shade(0.32f).WithAlpha(0.9f));
        // Two glints.
        Sparkle(c, table[0].X * 0.5f + table[n / 2].X * 0.5f - 14, my - 20, 11f);
        c.Fill(Circle(mx + 18, my + 22, 2.2f), Rgba.White.WithAlpha(0.7f), 1.5f);
    }

    public static void Sparkle(Canvas c, float x, float y, float size)
    {
        c.Fill(Polygon(StarPoints(x, y, size, size * 0.18f, 4)), Rgba.White.WithAlpha(0.95f), 0.8f);
        c.Fill(Circle(x, y, size * 0.35f), Rgba.White.WithAlpha(0.5f), size * 0.3f);
    }

    private static void FillFacet(Canvas c, (float X, float Y)[] tri, Rgba colour, float facing)
    {
        // Maps facing -1 to a shade of 0.55, 0 to 0.925 and 1 to 1.3. The small offset below makes
        // neighbouring facets overlap, so the body colour does not show through the seams.
        float k = 0.55f + 0.75f * Math.Clamp((facing + 1f) / 2f, 0f, 1f);
        c.Fill(Offset(Polygon(tri), 0.35f), colour.Shade(k));
    }

    // 1 for a facet facing the light (upper left), -1 facing away.
    private static float Facing((float X, float Y) dir)
    {
        // The added 1e-4 avoids dividing by zero when a side's midpoint falls on the mean; such a
        // facet gets 0. The light vector (-0.6, -0.8) has length 1, which keeps the result within
        // -1 to 1.
        float l = MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y) + 1e-4f;
        return (dir.X * -0.6f + dir.Y * -0.8f) / l;
    }

    /// <summary>
    /// A box of half-size hw by hh with its corners cut off. With 42, 52 and 16 the top edge runs
    /// from cx - 26 to cx + 26. The cut must stay below both half-sizes, or the edges cross.
    /// </summary>
    private static (float X, float Y)[] Cut(float cx, float cy, float hw, float hh, float cut) =>
    [
        (cx - hw + cut, cy - hh), (cx + hw - cut, cy - hh), (cx + hw, cy - hh + cut), (cx + hw, cy + hh - cut),
        (cx + hw - cut, cy + hh), (cx - hw + cut, cy + hh), (cx - hw, cy + hh - cut), (cx - hw, cy - hh + cut),
    ];

    private static (float X, float Y)[] Pear(float cx, float cy)
    {
        var pts = new List<(float X, float Y)> { (cx, cy - 58) };
        for (int i = 0; i <= 10; i++)
        {
            // Eleven points sweep from -63 to 243 degrees in steps of 30.6. As y grows downwards,
            // that goes from the upper right, round the bottom, to the upper left, leaving a gap
            // that the apex closes.
            float a = -0.35f * MathF.PI + i * 1.7f * MathF.PI / 10;
            pts.Add((cx + 42 * MathF.Cos(a), cy + 14 + 40 * MathF.Sin(a)));
        }
        return pts.ToArray();
    }

    private static (float X, float Y)[] Marquise(float cx, float cy)
    {
        var pts = new List<(float X, float Y)>();
        for (int side = 0; side < 2; side++)
            for (int i = 0; i < 7; i++)
            {
                // t stops at 5/7, not 1, because the other side starts at that tip. This gives 14
                // distinct points with no zero-length side.
                float t = -1f + i * 2f / 7;
                float y = t * 58, x = 40 * (1 - t * t);
                pts.Add(side == 0 ? (cx + x, cy + y) : (cx - x, cy - y));
            }
        return pts.ToArray();
    }
}
