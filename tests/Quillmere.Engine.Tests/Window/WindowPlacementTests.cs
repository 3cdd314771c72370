using Quillmere.Engine.Raylib;

namespace Quillmere.Engine.Tests.Window;

/// <summary>The window opens, and comes back, wholly inside the monitor's work area, its title bar included.</summary>
public sealed class WindowPlacementTests
{
    static readonly WindowSettings Settings = new() { Title = "test" };

    static void AssertInside(ScreenRect monitor, ScreenRect window)
    {
        Assert.True(window.Y - Settings.TitleBarHeight >= monitor.Y, $"the title bar of {window} is above {monitor}");
        Assert.True(window.X >= monitor.X && window.X + window.Width <= monitor.X + monitor.Width, $"{window} is wider than {monitor}");
        Assert.True(window.Y + window.Height <= monitor.Y + monitor.Height - Settings.PanelReserve / 2, $"{window} runs under the panel of {monitor}");
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void A_first_window_lies_wholly_inside_the_monitor_and_is_wide_enough_to_read(int width, int height)
    {
        var monitor = new ScreenRect(0, 0, width, height);
        var window = WindowPlacement.Default(monitor, Settings);

        AssertInside(monitor, window);
        Assert.True(window.Width >= Settings.ReadableWidth, $"{window} is a sliver");
        // Portrait where the monitor is tall enough for a portrait window that can be read, else all of it.
        if (height >= 1000)
            Assert.True(window.Height >= window.Width, $"{window} is not portrait");
        else
            Assert.Equal(WindowPlacement.Usable(monitor, Settings), window);
        var (minWidth, minHeight) = WindowPlacement.MinimumSize(monitor, Settings);
        Assert.True(window.Width >= minWidth && window.Height >= minHeight);
        Assert.True(minHeight <= WindowPlacement.Usable(monitor, Settings).Height);
    }

    [Theory]
    [InlineData(0, 0, 1920, 1080)] // a size kept from a larger monitor
    [InlineData(500, -20, 400, 700)] // a window left partly above the top
    [InlineData(600, 300, 400, 500)] // a window left partly below the bottom
    public void A_kept_window_is_brought_inside_the_monitor_it_was_on(int x, int y, int width, int height)
    {
        var monitor = new ScreenRect(0, 0, 800, 600);
        var saved = new SavedWindowState { X = x, Y = y, Width = width, Height = height };

        var window = WindowPlacement.Choose(saved, [monitor], monitor, Settings);

        AssertInside(monitor, window);
        Assert.Equal(Math.Min(width, 800), window.Width);
    }

    [Fact]
    public void A_kept_window_on_a_monitor_now_gone_is_centred_on_the_current_one_at_its_size()
    {
        var monitor = new ScreenRect(0, 0, 1366, 768);
        var saved = new SavedWindowState { X = 3000, Y = 200, Width = 500, Height = 900 };

        var window = WindowPlacement.Choose(saved, [monitor], monitor, Settings);

        AssertInside(monitor, window);
        Assert.Equal(500, window.Width);
        Assert.Equal(WindowPlacement.Usable(monitor, Settings).Height, window.Height);
    }

    [Theory]
    [InlineData(0, 0, 800, 552)] // a panel along the bottom
    [InlineData(0, 64, 800, 536)] // a tall bar along the top
    [InlineData(72, 0, 728, 600)] // a dock at the left
    public void A_work_area_the_desktop_reports_holds_the_whole_window_first_and_kept(int x, int y, int width, int height)
    {
        var monitor = new ScreenRect(0, 0, 800, 600);
        var workArea = new ScreenRect(x, y, width, height);
        var saved = new SavedWindowState { X = 0, Y = 0, Width = 800, Height = 600 };

        foreach (var window in new[] { WindowPlacement.Default(monitor, Settings, workArea), WindowPlacement.Choose(saved, [monitor], monitor, Settings, workArea) })
        {
            Assert.True(window.Y - Settings.TitleBarHeight >= y, $"the title bar of {window} is above {workArea}");
            Assert.True(window.X >= x && window.X + window.Width <= x + width, $"{window} is wider than {workArea}");
            Assert.True(window.Y + window.Height <= y + height, $"{window} runs under a panel outside {workArea}");
        }
        // All of the work area is used, not the estimate: a kept full-size window fills it.
        var kept = WindowPlacement.Choose(saved, [monitor], monitor, Settings, workArea);
        Assert.Equal(height - Settings.TitleBarHeight, kept.Height);
    }

    [Fact]
    public void A_work_area_on_another_monitor_leaves_this_one_to_the_estimate()
    {
        var monitor = new ScreenRect(1920, 0, 1366, 768);
        var elsewhere = new ScreenRect(0, 0, 1920, 1040);

        Assert.Equal(WindowPlacement.Usable(monitor, Settings), WindowPlacement.Usable(monitor, Settings, elsewhere));
    }

    static readonly WindowSettings TwoForms = new() { Title = "test", RowMinWidth = 800, ColumnMinHeight = 840 };

    static bool FitsAForm((int Width, int Height) size) => size.Width >= TwoForms.RowMinWidth || size.Height >= TwoForms.ColumnMinHeight;

    [Theory]
    [InlineData(1920, 1080, 480, 850, 360, 840)] // portrait: keeps the column's height
    [InlineData(1920, 1080, 1000, 400, 800, 400)] // landscape: keeps the row's width
    [InlineData(800, 600, 420, 500, 800, 400)] // a monitor too short for a column: only the row is left
    [InlineData(600, 1024, 560, 520, 360, 840)] // a monitor too narrow for a row: only the column is left
    public void A_window_keeps_to_the_form_its_shape_takes(int monitorWidth, int monitorHeight, int width, int height, int minWidth, int minHeight)
    {
        var monitor = new ScreenRect(0, 0, monitorWidth, monitorHeight);
        var usable = WindowPlacement.Usable(monitor, TwoForms);

        var minimum = WindowPlacement.MinimumSize(monitor, TwoForms, shape: (width, height));

        Assert.Equal((Math.Min(minWidth, usable.Width), Math.Min(minHeight, usable.Height)), minimum);
    }

    [Theory]
    [InlineData(480, 442)]
    [InlineData(560, 520)]
    [InlineData(420, 640)]
    public void A_kept_window_too_small_for_either_form_comes_back_in_one(int width, int height)
    {
        var monitor = new ScreenRect(0, 0, 1920, 1080);
        var saved = new SavedWindowState { X = 100, Y = 100, Width = width, Height = height };

        var window = WindowPlacement.Choose(saved, [monitor], monitor, TwoForms);

        Assert.True(FitsAForm((window.Width, window.Height)), $"{window} is too small for a row or a column");
        AssertInside(monitor, window);
    }
}
