namespace Quillmere.Assets.Imaging;

/// <summary>Signed distance in pixels from a point to a shape: negative inside.</summary>
public delegate float Sdf(float x, float y);

/// <summary>Shape builders and combinators for signed distance fields.</summary>
public static class Shapes
{
    public static Sdf Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Sdf Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float px = (x - cx) / rx, py = (y - cy) / ry;
        float k = MathF.Sqrt(px * px + py * py);
        return (k - 1f) * MathF.Min(rx, ry);
    };

    public static Sdf RoundedBox(float cx, float cy, float halfW, float halfH, float radius) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - halfW + radius, qy = MathF.Abs(y - cy) - halfH + radius;
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    };

    /// <summary>A line segment of the given thickness with round caps.</summary>
    public static Sdf Capsule(float ax, float ay, float bx, float by, float thickness) => (x, y) =>
    {
        float px = x - ax, py = y - ay, ex = bx - ax, ey = by - ay;
        float h = Math.Clamp((px * ex + py * ey) / (ex * ex + ey * ey), 0f, 1f);
        float dx = px - ex * h, dy = py - ey * h;
        return MathF.Sqrt(dx * dx + dy * dy) - thickness * 0.5f;
    };

    /// <summary>A polyline through the points, each segment a capsule.</summary>
    public static Sdf Path(float thickness, params (float X, float Y)[] points)
    {
        Sdf d = Capsule(points[0].X, points[0].Y, points[1].X, points[1].Y, thickness);
        for (int i = 2; i < points.Length; i++)
            d = Union(d, Capsule(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, thickness));
        return d;
    }

    /// <summary>Exact distance to a closed polygon (any winding, convex or not).</summary>
    public static Sdf Polygon(IReadOnlyList<(float X, float Y)> points)
    {
        var v = points.ToArray();
        return (x, y) =>
        {
            float d = (x - v[0].X) * (x - v[0].X) + (y - v[0].Y) * (y - v[0].Y);
            float s = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                float ex = v[j].X - v[i].X, ey = v[j].Y - v[i].Y;
                float wx = x - v[i].X, wy = y - v[i].Y;
                float t = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0f, 1f);
                float bx = wx - ex * t, by = wy - ey * t;
                d = MathF.Min(d, bx * bx + by * by);
                bool c1 = y >= v[i].Y, c2 = y < v[j].Y, c3 = ex * wy > ey * wx;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        };
    }

    /// <summary>Regular polygon vertices; rotation 0 puts a vertex straight up.</summary>
    public static (float X, float Y)[] RegularPoints(float cx, float cy, float r, int sides, float rotationDeg = 0, float scaleY = 1f)
    {
        var pts = new (float, float)[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (rotationDeg + i * 360f / sides - 90f) * MathF.PI / 180f;
            pts[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a) * scaleY);
        }
        return pts;
    }

    public static (float X, float Y)[] StarPoints(float cx, float cy, float outer, float inner, int tips, float rotationDeg = 0)
    {
        var pts = new (float, float)[tips * 2];
        for (int i = 0; i < tips * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDeg + i * 180f / tips - 90f) * MathF.PI / 180f;
            pts[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>A round-capped arc; angles in degrees, clockwise on screen from the +x axis, from start to end.</summary>
    public static Sdf Arc(float cx, float cy, float r, float startDeg, float endDeg, float thickness)
    {
        float a0 = startDeg * MathF.PI / 180f, a1 = endDeg * MathF.PI / 180f;
        float sx = cx + r * MathF.Cos(a0), sy = cy + r * MathF.Sin(a0), ex = cx + r * MathF.Cos(a1), ey = cy + r * MathF.Sin(a1);
        return (x, y) =>
        {
            float a = MathF.Atan2(y - cy, x - cx);
            while (a < a0) a += MathF.Tau;
            if (a <= a1) return MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - thickness * 0.5f;
            float ds = MathF.Sqrt((x - sx) * (x - sx) + (y - sy) * (y - sy)), de = MathF.Sqrt((x - ex) * (x - ex) + (y - ey) * (y - ey));
            return MathF.Min(ds, de) - thickness * 0.5f;
        };
    }

    public static Sdf Union(Sdf a, Sdf b) => (x, y) => MathF.Min(a(x, y), b(x, y));

    public static Sdf Subtract(Sdf a, Sdf b) => (x, y) => MathF.Max(a(x, y), -b(x, y));

    public static Sdf Intersect(Sdf a, Sdf b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    /// <summary>Grows (positive) or shrinks the shape; growing also rounds its corners.</summary>
    public static Sdf Offset(Sdf a, float by) => (x, y) => a(x, y) - by;

    /// <summary>A band of the given width centred on the shape's edge.</summary>
    public static Sdf Ring(Sdf a, float width) => (x, y) => MathF.Abs(a(x, y)) - width * 0.5f;

    public static Sdf Translate(Sdf a, float dx, float dy) => (x, y) => a(x - dx, y - dy);

    /// <summary>Rotation about a centre, in degrees clockwise on screen.</summary>
    public static Sdf Rotate(Sdf a, float cx, float cy, float degrees)
    {
        float r = -degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return (x, y) =>
        {
            float px = x - cx, py = y - cy;
            return a(cx + px * c - py * s, cy + px * s + py * c);
        };
    }
}
