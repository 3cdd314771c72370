using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;

namespace Quillmere.Engine.UI;

/// <summary>
/// Turns pages from the keyboard: PageUp / PageDown always, Left / Right while the keyboard ring is on no
/// control (Tab brings the ring to the controls; past the last one it leaves them again). The arrows stay the
/// screen's either way.
/// </summary>
public sealed class PageKeys : Component
{
    public event Action? Previous;
    public event Action? Next;

    /// <summary>Whether Left / Right turn pages too; off where the screen gives the arrows another use.</summary>
    public bool ArrowsTurnPages { get; init; } = true;

    protected internal override void OnEnable() => KeyboardFocus.ClaimArrows(this);

    protected internal override void OnDisable() => KeyboardFocus.ReleaseArrows(this);

    protected internal override void Update()
    {
        if (ModalLayer.AnyOpen)
            return;
        bool arrows = ArrowsTurnPages && KeyboardFocus.ScreenKeysFree;
        if (InputActions.WasFired(InputAction.PreviousPage) || (arrows && InputActions.WasFired(InputAction.Left)))
            Previous?.Invoke();
        else if (InputActions.WasFired(InputAction.NextPage) || (arrows && InputActions.WasFired(InputAction.Right)))
            Next?.Invoke();
    }
}
