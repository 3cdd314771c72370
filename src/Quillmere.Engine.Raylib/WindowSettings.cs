using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed class WindowSettings
{
    /// <summary>The window's title, given by the host.</summary>
    public required string Title { get; init; }

    /// <summary>A PNG shown as the window icon; a missing file is skipped.</summary>
    public string? IconPath { get; init; }

    public int MinWidth { get; init; } = 360;
    public int MinHeight { get; init; } = 640;

    /// <summary>Width over height of the first window (portrait).</summary>
    public float Aspect { get; init; } = 9f / 16f;

    /// <summary>Share of the monitor's height the first window takes.</summary>
    public float MonitorHeightShare { get; init; } = 0.85f;

    /// <summary>Fonts the first screen draws with, rasterised on a worker while the window opens.</summary>
    public IReadOnlyList<string> EarlyFonts { get; init; } = [];

    public int TargetFps { get; init; } = 60;

    /// <summary>Keep and restore the window's size and position (off for tests, which want a known window).</summary>
    public bool RememberPlacement { get; init; } = true;
}
