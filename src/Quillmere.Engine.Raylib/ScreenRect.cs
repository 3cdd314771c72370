using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>A rectangle in desktop coordinates (a monitor, a window).</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
