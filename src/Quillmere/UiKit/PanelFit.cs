using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.UiKit;

/// <summary>
/// Gives a result panel its tall or its wide form for the canvas as laid out (<see cref="ScreenLayout.TwoBlocks"/>);
/// its group then places the blocks one over the other or side by side.
/// </summary>
public sealed class PanelFit : Component
{
    /// <summary>The panel's size for a canvas of so many units.</summary>
    public required Func<Vector2, Vector2> panelFor;

    Canvas? canvas;

    protected override void LateUpdate()
    {
        canvas ??= GetComponentInParent<Canvas>();
        if (canvas == null || canvas.Size.Y <= 0)
            return;
        var rect = RectTransform.Of(Node);
        var size = panelFor(canvas.Size);
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
    }
}
