using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// The not-enough-coins dialog's sizes: its title clear of the close button, the coins a video gives, the words
/// and the video button, one under the other in a panel as tall as they are.
/// </summary>
public sealed record VideoStoreLayout : ScreenLayout
{
    public static readonly VideoStoreLayout Default = new();

    public float PanelWidth { get; init; } = 888;
    public float Padding { get; init; } = 64;
    public float TitleSize { get; init; } = 72;
    /// <summary>
    /// How far the title keeps in from the panel's padding, on both sides so it stays centred, to end a gap short of a
    /// close button reaching <paramref name="closeReach"/> in from the panel's corner.
    /// </summary>
    public float TitleSide(float closeReach) => Math.Max(0, closeReach + Gap - Padding);
    public float CoinSize { get; init; } = 200;
    public float AmountSize { get; init; } = 96;
    public Vector2 AmountBox { get; init; } = new(300, 140);
    public float TextSize { get; init; } = UiLook.BodySize;
    public Vector2 VideoButton { get; init; } = new(560, 160);
}
