using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Rewards;

/// <summary>
/// The gift screen's sizes: the title at the top, then the stage (the beams, the gift box and what it reveals) and
/// the words and buttons (what was won, open / use / next, not now), one over the other in a tall window and side
/// by side in a wide or short one.
/// </summary>
public sealed record GiftLayout : ScreenLayout
{
    public static readonly GiftLayout Default = new();

    public Vector2 TitleBox { get; init; } = new(960, 130);
    public float TitleTextSize { get; init; } = UiLook.TitleSize * 0.8f;
    public float ContentTop => Margin + TitleBox.Y + Gap;

    public float BeamsSize { get; init; } = 1000;
    public float GiftSize { get; init; } = 460;
    public float ExplosionSize { get; init; } = 640;
    public float ItemSize { get; init; } = 520;
    public float ItemPictureSize { get; init; } = 420;
    public Vector2 SetBox { get; init; } = new(960, 300);
    public float SetPieceSize { get; init; } = 150;
    public float SetPieceStep { get; init; } = 180;
    /// <summary>The stage holds the largest of what it shows, a gap around it; the beams reach past it.</summary>
    public Vector2 StageBlock => new(SetBox.X, ItemSize + 2 * Gap);

    public Vector2 RevealBox { get; init; } = new(900, 100);
    public float RevealTextSize { get; init; } = UiLook.TitleSize * 0.6f;
    public Vector2 MainButton { get; init; } = new(640, 170);
    public Vector2 SkipButton { get; init; } = new(420, 130);
    public float BadgeSize { get; init; } = 104;
    public float BadgeInset { get; init; } = 10;
    public float BadgeTextSize { get; init; } = 40;
    // Each part's top edge from the top of the words block.
    public float MainButtonTop => RevealBox.Y + Gap;
    public float SkipTop => MainButtonTop + MainButton.Y + Gap;
    public Vector2 WordsBlock => new(SetBox.X, SkipTop + SkipButton.Y);
}
