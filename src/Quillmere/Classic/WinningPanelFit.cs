using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Classic;

/// <summary>Gives the winning panel its tall or its wide form for the canvas as laid out; its group then places the blocks.</summary>
public sealed class WinningPanelFit : Component
{
    public required WinningLayout layout;

    Canvas? canvas;

    protected override void LateUpdate()
    {
        canvas ??= GetComponentInParent<Canvas>();
        if (canvas == null || canvas.Size.Y <= 0)
            return;
        var rect = RectTransform.Of(Node);
        var size = layout.PanelFor(canvas.Size);
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
    }
}
