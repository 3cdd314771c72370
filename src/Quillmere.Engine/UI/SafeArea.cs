using Quillmere.Engine.Core;
using System.Numerics;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>
/// Fits its rectangle to the window's safe area (the part free of notches and system bars). Its parent should
/// cover the whole canvas; on the desktop the safe area is the whole window.
/// </summary>
public sealed class SafeArea : Component
{
    internal void Apply(RectTransform rt, Canvas canvas)
    {
        var area = canvas.ScreenRect;
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var safe = Screen.SafeArea;
        // Window pixels are y down, anchors y up.
        var min = new Vector2((safe.X - area.X) / area.Width, (area.YMax - safe.YMax) / area.Height);
        var max = new Vector2((safe.XMax - area.X) / area.Width, (area.YMax - safe.Y) / area.Height);
        rt.AnchorMin = Vector2.Clamp(min, Vector2.Zero, Vector2.One);
        rt.AnchorMax = Vector2.Clamp(max, Vector2.Zero, Vector2.One);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
