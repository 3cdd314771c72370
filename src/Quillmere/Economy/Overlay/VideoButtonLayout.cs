using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// The watch-a-video button's sizes, for a button of any size: the video icon at its left end (the spinning ring
/// round it while no video is ready), the caption over the rest of the face, and the multiplier badge over its top
/// right corner.
/// </summary>
public sealed record VideoButtonLayout : ScreenLayout
{
    public static readonly VideoButtonLayout Default = new();

    /// <summary>From the button's left end to the icon.</summary>
    public float IconInset { get; init; } = 40;
    public float IconSize { get; init; } = 84;
    public float RingSize { get; init; } = 112;
    public float CaptionSize { get; init; } = 50;
    public float CaptionHeight { get; init; } = 90;
    /// <summary>The caption starts a gap after the icon and ends a margin before the button's right end.</summary>
    public float CaptionLeft => IconInset + IconSize + Gap;
    public float CaptionRight => Margin;
    /// <summary>The icon and caption sit this much over the middle, on the face above the button's lower rim.</summary>
    public float FaceLift { get; init; } = 4;

    public float BadgeSize { get; init; } = 104;
    /// <summary>The badge's middle lies this far inside the button's top right corner, so it overhangs the button.</summary>
    public float BadgeInset { get; init; } = 10;
    public float BadgeTextSize { get; init; } = 40;
}
