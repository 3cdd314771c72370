using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Classic;

/// <summary>
/// The classic winning panel's sizes: the result block (the trophy badge, the title, the stars) and the progress
/// block (the prize, the star bar with its count, replay, next and leave), one over the other in a tall window
/// and side by side in a short one. Every part sits inside its block, the badge included.
/// </summary>
public sealed record WinningLayout : ScreenLayout
{
    public static readonly WinningLayout Default = new();

    /// <summary>Between a block's edge and its parts.</summary>
    public float Padding { get; init; } = 40;
    public float BlockWidth { get; init; } = 920;

    public float BadgeSize { get; init; } = 220;
    public Vector2 TitleBox { get; init; } = new(840, 130);
    public Vector2 StarsBox { get; init; } = new(760, 300);

    public Vector2 PrizeBox { get; init; } = new(300, 76);
    public float PrizeIconSize { get; init; } = 68;
    public Vector2 BarSize { get; init; } = new(600, 64);
    /// <summary>The bar's star and gift stand taller than the bar: the room the bar takes.</summary>
    public float BarRoom { get; init; } = 128;
    /// <summary>The bar sits this far right of the middle, so its star and gift look balanced.</summary>
    public float BarShift { get; init; } = 30;
    public float CountHeight { get; init; } = 56;
    public Vector2 NextSize { get; init; } = new(440, 156);
    public float RoundButtonSize { get; init; } = 156;

    // Each part's top edge from the top of its block.
    public float BadgeTop => Padding;
    public float TitleTop => BadgeTop + BadgeSize + Gap;
    public float StarsTop => TitleTop + TitleBox.Y;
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
