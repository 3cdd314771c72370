using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Backends.Headless;

/// <summary>A window that is only a size: tests resize it and read what the game asked of it.</summary>
public sealed class HeadlessWindow(int width, int height) : IWindow
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public bool ShouldClose { get; private set; }
    public bool IsFullscreen { get; private set; }
    public bool IsPaused { get; set; }

    /// <summary>The cursor the game last asked for.</summary>
    public CursorShape Cursor { get; private set; }

    /// <summary>The last screenshot asked for (nothing is drawn, so nothing is saved).</summary>
    public string? ScreenshotRequested { get; private set; }

    /// <summary>What a test put on the clipboard.</summary>
    public string ClipboardText { get; set; } = "";

    public void Resize(int newWidth, int newHeight)
    {
        Width = Math.Max(1, newWidth);
        Height = Math.Max(1, newHeight);
    }

    public void ToggleFullscreen() => IsFullscreen = !IsFullscreen;
    public void SetCursor(CursorShape shape) => Cursor = shape;
    public void RequestClose() => ShouldClose = true;

    /// <summary>The desktop's close button, as the real window takes it.</summary>
    public void PressCloseButton() => ShouldClose |= !CloseGuard.TryHold();
    public void SaveScreenshot(string path) => ScreenshotRequested = path;
}
