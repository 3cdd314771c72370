namespace Quillmere.Engine.Backends;

public enum CursorShape { Default, Hand }

public interface IWindow
{
    /// <summary>Drawable size in pixels (after HiDPI scaling).</summary>
    int Width { get; }
    int Height { get; }

    bool ShouldClose { get; }
    bool IsFullscreen { get; }
    /// <summary>Minimised or without focus: the game pauses its timers and sound.</summary>
    bool IsPaused { get; }

    void ToggleFullscreen();
    void SetCursor(CursorShape shape);
    /// <summary>Asks the window to close after the current frame (the player chose to quit).</summary>
    void RequestClose();
    /// <summary>Saves the next drawn frame as a PNG.</summary>
    void SaveScreenshot(string path);

    /// <summary>The text on the system clipboard, for a code the player pastes; empty when there is none.</summary>
    string ClipboardText => "";

    /// <summary>The part of the window free of notches and system bars (x, y, width, height in pixels, y down).</summary>
    System.Numerics.Vector4 SafeArea => new(0, 0, Width, Height);
}
