using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Achievements;

/// <summary>
/// The achievements screen's sizes: each section a card (its title row, then its achievements' rows) under the top
/// bar, one column of cards in a tall window and two or three side by side where the width holds them, scrolling
/// where they are taller than the window.
/// </summary>
public sealed record AchievementsLayout : CardColumnsLayout
{
    public static readonly AchievementsLayout Default = new();

    /// <summary>From a card's edges to its rows.</summary>
    public float CardPadding { get; init; } = 16;
    /// <summary>Between the rows of a card.</summary>
    public float RowGap { get; init; } = UiLook.Grid / 2;

    // A section's title row: its title across the top, how many are unlocked at the foot, their bar beside the count.
    public float SectionHeight { get; init; } = 152;
    /// <summary>The section's parts keep this far from the card's sides.</summary>
    public float SectionInset { get; init; } = 24;
    public float SectionTitleTop { get; init; } = 12;
    public float SectionTitleHeight { get; init; } = 72;
    public Vector2 SectionCountBox { get; init; } = new(136, 56);
    public float SectionBarHeight { get; init; } = 28;
    /// <summary>The count and its bar have their middles this far above the row's foot.</summary>
    public float SectionFootRise { get; init; } = 36;

    // An achievement's row: its badge at the left, its title and description beside it, its progress at the foot.
    public float RowHeight { get; init; } = 168;
    /// <summary>A row whose description takes two lines or three.</summary>
    public float TwoLineHeight { get; init; } = 196;
    public float ThreeLineHeight { get; init; } = 238;
    /// <summary>Descriptions longer than this many UTF-16 code units take two lines, longer than <see cref="ThreeLineLength"/> three.</summary>
    public int TwoLineLength { get; init; } = 35;
    public int ThreeLineLength { get; init; } = 60;
    public float IconSize { get; init; } = 120;
    /// <summary>The glow behind an unlocked badge reaches this far past it.</summary>
    public float IconGlow { get; init; } = 40;
    public float IconLeft { get; init; } = UiLook.Grid + 8;
    public float TextLeft => IconLeft + IconSize + Gap;
    public float TextRight { get; init; } = UiLook.Margin;
    public float TitleTop { get; init; } = 20;
    public float TitleHeight { get; init; } = 56;
    /// <summary>The description starts under the title and ends over the progress bar.</summary>
    public float DescriptionTop { get; init; } = 80;
    public float DescriptionFoot { get; init; } = 52;
    public Vector2 BarSize { get; init; } = new(360, 24);
    /// <summary>The bar's middle this far above the row's foot, its end a margin from the row's right.</summary>
    public float BarRise { get; init; } = 36;

    /// <summary>The height of a row showing <paramref name="description"/>.</summary>
    public float RowHeightFor(string description) =>
        description.Length > ThreeLineLength ? ThreeLineHeight
        : description.Length > TwoLineLength ? TwoLineHeight
        : RowHeight;
}
