/*
 * Draws a rectangular outline around a given window area, using four image bars on a canvas of its
 * own. Create builds the node, canvas and bars once, and Surround then shows and repositions them
 * while Hide only deactivates the node. Surround converts window pixels to canvas units, so it
 * relies on the canvas's latest layout for scale and position.
 */
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>The keyboard focus ring: four thin bars on a canvas above everything, kept across screens.</summary>
internal sealed class FocusRing : Component
{
    const int SortingOrder = 30000;
    const float ThicknessPixels = 6f;
    const float GapPixels = 6f;

    readonly UIImage[] bars = new UIImage[4];
    Canvas canvas = null!;

    public static FocusRing Create()
    {
        var node = new Node("Focus Ring");
        SceneManager.DontDestroyOnLoad(node);
        var ring = node.AddComponent<FocusRing>();
        ring.canvas = node.AddComponent<Canvas>();
        ring.canvas.SortingOrder = SortingOrder;
        for (int i = 0; i < ring.bars.Length; i++)
        {
            var bar = new Node("Bar", node).AddComponent<UIImage>();
            // Pointers pass through the bars to the controls behind them.
            bar.RaycastTarget = false;
            ring.bars[i] = bar;
        }
        return ring;
    }

    public void Hide()
    {
        if (!Node.IsDestroyed && Node.ActiveSelf)
            Node.SetActive(false);
    }

    /// <summary>Draws the ring just outside a window rectangle.</summary>
    public void Surround(Rect screen, Color color)
    {
        if (!Node.ActiveSelf)
            Node.SetActive(true);
        // Dividing by the scale keeps gap and thickness constant in window pixels: at scale 0.5, 6
        // pixels become 12 units. The fallback to 1 avoids dividing by zero.
        float scale = canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f;
        float gap = GapPixels / scale, thick = ThicknessPixels / scale;
        var a = canvas.ScreenToCanvas(screen.Min);
        var b = canvas.ScreenToCanvas(screen.Max);
        // Window y runs down and canvas y runs up, so the converted corners must be sorted again
        // before growing the box outward.
        var min = Vector2.Min(a, b) - new Vector2(gap + thick);
        var max = Vector2.Max(a, b) + new Vector2(gap + thick);
        var size = max - min;
        Place(bars[0], new Vector2(min.X, max.Y - thick), new Vector2(size.X, thick), color);
        Place(bars[1], min, new Vector2(size.X, thick), color);
        Place(bars[2], min, new Vector2(thick, size.Y), color);
        Place(bars[3], new Vector2(max.X - thick, min.Y), new Vector2(thick, size.Y), color);
    }

    static void Place(UIImage bar, Vector2 bottomLeft, Vector2 size, Color color)
    {
        bar.Color = color;
        var rect = bar.RectTransform;
        // Centre anchors match the origin of ScreenToCanvas, and the zero pivot makes the position
        // the bar's bottom-left corner.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = bottomLeft;
    }
}
