using Quillmere.Engine.Core;

namespace Quillmere.Engine.UI;

/// <summary>
/// Lays the state tint of the control on this object (normal, pressed, disabled...) over every graphic its
/// <see cref="ITargetGraphics"/> names, so a button drawn from several images changes as one.
/// </summary>
public sealed class SharedTint : Component
{
    Selectable? control;
    ITargetGraphics? graphics;

    protected internal override void Awake()
    {
        control = GetComponent<Selectable>();
        graphics = GetComponent<ITargetGraphics>();
    }

    protected internal override void LateUpdate()
    {
        if (control?.TargetGraphic is not { } source || graphics == null)
            return;
        var targets = graphics.GetTargetGraphics();
        for (int i = 0; i < targets.Count; i++)
            targets[i].Tint = source.Tint;
    }
}
