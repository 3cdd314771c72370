using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Input;

/// <summary>The keys of the current frame, for shortcuts; the back action (Escape, the mouse back button) too.</summary>
public static class Keyboard
{
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> pressed = [];
    static readonly List<Key> pressedInOrder = [];

    /// <summary>The back action happened this frame.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>A key other than a modifier went down this frame.</summary>
    public static bool AnyPressed { get; private set; }

    /// <summary>The key went down this frame.</summary>
    public static bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>The key went down this frame with exactly these modifiers held.</summary>
    public static bool WasPressed(Key key, KeyModifiers modifiers) => pressed.Contains(key) && Modifiers == modifiers;

    /// <summary>The keys that went down this frame, in the order they were pressed.</summary>
    public static IReadOnlyList<Key> PressedInOrder => pressedInOrder;

    public static bool IsHeld(Key key) => held.Contains(key);

    public static KeyModifiers Modifiers =>
        (IsHeld(Key.LeftControl) || IsHeld(Key.RightControl) ? KeyModifiers.Control : KeyModifiers.None)
        | (IsHeld(Key.LeftShift) || IsHeld(Key.RightShift) ? KeyModifiers.Shift : KeyModifiers.None)
        | (IsHeld(Key.LeftAlt) || IsHeld(Key.RightAlt) ? KeyModifiers.Alt : KeyModifiers.None);

    internal static void Update(InputFrame frame)
    {
        held.Clear();
        foreach (var key in frame.KeysDown)
            held.Add(key);
        pressed.Clear();
        pressedInOrder.Clear();
        AnyPressed = false;
        foreach (var key in frame.KeysPressed)
        {
            if (pressed.Add(key))
                pressedInOrder.Add(key);
            AnyPressed |= !IsModifier(key);
        }
        BackPressed = frame.BackPressed;
    }

    static bool IsModifier(Key key) => key is Key.LeftControl or Key.RightControl or Key.LeftShift or Key.RightShift or Key.LeftAlt or Key.RightAlt;

    /// <summary>An overlay took the back action: the screen under it does not see it this frame.</summary>
    internal static void TakeBack() => BackPressed = false;

    internal static void Reset()
    {
        AnyPressed = false;
        held.Clear();
        pressed.Clear();
        pressedInOrder.Clear();
        BackPressed = false;
    }
}
