namespace Quillmere.Engine.Backends;

/// <summary>A gamepad's buttons by place, whatever they are labelled: south is A on most pads, cross on others.</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Up,
    Down,
    Left,
    Right,
}
