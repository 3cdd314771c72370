using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.UiKit;

/// <summary>
/// Gives a panel the size its layout chooses for the canvas as laid out (tall in a tall window, wide in a short
/// one); the panel's own group then places its blocks.
/// </summary>
public sealed class PanelFit : Component
{
    public required Func<Vector2, Vector2> sizeFor;

    Canvas? canvas;

    protected override void LateUpdate()
    {
        canvas ??= GetComponentInParent<Canvas>();
        if (canvas == null || canvas.Size.Y <= 0)
            return;
        var rect = RectTransform.Of(Node);
        var size = sizeFor(canvas.Size);
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
    }
}
