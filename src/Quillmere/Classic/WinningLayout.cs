using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Classic;

/// <summary>
/// The classic winning panel's sizes: the result block (the trophy badge, the title, the stars) and the progress
/// block (the prize, the star bar with its count, replay, next and leave), one over the other in a tall window
/// and side by side in a short one. Every part sits inside its block, the badge included. Two blocks side by side
/// fit an 800x600 window inside its margins, so a window too short for the tall form never gets one that touches
/// its edges.
/// </summary>
public sealed record WinningLayout : ScreenLayout
{
    public static readonly WinningLayout Default = new();

    /// <summary>Between a block's edge and its parts.</summary>
    public float Padding { get; init; } = 40;
    public float BlockWidth { get; init; } = 840;
    /// <summary>The room a block's parts have across.</summary>
    public float InnerWidth => BlockWidth - 2 * Padding;

    public float BadgeSize { get; init; } = 220;
    public float TitleHeight { get; init; } = 130;
    public Vector2 TitleBox => new(InnerWidth, TitleHeight);
    public float TitleSize { get; init; } = UiLook.TitleSize;
    /// <summary>A long title wraps first and shrinks no further than this.</summary>
    public float TitleMinSize { get; init; } = 60;
    public Vector2 StarsBox { get; init; } = new(760, 300);
    /// <summary>The left, centre and right star of a result, from the middle of the stars' box: the side ones smaller and lower.</summary>
    public StarSlot[] StarSlots { get; init; } =
    [
        new(new Vector2(-235, -40), 210),
        new(new Vector2(0, 10), 270),
        new(new Vector2(235, -40), 210),
    ];

    public Vector2 PrizeBox { get; init; } = new(300, 76);
    public float PrizeIconSize { get; init; } = 68;
    public float PrizeTextSize { get; init; } = 60;

    public Vector2 BarSize { get; init; } = new(600, 64);
    /// <summary>The bar's groove keeps this far inside its frame, above and below.</summary>
    public float GrooveInset { get; init; } = 8;
    /// <summary>How far the bar's star and gift reach over its ends: the fill runs between them.</summary>
    public float StarOverBar { get; init; } = 96;
    public float GiftOverBar { get; init; } = 98;
    public float BarStarSize { get; init; } = 120;
    /// <summary>The star stands this far out past the bar's start.</summary>
    public float BarStarOut { get; init; } = 20;
    public float GiftSize { get; init; } = 128;
    /// <summary>The gift stands out past the bar's end and a little above its middle.</summary>
    public Vector2 GiftOut { get; init; } = new(34, 4);
    /// <summary>The bar's star and gift stand taller than the bar: the room the bar takes.</summary>
    public float BarRoom { get; init; } = 128;
    /// <summary>The bar sits this far right of the middle, so its star and gift look balanced.</summary>
    public float BarShift { get; init; } = 30;
    public Vector2 CountBox { get; init; } = new(400, 56);
    /// <summary>The count hangs this far under the bar.</summary>
    public float CountDrop { get; init; } = 16;
    public float CountHeight => CountBox.Y;

    public Vector2 NextSize { get; init; } = new(360, 156);
    public float NextTextSize { get; init; } = 64;
    /// <summary>The next button's caption sits this much over its face's middle, off the button's shadow.</summary>
    public float NextCaptionLift { get; init; } = 8;
    public float RoundButtonSize { get; init; } = 156;

    // Each part's top edge from the top of its block.
    public float BadgeTop => Padding;
    public float TitleTop => BadgeTop + BadgeSize + Gap;
    public float StarsTop => TitleTop + TitleHeight;
    public float PrizeTop => Padding;
    public float BarTop => PrizeTop + PrizeBox.Y + Gap;
    public float ButtonsTop => BarTop + BarRoom + CountHeight + 2 * Gap;

    public Vector2 ResultBlock => new(BlockWidth, StarsTop + StarsBox.Y + Padding);
    public Vector2 ProgressBlock => new(BlockWidth, ButtonsTop + NextSize.Y + Padding);

    /// <summary>Replay and leave, each this far from the next button's middle.</summary>
    public float RoundButtonsApart => (NextSize.X + RoundButtonSize) / 2 + 2 * Gap;

    public Vector2 TallPanel => Stacked(ResultBlock, ProgressBlock);

    /// <summary>The panel for a canvas of <paramref name="canvas"/> units: tall while it fits, else side by side.</summary>
    public Vector2 PanelFor(Vector2 canvas) => TwoBlocks(canvas, ResultBlock, ProgressBlock);
}
