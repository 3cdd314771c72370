using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.UiKit;

/// <summary>Fades a whole control (track, fill and handle alike) while it cannot be used, so it reads as off.</summary>
public sealed class FadeWhenDisabled : Component
{
    const float DisabledAlpha = 0.4f;

    public required Selectable control;
    public required CanvasGroup group;

    protected override void LateUpdate()
    {
        float alpha = control.IsInteractable ? 1f : DisabledAlpha;
        if (group.Alpha != alpha)
            group.Alpha = alpha;
    }
}
