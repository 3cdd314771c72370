using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.UiKit;

/// <summary>
/// Fades a whole control (track, fill and handle alike) while it cannot be used and hides the parts that say "on" (a
/// switch's lit face, a slider's fill and handle), so it reads as unavailable rather than as a dim "on". The value it
/// keeps shows again as soon as the control can be used.
/// </summary>
public sealed class FadeWhenDisabled : Component
{
    const float DisabledAlpha = 0.35f;

    public required Selectable control;
    public required CanvasGroup group;
    /// <summary>The parts that show the control's value.</summary>
    public Node[] valueParts = [];

    protected override void LateUpdate()
    {
        float alpha = control.IsInteractable ? 1f : DisabledAlpha;
        if (group.Alpha != alpha)
            group.Alpha = alpha;
        // By the control's own switch: a screen that holds its controls for a moment (a dialog over it) hides no values.
        bool usable = control.Interactable;
        foreach (var part in valueParts)
            if (part.ActiveSelf != usable)
                part.SetActive(usable);
    }
}
