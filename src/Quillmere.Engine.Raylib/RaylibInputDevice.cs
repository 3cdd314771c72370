using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

using Quillmere.Engine.Backends;
using Quillmere.Engine.Input;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// Reads what raylib gathered while the last frame was shown: the mouse as pointer 0, extra touch points as
/// pointers 1 and up, the wheel, the keys, the back action (Escape, the mouse's back button) and the first gamepad.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    const int MaxTouches = 10;

    // Touch ids held down last frame, to tell presses and releases apart.
    readonly int[] touchesDown = new int[MaxTouches];
    readonly Vector2[] touchPositions = new Vector2[MaxTouches];
    int touchesDownCount;
    readonly int[] touchesNow = new int[MaxTouches];
    readonly Vector2[] touchPositionsNow = new Vector2[MaxTouches];
    Vector2 mouseAtPoll;
    int touchCountAtPoll;

    // Raylib empties its key queue at every poll, and the runner polls many times between two frames; a key
    // pressed and let go within one poll leaves a trace only there. Each poll's keys wait here for the frame,
    // with the modifiers held as they went down.
    readonly List<(Key Key, KeyModifiers Modifiers)> keysQueued = [];
    bool escapeQueued;

    // The first gamepad's buttons pressed at any poll since the last frame, for the same reason.
    const int Pad = 0;
    readonly List<PadButton> padQueued = [];
    Vector2 stickAtPoll;
    bool padAtPoll;

    static readonly (GamepadButton Raylib, PadButton Button)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West),
        (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
    ];

    static readonly (KeyboardKey Left, KeyboardKey Right, KeyModifiers Modifier, Key Held)[] ModifierKeys =
    [
        (KeyboardKey.LeftShift, KeyboardKey.RightShift, KeyModifiers.Shift, Key.LeftShift),
        (KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyModifiers.Control, Key.LeftControl),
        (KeyboardKey.LeftAlt, KeyboardKey.RightAlt, KeyModifiers.Alt, Key.LeftAlt),
    ];

    static readonly MouseButton[] Buttons =
        [MouseButton.Left, MouseButton.Right, MouseButton.Middle, MouseButton.Side, MouseButton.Extra, MouseButton.Forward, MouseButton.Back];

    /// <summary>
    /// After a poll: whether anything the game reads changed since the one before (the mouse moved or turned its
    /// wheel, a button or key went down or up or repeated, a finger came or went).
    /// </summary>
    internal bool ChangedSincePoll()
    {
        bool keysArrived = TakeQueuedKeys();
        var mouse = GetMousePosition();
        int touches = GetTouchPointCount();
        bool changed = keysArrived || mouse != mouseAtPoll || touches != touchCountAtPoll || GetMouseWheelMove() != 0;
        mouseAtPoll = mouse;
        touchCountAtPoll = touches;
        foreach (var button in Buttons)
            changed |= IsMouseButtonPressed(button) || IsMouseButtonReleased(button);
        foreach (var (_, key) in KeyMap.Pairs)
            changed |= IsKeyPressed(key) || IsKeyReleased(key) || IsKeyPressedRepeat(key);
        return changed | TakePadPresses();
    }

    /// <summary>Queues the pad's presses of this poll; true when the pad came, went, pressed or moved its stick.</summary>
    bool TakePadPresses()
    {
        bool available = IsGamepadAvailable(Pad);
        bool changed = available != padAtPoll;
        padAtPoll = available;
        if (!available)
            return changed;
        foreach (var (raylib, button) in PadButtons)
            if (IsGamepadButtonPressed(Pad, raylib))
            {
                padQueued.Add(button);
                changed = true;
            }
        var stick = Stick();
        changed |= Vector2.DistanceSquared(stick, stickAtPoll) > 0.0025f;
        stickAtPoll = stick;
        return changed;
    }

    // Raylib's stick y grows downwards; ours grows up.
    static Vector2 Stick() => new(GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));

    bool hookTried;

    public void Poll(InputFrame frame)
    {
        if (!hookTried)
        {
            hookTried = true;
            MouseButtonEvents.Install();
        }
        frame.Clear();
        var scale = PointerScale();
        var mouse = GetMousePosition();
        // A press and release between two polls (a quick tap) still counts as both.
        var (presses, releases) = MouseButtonEvents.Take();
        bool down = IsMouseButtonDown(MouseButton.Left);
        frame.Pointers.Add(new PointerSample
        {
            Id = 0,
            Position = mouse * scale,
            Down = down,
            Pressed = IsMouseButtonPressed(MouseButton.Left) || presses > 0,
            Released = IsMouseButtonReleased(MouseButton.Left) || (releases > 0 && !down),
        });
        PollTouches(frame, mouse, scale);

        frame.WheelDelta = GetMouseWheelMove();
        // The queued keys first, in the order they were pressed, their modifiers held for this frame even when
        // let go already; then any key the state alone shows.
        TakeQueuedKeys();
        foreach (var (key, modifiers) in keysQueued)
        {
            if (!frame.KeysPressed.Contains(key))
                frame.KeysPressed.Add(key);
            foreach (var (_, _, modifier, held) in ModifierKeys)
                if ((modifiers & modifier) != 0)
                    frame.KeysDown.Add(held);
        }
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            if (IsKeyDown(raylibKey))
                frame.KeysDown.Add(key);
            if (IsKeyPressed(raylibKey) && !frame.KeysPressed.Contains(key))
                frame.KeysPressed.Add(key);
        }
        // The back button is "side" on most mice (GLFW button 4); a few report it as "back".
        frame.BackPressed = IsKeyPressed(KeyboardKey.Escape) || escapeQueued
                            || IsMouseButtonPressed(MouseButton.Side)
                            || IsMouseButtonPressed(MouseButton.Back);
        keysQueued.Clear();
        escapeQueued = false;

        // The pad's presses were queued as each poll arrived (see ChangedSincePoll).
        if (IsGamepadAvailable(Pad))
        {
            frame.PadName = GetGamepadName_(Pad) is { Length: > 0 } name ? name : "Gamepad";
            frame.PadPressed.AddRange(padQueued);
            frame.PadStick = Stick();
        }
        padQueued.Clear();
    }

    /// <summary>Moves the keys raylib queued at its last poll to ours; true when there were any.</summary>
    bool TakeQueuedKeys()
    {
        bool any = false;
        // A modifier counts for a key when it was down as the poll began or went down before the key in it.
        var modifiers = KeyModifiers.None;
        foreach (var (left, right, modifier, _) in ModifierKeys)
            if (IsKeyDown(left) || IsKeyReleased(left) || IsKeyDown(right) || IsKeyReleased(right))
                modifiers |= modifier;
        for (int queued = GetKeyPressed(); queued != 0; queued = GetKeyPressed())
        {
            any = true;
            escapeQueued |= queued == (int)KeyboardKey.Escape;
            foreach (var (left, right, modifier, _) in ModifierKeys)
                if (queued == (int)left || queued == (int)right)
                    modifiers |= modifier;
            if (KeyMap.TryGetKey((KeyboardKey)queued, out var key))
                keysQueued.Add((key, modifiers));
        }
        return any;
    }

    // Desktop raylib echoes the held mouse as touch point 0; only the other points are real fingers.
    void PollTouches(InputFrame frame, Vector2 mouse, Vector2 scale)
    {
        int nowCount = 0;
        int count = Math.Min(GetTouchPointCount(), MaxTouches);
        for (int i = 0; i < count; i++)
        {
            var position = GetTouchPosition(i);
            if (count == 1 && position == mouse)
                continue;
            touchesNow[nowCount] = GetTouchPointId(i);
            touchPositionsNow[nowCount] = position * scale;
            nowCount++;
        }
        for (int i = 0; i < nowCount; i++)
        {
            bool wasDown = Array.IndexOf(touchesDown, touchesNow[i], 0, touchesDownCount) >= 0;
            frame.Pointers.Add(new PointerSample
            {
                Id = 1 + touchesNow[i],
                Position = touchPositionsNow[i],
                Down = true,
                Pressed = !wasDown,
            });
        }
        for (int i = 0; i < touchesDownCount; i++)
        {
            if (Array.IndexOf(touchesNow, touchesDown[i], 0, nowCount) < 0)
                frame.Pointers.Add(new PointerSample { Id = 1 + touchesDown[i], Position = touchPositions[i], Released = true });
        }
        Array.Copy(touchesNow, touchesDown, nowCount);
        Array.Copy(touchPositionsNow, touchPositions, nowCount);
        touchesDownCount = nowCount;
    }

    // The engine works in drawable pixels. macOS reports the mouse in points, other systems already in pixels.
    static Vector2 PointerScale()
    {
        if (!OperatingSystem.IsMacOS())
            return Vector2.One;
        int screenWidth = GetScreenWidth(), screenHeight = GetScreenHeight();
        return screenWidth > 0 && screenHeight > 0
            ? new Vector2(GetRenderWidth() / (float)screenWidth, GetRenderHeight() / (float)screenHeight)
            : Vector2.One;
    }
}
