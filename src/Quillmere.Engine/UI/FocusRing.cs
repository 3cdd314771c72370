using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>The keyboard focus ring: an outline of the focused control's shape on a canvas above everything, kept across screens.</summary>
internal sealed class FocusRing : Component
{
    const int SortingOrder = 30000;
    const float ThicknessPixels = 6f;
    const float GapPixels = 6f;

    /// <summary>The name the outline draws under.</summary>
    public const string OutlineName = "Focus Outline";

    RingOutline outline = null!;
    Canvas canvas = null!;

    public static FocusRing Create()
    {
        var node = new Node("Focus Ring");
        SceneManager.DontDestroyOnLoad(node);
        var ring = node.AddComponent<FocusRing>();
        ring.canvas = node.AddComponent<Canvas>();
        ring.canvas.SortingOrder = SortingOrder;
        ring.outline = new Node(OutlineName, node).AddComponent<RingOutline>();
        ring.outline.RaycastTarget = false;
        return ring;
    }

    public void Hide()
    {
        if (!Node.IsDestroyed && Node.ActiveSelf)
            Node.SetActive(false);
    }

    /// <summary>
    /// Draws the ring just outside a window rectangle whose corners are rounded by <paramref name="cornerPixels"/>
    /// (0 for a box, half the shorter side or more for a round control).
    /// </summary>
    public void Surround(Rect screen, float cornerPixels, Color color)
    {
        if (!Node.ActiveSelf)
            Node.SetActive(true);
        float scale = canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f;
        float gap = GapPixels / scale, thick = ThicknessPixels / scale;
        var a = canvas.ScreenToCanvas(screen.Min);
        var b = canvas.ScreenToCanvas(screen.Max);
        var min = Vector2.Min(a, b) - new Vector2(gap + thick);
        var max = Vector2.Max(a, b) + new Vector2(gap + thick);
        outline.Color = color;
        outline.Thickness = thick;
        // The ring's inner edge keeps the gap all round, so it turns the control's corner a gap wider.
        outline.Corner = cornerPixels / scale + gap;
        var rect = outline.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = max - min;
        rect.AnchoredPosition = min;
    }

    /// <summary>A band of <see cref="Thickness"/> inside its rectangle, its inner corners rounded by <see cref="Corner"/>.</summary>
    internal sealed class RingOutline : Graphic
    {
        const int ArcSteps = 8;
        const int Points = 4 * (ArcSteps + 1);

        public float Thickness;
        public float Corner;

        // The control shows through the middle: only the band hides anything.
        internal override bool Hides(Vector2 screenPoint)
        {
            var bounds = RectTransform.ScreenBounds;
            float band = Thickness * bounds.Width / Math.Max(1f, RectTransform.Rect.Width);
            var inside = new Rect(bounds.X + band, bounds.Y + band, bounds.Width - 2 * band, bounds.Height - 2 * band);
            return !inside.Contains(screenPoint);
        }

        internal override void Draw(RenderList list, float groupAlpha)
        {
            var rt = RectTransform;
            var rect = rt.Rect;
            var m = rt.ScreenMatrix;
            var color = DrawColor(groupAlpha);
            var inner = new Rect(rect.X + Thickness, rect.Y + Thickness, rect.Width - 2 * Thickness, rect.Height - 2 * Thickness);
            float radius = Math.Clamp(Corner, 0, Math.Max(0, Math.Min(inner.Width, inner.Height) / 2));
            for (int i = 0; i < Points; i++)
            {
                int j = (i + 1) % Points;
                var (innerA, outerA) = Point(inner, radius, i);
                var (innerB, outerB) = Point(inner, radius, j);
                QuadWriter.Triangle(list, m, null, color, Node.Name, outerA, Vector2.Zero, outerB, Vector2.Zero, innerB, Vector2.Zero);
                QuadWriter.Triangle(list, m, null, color, Node.Name, outerA, Vector2.Zero, innerB, Vector2.Zero, innerA, Vector2.Zero);
            }
        }

        /// <summary>The <paramref name="index"/>th point round the inner edge and the point a thickness out from it.</summary>
        (Vector2 Inner, Vector2 Outer) Point(Rect inner, float radius, int index)
        {
            int corner = index / (ArcSteps + 1);
            int step = index % (ArcSteps + 1);
            // Corners in turn from the lower left, each arc a quarter turn on from the last.
            var centre = corner switch
            {
                0 => new Vector2(inner.X + radius, inner.Y + radius),
                1 => new Vector2(inner.XMax - radius, inner.Y + radius),
                2 => new Vector2(inner.XMax - radius, inner.YMax - radius),
                _ => new Vector2(inner.X + radius, inner.YMax - radius),
            };
            float angle = MathF.PI * (1f + 0.5f * corner + 0.5f * step / ArcSteps);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            return (centre + direction * radius, centre + direction * (radius + Thickness));
        }
    }
}
