using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Game;

/// <summary>
/// The game screen's bars, in canvas units: the top bar (back, the level, the moves; in one line in a short canvas),
/// the power-up row with its stock badges and the redo button, and the bottom banner. The row stands over the banner, or, where the window is wide
/// enough, two buttons on each side of the banner's card, which leaves the board more of a short window's height.
/// </summary>
public sealed record GameLayout : ScreenLayout
{
    public static readonly GameLayout Default = new();

    public float TopBarInset { get; init; } = 24;
    public float TopBarHeight { get; init; } = 240;
    public float BackSize { get; init; } = 132;
    public float TitleSize { get; init; } = 84;
    public Vector2 TitleBox { get; init; } = new(640, 110);
    public float TitleTop { get; init; } = 20;
    public Vector2 MovesPill { get; init; } = new(220, 72);
    public float MovesTop { get; init; } = 142;
    public float MovesSize { get; init; } = 48;

    /// <summary>A canvas shorter than this takes the top bar in one line, the moves beside the level...</summary>
    public float OneLineBelow { get; init; } = 1500;
    /// <summary>...where it is at least this wide, so the line stays clear of the corner controls.</summary>
    public float OneLineWidth { get; init; } = 1600;
    /// <summary>The bar in one line: the back button's height and a little.</summary>
    public float OneLineBarHeight { get; init; } = 156;
    /// <summary>The moves pill's top edge in one line: the pill level with the middle of the level's words.</summary>
    public float OneLineMovesTop => TitleTop + (TitleSize - MovesPill.Y) * 0.5f;

    public bool TopBarInOneLine(Vector2 canvas) => canvas.Y < OneLineBelow && canvas.X >= OneLineWidth;
    public float TopBarHeightFor(bool oneLine) => oneLine ? OneLineBarHeight : TopBarHeight;

    public float BannerHeight { get; init; } = 150;
    /// <summary>The banner's card: the strip's content keeps this width in the middle.</summary>
    public float BannerCardWidth { get; init; } = 1080;

    public float RowWidth { get; init; } = 1080;
    public float RowHeight { get; init; } = 200;
    /// <summary>Between the banner and the row over it.</summary>
    public float RowGap { get; init; } = 16;
    public float ButtonSize { get; init; } = 164;
    /// <summary>From one button's middle to the next, over the banner.</summary>
    public float ButtonSpacing { get; init; } = 228;
    /// <summary>The icon's share of its plate.</summary>
    public float IconShare { get; init; } = 0.62f;
    public float BadgeSize { get; init; } = 70;
    /// <summary>The badge's middle in from the button's top right corner.</summary>
    public float BadgeInset { get; init; } = 16;
    public float BadgeTextSize { get; init; } = 38;
    /// <summary>The badge's digits moved this much up in it, to sit in its middle as the eye sees it.</summary>
    public float BadgeTextNudge { get; init; } = 2;
    /// <summary>The "+2" that rises from a button's top when stock is gained.</summary>
    public float GainSize { get; init; } = 56;
    public Vector2 GainBox { get; init; } = new(200, 70);
    public float GainLift { get; init; } = 10;
    public float RedoSize { get; init; } = 92;
    /// <summary>Between the redo button and the undo button at its right.</summary>
    public float RedoGap { get; init; } = 6;

    public float RowBottom => BannerHeight + RowGap;
    /// <summary>The row's top edge over the banner, its badges included.</summary>
    public float RowTop => RowBottom + RowHeight;

    /// <summary>The middle of the buttons next to the banner's card, and the step out to the outer ones.</summary>
    public float BesideInner => BannerCardWidth / 2 + Gap + ButtonSize / 2;
    public float BesideStep => ButtonSize + Gap;
    /// <summary>Half the width the row takes beside the card: the undo button outermost, the redo button past it.</summary>
    public float BesideHalfWidth => BesideInner + BesideStep + ButtonSize / 2 + RedoGap + RedoSize;

    /// <summary>The row goes beside the banner's card where a canvas <paramref name="canvasWidth"/> wide holds it within its margins.</summary>
    public bool RowBesideBanner(float canvasWidth) => canvasWidth >= 2 * (BesideHalfWidth + Margin);

    /// <summary>The middle of the <paramref name="place"/>th button (0 to 3, left to right) from the row's middle.</summary>
    public float ButtonX(int place, bool besideBanner) =>
        !besideBanner ? (place - 1.5f) * ButtonSpacing
        : place < 2 ? -(BesideInner + (1 - place) * BesideStep)
        : BesideInner + (place - 2) * BesideStep;
}
