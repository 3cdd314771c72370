using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>The window's last size and position, kept in the data folder between runs.</summary>
public sealed class SavedWindowState
{
    public const string FileName = "window.json";

    public int X;
    public int Y;
    public int Width;
    public int Height;
    public bool Fullscreen;
}
