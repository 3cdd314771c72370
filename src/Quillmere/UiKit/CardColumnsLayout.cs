namespace Quillmere.UiKit;

/// <summary>
/// The sizes of a screen of cards under the top bar: one scrolling column of cards where the window is narrow and
/// side by side, as many as it holds, where it is wide.
/// </summary>
public record CardColumnsLayout : ScreenLayout
{
    /// <summary>The top bar's height: the cards start under it.</summary>
    public float TopBar { get; init; } = UiLook.Margin + UiWidgets.TopBarHeight;

    /// <summary>A card's width where there is room, and the narrowest one of two side by side.</summary>
    public float CardWidth { get; init; } = 1080 - 2 * UiLook.Margin;
    public float CardMinWidth { get; init; } = 840;
    /// <summary>The most columns of cards a wide window shows.</summary>
    public int MaxColumns { get; init; } = 3;
}
