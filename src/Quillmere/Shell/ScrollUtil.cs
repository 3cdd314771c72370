using System.Numerics;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

public static class ScrollUtil
{
    /// <summary>
    /// Scrolls a list down so <paramref name="target"/>'s top edge comes to the viewport's top, stopping at the end
    /// of the content; nothing when the target is already above the top or the content fits. The target may sit
    /// anywhere inside the content (a card in a row): the two edges are compared where they are drawn.
    /// </summary>
    public static void AnimateVerticalScrollTo(ScrollView scrollRect, RectTransform target, float animationTime)
    {
        Canvas.ForceUpdateCanvases();
        var viewport = scrollRect.Viewport;
        if (scrollRect.Content is not { } content)
            return;
        float pixelsPerUnit = new Vector2(content.ScreenMatrix.M21, content.ScreenMatrix.M22).Length();
        if (pixelsPerUnit <= 0f)
            return;
        // Window pixels run downwards: how far the target's top is below the viewport's, in the content's units.
        float below = (TopInPixels(target) - TopInPixels(viewport)) / pixelsPerUnit;
        float range = scrollRect.ScrollRange;
        if (below <= 0f || range <= 0f)
            return;
        float offset = Math.Min(content.AnchoredPosition.Y + below, range);
        var to = content.Node.LocalPosition with { Y = offset };
        Tweens.To(content.Node, static n => n.LocalPosition, static (n, p) => n.LocalPosition = p, to, animationTime)
            .SetEase(Ease.OutQuart);
    }

    static float TopInPixels(RectTransform rect) =>
        Vector2.Transform(new Vector2(rect.Rect.Center.X, rect.Rect.YMax), rect.ScreenMatrix).Y;
}
