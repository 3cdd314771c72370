using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Challenge;

/// <summary>
/// The challenge winning panel's sizes: the trophy block (the month's trophy, where the stars fly from) and the
/// result block (the day won, the congratulation, the bar of days with its count, Next), one over the other in a
/// tall window and side by side in a short one.
/// </summary>
public sealed record WinningChallengeLayout : ScreenLayout
{
    public static readonly WinningChallengeLayout Default = new();

    /// <summary>Between a block's edge and its parts.</summary>
    public float Padding { get; init; } = 40;
    public float BlockWidth { get; init; } = 920;

    public float TrophySize { get; init; } = 420;
    public Vector2 StarOrigin { get; init; } = new(0, 40);
    public float StarOriginSize { get; init; } = 160;

    public Vector2 DateBox { get; init; } = new(840, 120);
    public Vector2 CongratulationsBox { get; init; } = new(840, 80);
    /// <summary>The bar's star and gift stand taller than the bar: the room the bar takes, and its count under it.</summary>
    public float BarRoom { get; init; } = 128;
    public float CountHeight { get; init; } = 56;
    /// <summary>The bar sits this far right of the middle, so its star and gift look balanced.</summary>
    public float BarShift { get; init; } = 30;
    public Vector2 NextSize { get; init; } = new(440, 156);
    public float NextTextSize { get; init; } = 64;

    // Each part's top edge from the top of its block.
    public float DateTop => Padding;
    public float CongratulationsTop => DateTop + DateBox.Y + Gap;
    public float BarTop => CongratulationsTop + CongratulationsBox.Y + 2 * Gap;
    public float NextTop => BarTop + BarRoom + CountHeight + 2 * Gap;

    public Vector2 TrophyBlock => new(BlockWidth, Padding + TrophySize + Padding);
    public Vector2 ResultBlock => new(BlockWidth, NextTop + NextSize.Y + Padding);

    public Vector2 TallPanel => Stacked(TrophyBlock, ResultBlock);

    public Vector2 PanelFor(Vector2 canvas) => TwoBlocks(canvas, TrophyBlock, ResultBlock);
}
