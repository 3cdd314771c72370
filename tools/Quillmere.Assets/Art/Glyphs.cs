/*
 * Builds symbol shapes as distance fields and draws nothing itself; callers such as Icons and
 * PieceSets fill, shade or grow the result. Get picks a shape by name and expresses it in
 * multiples of s about the given centre, so one definition serves each size. Shapes that need
 * computed outlines come from the private helpers.
 */
using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>Simple bold symbols centred on a point; <c>s</c> is roughly the symbol's radius.</summary>
public static class Glyphs
{
    /// <summary>
    /// The position here is the look index: PieceSets reads this list and PiecePalette.Colours with
    /// the same number, so reordering it changes which symbol goes with which colour. Each name
    /// needs a matching arm in Get.
    /// </summary>
    public static readonly string[] PieceSymbols =
        ["circle", "square", "triangle", "star", "heart", "diamond", "cross", "moon", "drop", "hexagon", "ring", "bolt", "plus", "arrow"];

    /// <summary>
    /// Names are case-sensitive, and an unknown one throws. Where a polygon is wrapped in Offset,
    /// the growth rounds its corners and adds to its reach: the diamond's tip is at 0.88 s, plus
    /// 0.06 s, so 0.94 s in all.
    /// </summary>
    public static Sdf Get(string name, float cx, float cy, float s) => name switch
    {
        "circle" => Circle(cx, cy, 0.62f * s),
        "square" => RoundedBox(cx, cy, 0.6f * s, 0.6f * s, 0.14f * s),
        "triangle" => Offset(Polygon(RegularPoints(cx, cy + 0.14f * s, 0.78f * s, 3)), 0.1f * s),
        "star" => Offset(Polygon(StarPoints(cx, cy + 0.05f * s, 0.92f * s, 0.42f * s, 5)), 0.06f * s),
        "heart" => Heart(cx, cy, s),
        "diamond" => Offset(Polygon([(cx, cy - 0.88f * s), (cx + 0.62f * s, cy), (cx, cy + 0.88f * s), (cx - 0.62f * s, cy)]), 0.06f * s),
        "cross" => Union(Capsule(cx - 0.55f * s, cy - 0.55f * s, cx + 0.55f * s, cy + 0.55f * s, 0.36f * s),
                         Capsule(cx + 0.55f * s, cy - 0.55f * s, cx - 0.55f * s, cy + 0.55f * s, 0.36f * s)),
        "moon" => Subtract(Circle(cx, cy, 0.78f * s), Circle(cx + 0.42f * s, cy - 0.26f * s, 0.64f * s)),
        "drop" => Drop(cx, cy, s),
        "hexagon" => Offset(Polygon(RegularPoints(cx, cy, 0.7f * s, 6, 30)), 0.08f * s),
        "ring" => Ring(Circle(cx, cy, 0.56f * s), 0.28f * s),
        "bolt" => Offset(Polygon(Scale(cx, cy, 0.9f * s,
            [(0.32f, -1f), (-0.62f, 0.2f), (-0.02f, 0.2f), (-0.32f, 1f), (0.62f, -0.22f), (0.02f, -0.22f)])), 0.04f * s),
        "plus" => Union(Capsule(cx - 0.72f * s, cy, cx + 0.72f * s, cy, 0.4f * s), Capsule(cx, cy - 0.72f * s, cx, cy + 0.72f * s, 0.4f * s)),
        "arrow" => Offset(Polygon(Scale(cx, cy, 0.88f * s,
            [(0, -0.95f), (0.75f, -0.12f), (0.27f, -0.12f), (0.27f, 0.9f), (-0.27f, 0.9f), (-0.27f, -0.12f), (-0.75f, -0.12f)])), 0.06f * s),
        "check" => Path(0.34f * s, (cx - 0.66f * s, cy + 0.02f * s), (cx - 0.2f * s, cy + 0.5f * s), (cx + 0.7f * s, cy - 0.5f * s)),
        "play" => Offset(Polygon(RegularPoints(cx + 0.12f * s, cy, 0.72f * s, 3, 90)), 0.1f * s),
        "back" => Union(Path(0.34f * s, (cx + 0.1f * s, cy - 0.62f * s), (cx - 0.52f * s, cy), (cx + 0.1f * s, cy + 0.62f * s)),
                        Capsule(cx - 0.45f * s, cy, cx + 0.66f * s, cy, 0.34f * s)),
        "undo" => Undo(cx, cy, s),
        "pause" => Union(RoundedBox(cx - 0.3f * s, cy, 0.15f * s, 0.62f * s, 0.1f * s), RoundedBox(cx + 0.3f * s, cy, 0.15f * s, 0.62f * s, 0.1f * s)),
        _ => throw new ArgumentException($"unknown glyph {name}"),
    };

    /// <summary>
    /// Unit points have y pointing down, so -1 is the top. With k = 0.9 s, the bolt's first point
    /// (0.32, -1) lands at 0.288 s right of the centre and 0.9 s above it.
    /// </summary>
    private static (float X, float Y)[] Scale(float cx, float cy, float k, (float X, float Y)[] unit) =>
        unit.Select(p => (cx + p.X * k, cy + p.Y * k)).ToArray();

    private static Sdf Heart(float cx, float cy, float s)
    {
        var pts = new (float, float)[72];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i * MathF.Tau / pts.Length;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve's y runs from -17 to about 12, so adding 2.5 centres it, and the minus
            // sign turns it upright on a canvas where y grows downwards. The half-width is 16 *
            // 0.052 = 0.83 s.
            pts[i] = (cx + x * s * 0.052f, cy - (y + 2.5f) * s * 0.052f);
        }
        return Polygon(pts);
    }

    private static Sdf Drop(float cx, float cy, float s)
    {
        float r = 0.56f * s, ox = cx, oy = cy + 0.3f * s, apexY = cy - 0.92f * s;
        // A tangent from the apex meets the circle where the radius makes an angle of acos(r / d)
        // with the line to the apex. Here r / d = 0.56 / 1.22, so phi is about 63 degrees. The
        // apex must stay outside the circle, as Acos gives NaN above 1.
        float d = oy - apexY, phi = MathF.Acos(r / d);
        var pts = new List<(float, float)> { (cx, apexY) };
        // Arc around the bottom from one tangent point to the other.
        for (int i = 0; i <= 40; i++)
        {
            // Runs from about -27 to 207 degrees, so the straight sides to the apex leave the arc
            // without a kink.
            float a = -MathF.PI / 2 + phi + i * (MathF.Tau - 2 * phi) / 40;
            pts.Add((ox + r * MathF.Cos(a), oy + r * MathF.Sin(a)));
        }
        return Polygon(pts);
    }

    private static Sdf Undo(float cx, float cy, float s)
    {
        // A round-capped arc from the top, round the right, to the bottom left, with a head at its top end pointing left.
        float ox = cx + 0.12f * s, oy = cy + 0.1f * s, r = 0.52f * s;
        Sdf arc = Arc(ox, oy, r, -90f, 135f, 0.3f * s);
        // The head is centred on the arc's top end at (ox, oy - r), and its base lies 0.06 s to
        // the left of it, inside the arc's thick stroke, so the union has no gap. Changing the
        // start angle means moving the head too.
        Sdf head = Offset(Polygon([(ox - 0.62f * s, oy - r), (ox - 0.06f * s, oy - r - 0.42f * s), (ox - 0.06f * s, oy - r + 0.42f * s)]), 0.05f * s);
        return Union(arc, head);
    }
}
