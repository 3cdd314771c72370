using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed class WindowSettings
{
    /// <summary>The window's title, given by the host.</summary>
    public required string Title { get; init; }

    /// <summary>A PNG shown as the window icon; a missing file is skipped.</summary>
    public string? IconPath { get; init; }

    /// <summary>The smallest window, where the monitor's usable area is larger.</summary>
    public int MinWidth { get; init; } = 360;
    public int MinHeight { get; init; } = 400;

    /// <summary>
    /// The screens' two forms, as window sizes: a row needs at least <see cref="RowMinWidth"/> across, a column at
    /// least <see cref="ColumnMinHeight"/> down. A window shorter than a column and narrower than a row would cut
    /// the screens, so a landscape window keeps the row's width and a portrait one the column's height (0: no such
    /// rule).
    /// </summary>
    public int RowMinWidth { get; init; }
    public int ColumnMinHeight { get; init; }

    /// <summary>The first window is at least this wide where the monitor allows, so a short monitor's window is not a sliver.</summary>
    public int ReadableWidth { get; init; } = 480;

    /// <summary>What the desktop's panels (task bar, menu bar) take of a monitor's height, where the desktop reports no work area.</summary>
    public int PanelReserve { get; init; } = 48;

    /// <summary>The window's title bar, drawn by the desktop above the drawable part.</summary>
    public int TitleBarHeight { get; init; } = 32;

    /// <summary>An exact first size (pictures of a window shape), brought inside the monitor; null sizes it from the monitor.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Width over height of the first window (portrait).</summary>
    public float Aspect { get; init; } = 9f / 16f;

    /// <summary>The shortest portrait first window; a monitor that cannot give one opens the window on all its usable area.</summary>
    public int PortraitMinHeight { get; init; } = 850;

    /// <summary>Share of the monitor's height the first window takes.</summary>
    public float MonitorHeightShare { get; init; } = 0.85f;

    /// <summary>Fonts the first screen draws with, rasterised on a worker while the window opens.</summary>
    public IReadOnlyList<string> EarlyFonts { get; init; } = [];

    public int TargetFps { get; init; } = 60;

    /// <summary>Keep and restore the window's size and position (off for tests, which want a known window).</summary>
    public bool RememberPlacement { get; init; } = true;
}
