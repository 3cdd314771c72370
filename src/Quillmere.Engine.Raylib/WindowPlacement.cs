using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>Where the window opens: where it was last time when that is still on a monitor, else portrait and centred.</summary>
public static class WindowPlacement
{
    // The saved top edge must be this far inside a monitor, so the title bar can be grabbed.
    const int GrabMargin = 8;

    /// <summary>A portrait window of the set aspect, the set share of the monitor's height, centred on it.</summary>
    public static ScreenRect Default(ScreenRect monitor, WindowSettings settings)
    {
        int height = Math.Max(settings.MinHeight, (int)(monitor.Height * settings.MonitorHeightShare));
        int width = Math.Max(settings.MinWidth, (int)MathF.Round(height * settings.Aspect));
        if (width > monitor.Width)
        {
            width = Math.Max(settings.MinWidth, monitor.Width);
            height = Math.Max(settings.MinHeight, (int)MathF.Round(width / settings.Aspect));
        }
        return Centred(monitor, width, height);
    }

    /// <summary>
    /// The saved rectangle when its top edge lies on one of the monitors, its size kept within the minimum and
    /// that monitor; a saved size with a lost position is centred on <paramref name="current"/>; no saved state
    /// gives <see cref="Default"/>.
    /// </summary>
    public static ScreenRect Choose(SavedWindowState? saved, IReadOnlyList<ScreenRect> monitors, ScreenRect current, WindowSettings settings)
    {
        if (saved is null || saved.Width <= 0 || saved.Height <= 0)
            return Default(current, settings);

        foreach (var monitor in monitors)
        {
            if (monitor.Contains(saved.X + saved.Width / 2, saved.Y + GrabMargin))
                return new ScreenRect(saved.X, saved.Y, FitWidth(saved.Width, monitor, settings), FitHeight(saved.Height, monitor, settings));
        }
        return Centred(current, FitWidth(saved.Width, current, settings), FitHeight(saved.Height, current, settings));
    }

    static int FitWidth(int width, ScreenRect monitor, WindowSettings settings) =>
        Math.Max(settings.MinWidth, Math.Min(width, monitor.Width));

    static int FitHeight(int height, ScreenRect monitor, WindowSettings settings) =>
        Math.Max(settings.MinHeight, Math.Min(height, monitor.Height));

    static ScreenRect Centred(ScreenRect monitor, int width, int height) =>
        new(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height);
}
