using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Input;

/// <summary>
/// The connected gamepad, turned into the same actions the keys give: the stick and the D-pad move, south
/// presses, east goes back, west undoes, north asks for a tip, the shoulders turn pages. A pad may come and go
/// at any time; the log says when. While the pad was the last thing used, <see cref="InUse"/> holds, so hints
/// can show its buttons.
/// </summary>
public static class Gamepad
{
    /// <summary>How far the stick must lean to count as a direction.</summary>
    public const float StickThreshold = 0.5f;
    /// <summary>A stick held over to one side repeats its direction after this long, then every <see cref="RepeatSeconds"/>.</summary>
    public const double FirstRepeatSeconds = 0.4;
    public const double RepeatSeconds = 0.15;

    static Vector2 heldDirection;
    static double nextRepeat;

    /// <summary>The connected pad's name, or null with none.</summary>
    public static string? Name { get; private set; }

    public static bool Connected => Name != null;

    public static PadFamily Family { get; private set; }

    /// <summary>The pad was used more recently than the keys or the mouse.</summary>
    public static bool InUse { get; private set; }

    internal static void Update(InputFrame frame, bool otherInput)
    {
        if (frame.PadName != Name)
        {
            if (frame.PadName == null)
                Log.Info($"Gamepad disconnected: {Name}");
            else
            {
                Family = PadFamilies.FromName(frame.PadName);
                Log.Info($"Gamepad connected: {frame.PadName} ({Family})");
            }
            Name = frame.PadName;
            heldDirection = Vector2.Zero;
        }
        if (Name == null)
        {
            InUse = false;
            return;
        }
        bool used = false;
        foreach (var button in frame.PadPressed)
        {
            used = true;
            if (button == PadButton.East)
                frame.BackPressed = true;
            else
                frame.Actions.Add(ActionOf(button));
        }
        if (StickAction(frame.PadStick) is { } leaning)
        {
            frame.Actions.Add(leaning);
            used = true;
        }
        if (used)
            InUse = true;
        else if (otherInput)
            InUse = false;
    }

    static InputAction ActionOf(PadButton button) => button switch
    {
        PadButton.South => InputAction.Press,
        PadButton.West => InputAction.Undo,
        PadButton.North => InputAction.Tip,
        PadButton.LeftShoulder => InputAction.PreviousPage,
        PadButton.RightShoulder => InputAction.NextPage,
        PadButton.Up => InputAction.Up,
        PadButton.Down => InputAction.Down,
        PadButton.Left => InputAction.Left,
        _ => InputAction.Right,
    };

    /// <summary>A direction when the stick leans over, and again while it is held there; y is up.</summary>
    static InputAction? StickAction(Vector2 stick)
    {
        var direction = MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? (MathF.Abs(stick.X) >= StickThreshold ? new Vector2(MathF.Sign(stick.X), 0) : Vector2.Zero)
            : (MathF.Abs(stick.Y) >= StickThreshold ? new Vector2(0, MathF.Sign(stick.Y)) : Vector2.Zero);
        double now = Time.RealtimeSinceStartup;
        if (direction == Vector2.Zero)
        {
            heldDirection = Vector2.Zero;
            return null;
        }
        if (direction == heldDirection && now < nextRepeat)
            return null;
        nextRepeat = now + (direction == heldDirection ? RepeatSeconds : FirstRepeatSeconds);
        heldDirection = direction;
        return direction.X < 0 ? InputAction.Left : direction.X > 0 ? InputAction.Right : direction.Y > 0 ? InputAction.Up : InputAction.Down;
    }

    internal static void Reset()
    {
        Name = null;
        InUse = false;
        heldDirection = Vector2.Zero;
    }
}
