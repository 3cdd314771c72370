using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Graphics;

/// <summary>
/// A ribbon left behind a moving node: the positions of the last <see cref="Time"/> seconds, drawn as a strip that
/// narrows and fades towards its tail. Points live in a ring buffer, so a trail allocates nothing once running.
/// </summary>
public sealed class Trail : WorldRenderer
{
    struct Point
    {
        public Vector2 Position;
        public float Born;
    }

    Point[] points = new Point[64];
    int tail, count;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Time { get; set; } = 0.3f;

    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }

    public Color Color { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White with { A = 0f };

    /// <summary>A new point is added once the node moved this far (world units).</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    public int PointCount => count;

    /// <summary>Forgets the trail (the node jumped somewhere new).</summary>
    public void Clear() => tail = count = 0;

    protected internal override void LateUpdate()
    {
        float now = Core.Time.TimeSinceStart;
        while (count > 0 && now - points[tail].Born > Time)
        {
            tail = (tail + 1) % points.Length;
            count--;
        }
        var p = Node.Position;
        var at = new Vector2(p.X, p.Y);
        if (count > 0 && Vector2.Distance(points[Index(count - 1)].Position, at) < MinVertexDistance)
            return;
        if (count == points.Length)
            Grow();
        points[Index(count)] = new Point { Position = at, Born = now };
        count++;
    }

    // Point 0 is the oldest.
    int Index(int i) => (tail + i) % points.Length;

    void Grow()
    {
        var grown = new Point[points.Length * 2];
        for (int i = 0; i < count; i++)
            grown[i] = points[Index(i)];
        points = grown;
        tail = 0;
    }

    internal override void Draw(RenderList list, in Matrix3x2 toScreen, in Matrix3x2 worldToScreen)
    {
        if (count < 2)
            return;
        float now = Core.Time.TimeSinceStart;
        for (int i = 0; i < count - 1; i++)
        {
            var a = points[Index(i)];
            var b = points[Index(i + 1)];
            var along = b.Position - a.Position;
            if (along == Vector2.Zero)
                continue;
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
            float ta = Fraction(now, a.Born), tb = Fraction(now, b.Born);
            var wa = side * (StartWidth + (EndWidth - StartWidth) * ta) * 0.5f;
            var wb = side * (StartWidth + (EndWidth - StartWidth) * tb) * 0.5f;
            ref var c = ref list.Add();
            c.Kind = DrawKind.Quad;
            c.P0 = Vector2.Transform(a.Position + wa, worldToScreen);
            c.P1 = Vector2.Transform(b.Position + wb, worldToScreen);
            c.P2 = Vector2.Transform(b.Position - wb, worldToScreen);
            c.P3 = Vector2.Transform(a.Position - wa, worldToScreen);
            c.Uv1 = Vector2.One;
            c.Color = Color.Lerp(Color, EndColor, (ta + tb) * 0.5f);
            c.Source = Node.Name;
        }
    }

    /// <summary>0 at the node, 1 at the tail.</summary>
    float Fraction(float now, float born) => Time > 0 ? Math.Clamp((now - born) / Time, 0f, 1f) : 0f;
}
