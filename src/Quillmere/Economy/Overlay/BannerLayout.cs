using System.Numerics;
using Quillmere.Game;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// The bottom banner's sizes: the strip and the card in its middle, which holds one offer at a time laid out as a row
/// (a picture at the left, the words, a button at the right), and the note that shows once a doubled offer is taken.
/// </summary>
public sealed record BannerLayout : ScreenLayout
{
    public static readonly BannerLayout Default = new();

    public float Height => GameLayout.Default.BannerHeight;
    public float CardWidth => GameLayout.Default.BannerCardWidth;
    /// <summary>Between the card's ends and its picture and button.</summary>
    public float CardPadding { get; init; } = 56;

    public float PictureSize { get; init; } = 96;
    /// <summary>The round plate of a power-up's picture, and the picture on it.</summary>
    public float PlateSize { get; init; } = 116;
    public float PlateIconSize { get; init; } = 76;

    /// <summary>The other games' card: a line saying what it is over the game's name.</summary>
    public float CaptionSize { get; init; } = 34;
    public float CaptionHeight { get; init; } = 50;
    public float GameNameSize { get; init; } = 50;
    public float GameNameHeight { get; init; } = 70;
    public Vector2 PlaySize { get; init; } = new(250, 110);
    public float PlayCaptionSize { get; init; } = 48;

    /// <summary>A doubled power-up: its name over what the video gives, and the doubled amount on the button.</summary>
    public float NameSize { get; init; } = 44;
    public float NameHeight { get; init; } = 56;
    /// <summary>Two lines where a language needs them.</summary>
    public float OfferHeight { get; init; } = 80;
    public float SingleSize { get; init; } = 48;
    public Vector2 SingleBox { get; init; } = new(110, 80);
    public Vector2 WatchSize { get; init; } = new(290, 116);
    public float WatchIconSize { get; init; } = 64;
    public float DoubledSize { get; init; } = 52;
    public Vector2 DoubledBox { get; init; } = new(150, 90);
    /// <summary>Between the parts on a button's face.</summary>
    public float FaceGap { get; init; } = 12;

    /// <summary>The note once the offer is taken: a check beside the words.</summary>
    public float DoneWidth { get; init; } = 900;
    public float DoneSize { get; init; } = 48;
    public Vector2 DoneBox { get; init; } = new(560, 100);
}
