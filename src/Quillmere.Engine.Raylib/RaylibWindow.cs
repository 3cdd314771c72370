/*
 * Opens the raylib window, keeps a copy of its state for the engine and saves its placement on
 * closing. Open must run first; after it BeginFrame, once per frame, carries out what was asked
 * through the volatile fields and then calls Refresh, which fills the public properties from
 * raylib. ChangedSinceFrame compares those stored values with raylib's live ones, so the runner
 * can cut its wait short. Close writes the last windowed bounds to the state file before the
 * window goes.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Storage;
using Raylib_cs;
using static Raylib_cs.Raylib;

using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// The desktop window. Raylib is called only on the window thread; what other threads ask for (fullscreen, a
/// cursor, a screenshot, closing) is queued and applied at the start of the next frame.
/// </summary>
public sealed class RaylibWindow : IWindow
{
    readonly WindowSettings settings;
    /// <summary>
    /// Last bounds seen while neither fullscreen nor minimized, in the units SetWindowSize takes;
    /// this is what gets saved, so a game closed in fullscreen still remembers its windowed size.
    /// </summary>
    ScreenRect windowed;
    // The monitor and work area the window opened on, and the minimum last given for the window's shape.
    ScreenRect monitor;
    ScreenRect? workArea;
    (int Width, int Height) minimum;
    /// <summary>
    /// Stays set once requested, so ShouldClose is true from the next Refresh on.
    /// </summary>
    volatile bool closeRequested;
    volatile bool fullscreenRequested;
    volatile int cursorWanted;
    /// <summary>
    /// Differs from the initial 0 of cursorWanted, so the first BeginFrame sets a cursor even if
    /// none was asked for.
    /// </summary>
    int cursorShown = -1;
    string? screenshotPath;

    internal RaylibWindow(WindowSettings settings) => this.settings = settings;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool ShouldClose { get; private set; }
    public bool IsFullscreen { get; private set; }
    public bool IsPaused { get; private set; }

    public void ToggleFullscreen() => fullscreenRequested = true;
    public void SetCursor(CursorShape shape) => cursorWanted = (int)shape;
    public void RequestClose() => closeRequested = true;

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>, creating its folder.</summary>
    public string ClipboardText => GetClipboardText_() ?? "";

    /// <summary>
    /// The path is made absolute at the call, so a later change of working directory cannot move
    /// it. A second request before the first is taken replaces it.
    /// </summary>
    public void SaveScreenshot(string path) => Volatile.Write(ref screenshotPath, Path.GetFullPath(path));

    /// <summary>
    /// Reads and clears in one atomic step, so a request is handed out once and one arriving at the
    /// same moment is not lost.
    /// </summary>
    internal string? TakeScreenshotRequest() => Interlocked.Exchange(ref screenshotPath, null);

    internal bool HasScreenshotRequest => Volatile.Read(ref screenshotPath) != null;

    /// <summary>After a poll: whether the window's state changed or another thread asked something of it.</summary>
    internal bool ChangedSinceFrame() =>
        closeRequested || fullscreenRequested || cursorWanted != cursorShown || HasScreenshotRequest
        || WindowShouldClose() || IsWindowResized() || GetRenderWidth() != Width || GetRenderHeight() != Height
        || (IsWindowMinimized() || !IsWindowFocused()) != IsPaused;

    static string StateFile => Path.Combine(PlatformPaths.DataFolder, SavedWindowState.FileName);

    internal void Open()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when InitWindow creates the window, so they come first. The
        // window stays hidden until it has its size, position and icon.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint
                       | ConfigFlags.HiddenWindow);
        GlLibraries.Hold();
        // The minimum size is only a start: monitors can be queried once the window exists, and
        // the real bounds are chosen from them below.
        InitWindow(settings.MinWidth, settings.MinHeight, settings.Title);
        if (!IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (no display or no OpenGL 3.3)");
        // Raylib closes on Escape by default; here that key is the back action.
        SetExitKey(KeyboardKey.Null);
        // Frames are paced by the runner, which sleeps; raylib's own limiter spins.
        SetTargetFPS(0);

        var saved = settings.RememberPlacement ? LoadState() : null;
        monitor = MonitorRect(GetCurrentMonitor());
        workArea = DesktopWorkArea.Read();
        windowed = WindowPlacement.Choose(saved, Monitors(), monitor, settings, workArea);
        KeepMinimumFor(windowed.Width, windowed.Height);
        SetWindowSize(windowed.Width, windowed.Height);
        SetWindowPosition(windowed.X, windowed.Y);
        SetIcon();
        ClearWindowState(ConfigFlags.HiddenWindow);
        // Comes after the windowed bounds are applied, so leaving fullscreen has a size and
        // position to return to.
        if (saved?.Fullscreen == true)
            ToggleBorderlessWindowed();
        Refresh();
    }

    /// <summary>Start of a frame on the window thread: applies queued requests and reads the window's state.
    /// Returns true when the paused state changed.</summary>
    internal bool BeginFrame()
    {
        // A flag, not a count: two requests before one frame toggle once. It is cleared before the
        // toggle, so a request made meanwhile waits for the next frame.
        if (fullscreenRequested || IsKeyPressed(KeyboardKey.F11))
        {
            fullscreenRequested = false;
            ToggleBorderlessWindowed();
        }
        // Read once, so the shape recorded and the shape shown agree even if another thread
        // changes it in between.
        int cursor = cursorWanted;
        if (cursor != cursorShown)
        {
            cursorShown = cursor;
            SetMouseCursor((CursorShape)cursor == CursorShape.Hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
        bool wasPaused = IsPaused;
        Refresh();
        return IsPaused != wasPaused;
    }

    void Refresh()
    {
        Width = GetRenderWidth();
        Height = GetRenderHeight();
        IsFullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen();
        // A visible window without focus counts as paused too. ChangedSinceFrame repeats this
        // expression; change both together.
        IsPaused = IsWindowMinimized() || !IsWindowFocused();
        // CloseGuard is asked only when raylib reports the close and RequestClose was not called,
        // so a requested close cannot be held back.
        ShouldClose = closeRequested || (WindowShouldClose() && !CloseGuard.TryHold());
        if (!IsFullscreen && !IsWindowMinimized())
        {
            var position = GetWindowPosition();
            // Screen units, unlike Width and Height, which are drawable pixels: at a scale of 2 a
            // window 800 wide here may have a Width of 1600.
            windowed = new ScreenRect((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight());
            KeepMinimumFor(windowed.Width, windowed.Height);
        }
    }

    // A window turned from landscape to portrait (or back) takes that form's minimum, for the desktop to hold.
    void KeepMinimumFor(int width, int height)
    {
        var wanted = WindowPlacement.MinimumSize(monitor, settings, workArea, (width, height));
        // Refresh comes here every windowed frame; raylib is called only when the minimum differs.
        if (wanted == minimum)
            return;
        minimum = wanted;
        SetWindowMinSize(wanted.Width, wanted.Height);
    }

    internal void Close()
    {
        if (settings.RememberPlacement)
            SaveState();
        CloseWindow();
    }

    void SetIcon()
    {
        if (settings.IconPath is not { } path || !File.Exists(path))
            return;
        var image = LoadImage(path);
        if (!IsImageValid(image))
        {
            Log.Warning($"Window icon {path} could not be decoded; keeping the default icon");
            return;
        }
        // SetWindowIcon accepts only this 32-bit RGBA format.
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        SetWindowIcon(image);
        UnloadImage(image);
    }

    static List<ScreenRect> Monitors()
    {
        var monitors = new List<ScreenRect>();
        for (int i = 0; i < GetMonitorCount(); i++)
            monitors.Add(MonitorRect(i));
        return monitors;
    }

    static ScreenRect MonitorRect(int monitor)
    {
        var origin = GetMonitorPosition(monitor);
        return new ScreenRect((int)origin.X, (int)origin.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
    }

    /// <summary>
    /// Null when the file is absent, damaged or unreadable; Open then chooses bounds without it and
    /// stays windowed.
    /// </summary>
    static SavedWindowState? LoadState()
    {
        try
        {
            if (!File.Exists(StateFile))
                return null;
            if (JsonRecord.TryFromJson<SavedWindowState>(File.ReadAllText(StateFile), out var state))
                return state;
            Log.Warning($"Window placement in {StateFile} is damaged; opening at the default size");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window placement {StateFile} could not be read ({e.Message}); opening at the default size");
        }
        return null;
    }

    void SaveState()
    {
        var state = new SavedWindowState
        {
            X = windowed.X,
            Y = windowed.Y,
            Width = windowed.Width,
            Height = windowed.Height,
            Fullscreen = IsFullscreen,
        };
        try
        {
            Directory.CreateDirectory(PlatformPaths.DataFolder);
            // Written beside the real file and then moved over it, so a crash halfway through
            // writing leaves the previous placement intact.
            string temp = StateFile + ".tmp";
            File.WriteAllText(temp, JsonRecord.ToJson(state));
            File.Move(temp, StateFile, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed save is only logged, so Close still goes on to close the window.
            Log.Warning($"Window placement could not be saved to {StateFile}: {e.Message}");
        }
    }
}
