using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.LevelSelection;

/// <summary>
/// The level selection's sizes: the header under the top bar, the page of cells with its legend, the page buttons
/// and each cell's own parts.
/// </summary>
public sealed record LevelSelectionLayout : ScreenLayout
{
    public static readonly LevelSelectionLayout Default = new();

    /// <summary>The header's row (the page's range and stars) starts two gaps under the top bar.</summary>
    public float HeaderTop => UiWidgets.TopBarHeight + 2 * Gap;
    public float HeaderHeight { get; init; } = 80;
    /// <summary>The page and its buttons start a gap under the header.</summary>
    public float BodyTop => HeaderTop + HeaderHeight + Gap;
    /// <summary>The header's labels keep this far in from the margin.</summary>
    public float HeaderInset { get; init; } = 4;
    public Vector2 RangeBox { get; init; } = new(480, 80);

    public float StarIcon { get; init; } = 64;
    public float StarCountWidth { get; init; } = 80;
    public float SeparatorWidth { get; init; } = 40;
    public float TotalWidth { get; init; } = 120;
    public float StarsRowWidth => StarIcon + StarCountWidth + SeparatorWidth + TotalWidth + 3 * HeaderInset;

    public float LegendHeight { get; init; } = 56;
    public float PageButton => UiWidgets.IconButtonSize;
    /// <summary>Between the page buttons, so a finger does not press the one beside; three and their gaps fit a short window's height.</summary>
    public float PageButtonGap => 2 * Gap;

    // One cell: the level's number at the top, three stars in the middle, best moves over the goal at the foot.
    public Vector2 Cell { get; init; } = new(176, 216);
    public float CellInset { get; init; } = 12;
    public float NumberHeight { get; init; } = 72;
    public float NumberTop { get; init; } = 20;
    public float StarSize { get; init; } = 44;
    public float StarGap { get; init; } = 4;
    /// <summary>The stars sit a little under the cell's middle, clear of the number.</summary>
    public float StarsDrop { get; init; } = 6;
    public Vector2 MovesBox { get; init; } = new(64, 44);
    public float MovesSlash { get; init; } = 28;
    public float MovesFoot { get; init; } = 24;
    /// <summary>The best moves and the goal keep this far from the slash between them.</summary>
    public float MovesSpread { get; init; } = 14;
    public float LockSize { get; init; } = 88;
    public float LockRise { get; init; } = 4;
    public float FrameWidth { get; init; } = 8;
    public float BadgeSize { get; init; } = 56;
    /// <summary>The next level's badge hangs this far out over the cell's corner.</summary>
    public float BadgeOut { get; init; } = 16;
}
