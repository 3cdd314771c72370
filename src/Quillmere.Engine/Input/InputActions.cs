using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Input;

/// <summary>
/// The actions of the current frame: the one place where keys become actions. A device other than the keyboard
/// (a gamepad) adds its own to <see cref="InputFrame.Actions"/> when polled, and its back button to
/// <see cref="InputFrame.BackPressed"/>; every screen reads the actions here and so answers both alike.
/// </summary>
public static class InputActions
{
    static readonly HashSet<InputAction> fired = [];
    static bool wheelOnly;

    /// <summary>The action was asked for this frame.</summary>
    public static bool WasFired(InputAction action) => fired.Contains(action);

    /// <summary>Any action, or the back action, was asked for this frame.</summary>
    public static bool AnyFired => (fired.Count > 0 && !wheelOnly) || Keyboard.BackPressed;

    /// <summary>The wheel over no list: a notch up is the previous page, down the next. The keyboard's ring stays hidden.</summary>
    internal static void FireFromWheel(float delta)
    {
        if (delta == 0)
            return;
        wheelOnly = fired.Count == 0;
        fired.Add(delta > 0 ? InputAction.PreviousPage : InputAction.NextPage);
    }

    internal static void Update(InputFrame frame)
    {
        fired.Clear();
        wheelOnly = false;
        foreach (var action in frame.Actions)
            fired.Add(action);
        var modifiers = Keyboard.Modifiers;
        bool plain = modifiers == KeyModifiers.None;
        if (Keyboard.WasPressed(Key.Enter) || (plain && Keyboard.WasPressed(Key.Space)))
            fired.Add(InputAction.Press);
        if (Keyboard.WasPressed(Key.Tab))
            fired.Add((modifiers & KeyModifiers.Shift) != 0 ? InputAction.PreviousControl : InputAction.NextControl);
        if (Keyboard.WasPressed(Key.Left)) fired.Add(InputAction.Left);
        if (Keyboard.WasPressed(Key.Right)) fired.Add(InputAction.Right);
        if (Keyboard.WasPressed(Key.Up)) fired.Add(InputAction.Up);
        if (Keyboard.WasPressed(Key.Down)) fired.Add(InputAction.Down);
        if (Keyboard.WasPressed(Key.PageUp)) fired.Add(InputAction.PreviousPage);
        if (Keyboard.WasPressed(Key.PageDown)) fired.Add(InputAction.NextPage);
        if (Keyboard.WasPressed(Key.Z, KeyModifiers.Control)) fired.Add(InputAction.Undo);
        if (Keyboard.WasPressed(Key.Y, KeyModifiers.Control) || Keyboard.WasPressed(Key.Z, KeyModifiers.Control | KeyModifiers.Shift))
            fired.Add(InputAction.Redo);
    }

    internal static void Reset() => fired.Clear();
}
