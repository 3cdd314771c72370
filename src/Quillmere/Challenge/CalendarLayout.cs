using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Challenge;

/// <summary>
/// The calendar screen's sizes: the month panel (the month between the page buttons, the trophy, Play) and the
/// month pages, a block of weekday titles over the day cells that keeps its shape in any room.
/// </summary>
public sealed record CalendarLayout : ScreenLayout
{
    public static readonly CalendarLayout Default = new();

    public float IconSize { get; init; } = UiWidgets.IconButtonSize;
    /// <summary>The top bar: the content starts under it.</summary>
    public float TopBar => Margin + IconSize + Gap;

    public Vector2 MonthBox { get; init; } = new(600, 84);
    public float YearHeight { get; init; } = 56;
    public float MonthTextSize { get; init; } = UiLook.TitleSize * 0.7f;
    public float HeaderHeight => Math.Max(MonthBox.Y + YearHeight, IconSize);
    public float TrophySize { get; init; } = 220;
    public Vector2 PlaySize { get; init; } = new(640, 176);
    public float PlayTextSize { get; init; } = UiLook.TitleSize * 0.7f;
    /// <summary>The month panel: the month's name between its two page buttons, over the trophy and Play.</summary>
    public Vector2 PanelSize => new(MonthBox.X + 2 * (IconSize + Gap), HeaderHeight + TrophySize + PlaySize.Y + 2 * Gap);

    public Vector2 CellSize { get; init; } = new(132, 128);
    public float CellGap { get; init; } = 12;
    public float TitlesHeight { get; init; } = 56;
    public float DayTextSize { get; init; } = UiLook.ButtonSize * 0.9f;
    public float DayInset { get; init; } = 8;
    /// <summary>How far the chosen day's ring reaches past its cell.</summary>
    public float RingReach { get; init; } = 10;
    public float MarkSize { get; init; } = 36;
    public float MarkInset { get; init; } = 6;
    /// <summary>The month as designed: the weekday titles over <see cref="Calendar.Rows"/> weeks of cells.</summary>
    public Vector2 MonthSize => new(
        Calendar.Columns * CellSize.X + (Calendar.Columns - 1) * CellGap,
        TitlesHeight + CellGap + Calendar.Rows * CellSize.Y + (Calendar.Rows - 1) * CellGap);
    /// <summary>How much larger than designed the month grows in a roomy window, and how much smaller it may get.</summary>
    public float MonthGrowth { get; init; } = 1.4f;
    public float MonthShrink { get; init; } = 0.6f;
    public float EmptyTextWidth { get; init; } = 900;
}
