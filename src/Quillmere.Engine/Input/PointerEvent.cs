using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Input;

/// <summary>What a pointer handler is told: which pointer, where, and how many pointers are down. Reused per pointer.</summary>
public sealed class PointerEvent
{
    /// <summary>0 for the mouse, 1 and up for fingers.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Window pixels, y down.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Pointers held down anywhere in the window as the event is sent.</summary>
    public int PointerCount { get; internal set; }

    /// <summary>Wheel notches for scroll events (positive away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>True once the pointer moved far enough to become a drag (a click no longer follows).</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The node the pointer went down on.</summary>
    public Node? PressTarget { get; internal set; }
}
