using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>
/// Keeps its rectangle in one shape (<see cref="Aspect"/>, width over height), as large as its parent's rectangle
/// allows but no larger than <see cref="MaxSize"/>, centred in the parent: a block of cells that keeps its
/// proportions whatever room the window leaves it.
/// </summary>
public sealed class AspectFitter : Component
{
    public float Aspect { get; set; } = 1f;

    /// <summary>The largest it grows to; a part of 0 or less sets no bound on that axis.</summary>
    public Vector2 MaxSize { get; set; }

    internal void Apply(RectTransform rt, Rect parentRect)
    {
        float width = parentRect.Width, height = parentRect.Height;
        if (MaxSize.X > 0)
            width = MathF.Min(width, MaxSize.X);
        if (MaxSize.Y > 0)
            height = MathF.Min(height, MaxSize.Y);
        if (width <= 0 || height <= 0 || Aspect <= 0)
            return;
        if (width > height * Aspect)
            width = height * Aspect;
        else
            height = width / Aspect;
        var size = new Vector2(width, height);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = (rt.Pivot - new Vector2(0.5f, 0.5f)) * size;
    }
}
