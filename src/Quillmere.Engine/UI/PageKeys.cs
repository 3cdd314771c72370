using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;

namespace Quillmere.Engine.UI;

/// <summary>
/// Turns pages from the keyboard: PageUp / PageDown always, Left / Right while the keyboard ring is on no
/// control (Tab brings the ring to the controls; past the last one it leaves them again).
/// </summary>
public sealed class PageKeys : Component
{
    public event Action? Previous;
    public event Action? Next;

    protected internal override void OnEnable() => KeyboardFocus.ClaimArrows(this);

    protected internal override void OnDisable() => KeyboardFocus.ReleaseArrows(this);

    protected internal override void Update()
    {
        if (ModalLayer.AnyOpen)
            return;
        bool arrows = KeyboardFocus.ScreenKeysFree;
        if (Keyboard.WasPressed(Key.PageUp) || (arrows && Keyboard.WasPressed(Key.Left)))
            Previous?.Invoke();
        else if (Keyboard.WasPressed(Key.PageDown) || (arrows && Keyboard.WasPressed(Key.Right)))
            Next?.Invoke();
    }
}
