using System.Numerics;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

public static class ScrollUtil
{
    /// <summary>
    /// Scrolls a list down so <paramref name="target"/> comes to the viewport's top, stopping at the end of the
    /// content; nothing when the target is already above the top or the content fits.
    /// </summary>
    public static void AnimateVerticalScrollTo(ScrollView scrollRect, RectTransform target, float animationTime)
    {
        Canvas.ForceUpdateCanvases();
        var viewport = scrollRect.Viewport;
        if (scrollRect.Content is not { } content)
            return;
        float y = -(viewport.Node.LocalPosition.Y + target.Node.LocalPosition.Y);
        float overflow = content.Rect.Height - viewport.Rect.Height;
        if (y <= 0f || overflow <= 0f)
            return;
        var to = new Vector3(0f, Math.Min(y, overflow), 0f);
        Tweens.To(content.Node, static n => n.LocalPosition, static (n, p) => n.LocalPosition = p, to, animationTime)
            .SetEase(Ease.OutQuart);
    }
}
