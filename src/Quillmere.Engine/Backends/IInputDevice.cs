using System.Numerics;

namespace Quillmere.Engine.Backends;

/// <summary>Keys the game listens for; the backend maps its own codes to these.</summary>
public enum Key
{
    None, Escape, Enter, Space, Backspace, Tab, Left, Right, Up, Down,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftControl, RightControl, LeftShift, RightShift, LeftAlt, RightAlt, PageUp, PageDown, Home, End,
}

/// <summary>One pointer (the mouse, or a finger) as seen this frame, in screen pixels.</summary>
public struct PointerSample
{
    public int Id;
    public Vector2 Position;
    public bool Down;
    public bool Pressed;
    public bool Released;
}

/// <summary>Everything the input device saw since the last frame. Reused each frame.</summary>
public sealed class InputFrame
{
    public readonly List<PointerSample> Pointers = [];
    public readonly List<Key> KeysPressed = [];
    public readonly HashSet<Key> KeysDown = [];
    public float WheelDelta;
    /// <summary>The platform's back action (Escape, the mouse back button, a gamepad's back button).</summary>
    public bool BackPressed;
    /// <summary>Actions a device gives directly, as a gamepad's buttons do; the keyboard's keys are mapped later.</summary>
    public readonly List<Input.InputAction> Actions = [];
    /// <summary>The connected gamepad's name, null when none is connected.</summary>
    public string? PadName;
    /// <summary>The pad's buttons that went down since the last frame.</summary>
    public readonly List<PadButton> PadPressed = [];
    /// <summary>The pad's left stick, each axis -1 to 1, y up.</summary>
    public Vector2 PadStick;

    public void Clear()
    {
        Pointers.Clear();
        KeysPressed.Clear();
        KeysDown.Clear();
        WheelDelta = 0;
        BackPressed = false;
        Actions.Clear();
        PadName = null;
        PadPressed.Clear();
        PadStick = Vector2.Zero;
    }
}

public interface IInputDevice
{
    /// <summary>Fills <paramref name="frame"/> with what happened since the last call.</summary>
    void Poll(InputFrame frame);
}
