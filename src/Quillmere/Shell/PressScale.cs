using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

/// <summary>
/// A button that gives under the finger: 96% while pressed, a short punch to 105% on release, and a slight lift
/// to 103% while the mouse is over it or the keyboard ring is on it.
/// </summary>
public sealed class PressScale : Component
{
    const float PressedScale = 0.96f;
    const float PunchScale = 1.05f;
    const float HoverScale = 1.03f;
    const float PunchSeconds = 0.12f;
    const float Speed = 30f;

    Selectable? control;
    bool wasPressed;
    float punchLeft;

    protected override void Awake() => control = GetComponent<Selectable>();

    protected override void Update()
    {
        if (control == null)
            return;
        bool pressed = control.IsPressed;
        if (wasPressed && !pressed && control.IsInteractable)
            punchLeft = PunchSeconds;
        wasPressed = pressed;
        punchLeft = Math.Max(0f, punchLeft - Time.UnscaledDeltaTime);
        bool pointedAt = control.IsInteractable && (control.IsHovered || control.IsFocused);
        float target = pressed ? PressedScale : punchLeft > 0 ? PunchScale : pointedAt ? HoverScale : 1f;
        // A mirrored button (the next-page arrow) stays mirrored.
        var scale = Node.LocalScale;
        float current = scale.Y;
        float next = current + (target - current) * Math.Min(1f, Speed * Time.UnscaledDeltaTime);
        if (MathF.Abs(next - current) > 1e-4f)
            Node.LocalScale = new Vector3(MathF.CopySign(next, scale.X), next, 1f);
    }
}
