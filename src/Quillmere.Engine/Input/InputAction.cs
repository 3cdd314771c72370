namespace Quillmere.Engine.Input;

/// <summary>What the player asks for, whatever the device: the keyboard's keys and a gamepad's buttons mean these.</summary>
public enum InputAction
{
    /// <summary>Press the control under the ring, or the tube under the board's marker.</summary>
    Press,
    /// <summary>Ring to the next control (Tab).</summary>
    NextControl,
    /// <summary>Ring to the previous control (Shift+Tab).</summary>
    PreviousControl,
    Left,
    Right,
    Up,
    Down,
    PreviousPage,
    NextPage,
    /// <summary>Take the last move back on the board.</summary>
    Undo,
    /// <summary>Play an undone move again.</summary>
    Redo,
    /// <summary>Ask the board for a tip.</summary>
    Tip,
}
