namespace Quillmere.Engine.Raylib;

/// <summary>
/// Where the window opens, sized from the monitor's work area (the monitor less the desktop's panels, and the
/// window's title bar above its drawable part): where it was last time when that is still on a monitor, brought
/// inside it, else portrait and centred. The whole window, its title included, lies inside the work area. The work
/// area is the one the desktop reports where it reports one, else the monitor less an estimate of its panels.
/// </summary>
public static class WindowPlacement
{
    // The saved top edge must be this far inside a monitor, so the title bar can be grabbed.
    const int GrabMargin = 8;

    /// <summary>
    /// The part of a monitor the drawable window may take: its panels and the title bar left out. The desktop's
    /// <paramref name="workArea"/> counts where it covers most of this monitor (it spans every monitor on some
    /// desktops); elsewhere the panels are estimated.
    /// </summary>
    public static ScreenRect Usable(ScreenRect monitor, WindowSettings settings, ScreenRect? workArea = null)
    {
        if (workArea is { } reported && monitor.Intersect(reported) is { } shared && shared.Height * 2 >= monitor.Height)
            return new ScreenRect(shared.X, shared.Y + settings.TitleBarHeight, shared.Width, Math.Max(1, shared.Height - settings.TitleBarHeight));
        int top = settings.PanelReserve / 2 + settings.TitleBarHeight;
        return new ScreenRect(monitor.X, monitor.Y + top, monitor.Width, Math.Max(1, monitor.Height - settings.PanelReserve - settings.TitleBarHeight));
    }

    /// <summary>
    /// The smallest window: the set minimum, or all of the usable area where that is smaller. For a window of
    /// <paramref name="shape"/>, a landscape one also keeps the row's width and a portrait one the column's height,
    /// so the player cannot drag it into a size neither form fits; a monitor too short for a column (or too narrow
    /// for a row) leaves only the other.
    /// </summary>
    public static (int Width, int Height) MinimumSize(ScreenRect monitor, WindowSettings settings, ScreenRect? workArea = null,
        (int Width, int Height)? shape = null)
    {
        var usable = Usable(monitor, settings, workArea);
        int width = settings.MinWidth, height = settings.MinHeight;
        if (shape is var (shapeWidth, shapeHeight) && settings.RowMinWidth > 0 && settings.ColumnMinHeight > 0)
        {
            bool rowFits = usable.Width >= settings.RowMinWidth, columnFits = usable.Height >= settings.ColumnMinHeight;
            bool column = columnFits && (!rowFits || shapeHeight > shapeWidth);
            if (column)
                height = Math.Max(height, settings.ColumnMinHeight);
            else if (rowFits)
                width = Math.Max(width, settings.RowMinWidth);
        }
        return (Math.Min(width, usable.Width), Math.Min(height, usable.Height));
    }

    /// <summary>
    /// A portrait window of the set aspect, the set share of the usable height, centred on it; never narrower
    /// than the set readable width while the usable area allows. A monitor too short for a portrait window of the
    /// set readable height (800x600, 1366x768) gives the whole usable area instead: a portrait sliver there would
    /// leave the screens too few units to lay out.
    /// </summary>
    public static ScreenRect Default(ScreenRect monitor, WindowSettings settings, ScreenRect? workArea = null)
    {
        var usable = Usable(monitor, settings, workArea);
        if (settings.Size is var (exactWidth, exactHeight))
            return Centred(usable, Math.Min(exactWidth, usable.Width), Math.Min(exactHeight, usable.Height));
        var (minWidth, minHeight) = MinimumSize(monitor, settings, workArea);
        int height = Math.Max(minHeight, (int)(usable.Height * settings.MonitorHeightShare));
        if (height < settings.PortraitMinHeight)
            return usable;
        int width = Math.Max(minWidth, (int)MathF.Round(height * settings.Aspect));
        width = Math.Max(width, Math.Min(settings.ReadableWidth, (int)(usable.Width * settings.MonitorHeightShare)));
        if (width > usable.Width)
        {
            width = usable.Width;
            height = Math.Max(minHeight, Math.Min(height, (int)MathF.Round(width / settings.Aspect)));
        }
        return Centred(usable, width, Math.Min(height, usable.Height));
    }

    /// <summary>
    /// The saved rectangle when its top edge lies on one of the monitors, its size kept within the minimum and
    /// that monitor's usable area and moved inside it; a saved size with a lost position is centred on
    /// <paramref name="current"/>; no saved state gives <see cref="Default"/>.
    /// </summary>
    public static ScreenRect Choose(SavedWindowState? saved, IReadOnlyList<ScreenRect> monitors, ScreenRect current,
        WindowSettings settings, ScreenRect? workArea = null)
    {
        if (saved is null || saved.Width <= 0 || saved.Height <= 0)
            return Default(current, settings, workArea);

        foreach (var monitor in monitors)
        {
            if (monitor.Contains(saved.X + saved.Width / 2, saved.Y + GrabMargin))
                return Inside(Usable(monitor, settings, workArea), saved.X, saved.Y, Fit(saved, monitor, settings, workArea));
        }
        var size = Fit(saved, current, settings, workArea);
        return Centred(Usable(current, settings, workArea), size.Width, size.Height);
    }

    static (int Width, int Height) Fit(SavedWindowState saved, ScreenRect monitor, WindowSettings settings, ScreenRect? workArea)
    {
        var usable = Usable(monitor, settings, workArea);
        var (minWidth, minHeight) = MinimumSize(monitor, settings, workArea, (saved.Width, saved.Height));
        return (Math.Clamp(saved.Width, minWidth, usable.Width), Math.Clamp(saved.Height, minHeight, usable.Height));
    }

    /// <summary>A rectangle of the given size at (x, y), moved just far enough to lie inside <paramref name="area"/>.</summary>
    static ScreenRect Inside(ScreenRect area, int x, int y, (int Width, int Height) size) =>
        new(Math.Clamp(x, area.X, area.X + area.Width - size.Width), Math.Clamp(y, area.Y, area.Y + area.Height - size.Height), size.Width, size.Height);

    static ScreenRect Centred(ScreenRect area, int width, int height) =>
        new(area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2, width, height);
}
