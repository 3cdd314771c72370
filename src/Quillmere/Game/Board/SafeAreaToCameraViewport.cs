using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;

namespace Quillmere.Game.Board;

/// <summary>Shrinks the camera's viewport by half the share of the screen that lies outside the safe area.</summary>
public sealed class SafeAreaToCameraViewport : Component
{
    /// <summary>The safe-area panel; its parent covers the whole screen.</summary>
    public RectTransform? safeArea;

    protected override void Awake()
    {
        if (safeArea == null || GetComponent<Camera>() is not { } camera)
            return;
        Canvas.ForceUpdateCanvases();
        float a = safeArea.Rect.Height;
        float b = safeArea.ParentRect.Height;
        if (b <= 0)
            return;
        var viewport = camera.Viewport;
        camera.Viewport = viewport with { Height = viewport.Height + (1 - a / b) * -0.5f };
    }
}
