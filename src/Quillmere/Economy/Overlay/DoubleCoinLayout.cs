using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// The double-coin offer's sizes: the round button under the coin counter (its plate, coin, ×2 tag and the timer
/// hanging under it) and its card, top to bottom: the title, kept clear of the Close button in the card's corner and
/// given two lines where a language needs them; the coin with its ×2; the line on what a video gives; and the video
/// button, the time left in its place while the doubling runs.
/// </summary>
public sealed record DoubleCoinLayout : ScreenLayout
{
    public static readonly DoubleCoinLayout Default = new();

    public float ButtonSize { get; init; } = 116;
    public float ButtonCoin { get; init; } = 72;
    /// <summary>The coin sits a little over the plate's middle, leaving the plate's lower rim to the timer.</summary>
    public float ButtonCoinLift { get; init; } = 8;
    public float TagSize { get; init; } = 70;
    /// <summary>The tag's middle lies this far inside the button's top right corner, so it overhangs the plate.</summary>
    public float TagInset { get; init; } = 10;
    public float TagTextSize { get; init; } = 34;
    public Vector2 TimerSize { get; init; } = new(104, 22);
    /// <summary>The timer's middle over the button's foot.</summary>
    public float TimerLift { get; init; } = 2;

    public float CardWidth { get; init; } = 888;
    public float CloseSize { get; init; } = 104;
    /// <summary>The Close button's distance from the card's top and right edges.</summary>
    public float CloseInset => Gap;
    public float TitleSize { get; init; } = 80;
    /// <summary>Two lines of the title's size.</summary>
    public float TitleHeight { get; init; } = 180;
    /// <summary>The title keeps the Close button's width and a gap clear at both sides, so it stays in the middle.</summary>
    public Vector2 TitleBox => new(CardWidth - 2 * (CloseInset + CloseSize + Gap), TitleHeight);

    public float CoinSize { get; init; } = 230;
    public Vector2 TimesTwoSize { get; init; } = new(180, 124);
    public float TimesTwoTextSize { get; init; } = 64;
    /// <summary>The ×2 overlaps the coin's plate by this much, at its foot.</summary>
    public float TimesTwoOverlap { get; init; } = 45;
    public float OfferHeight { get; init; } = 240;
    public Vector2 OfferBlock => new(CoinSize + TimesTwoSize.X - TimesTwoOverlap, OfferHeight);

    public float TextSize { get; init; } = 40;
    public Vector2 TextBox { get; init; } = new(720, 150);

    public Vector2 ActionSize { get; init; } = new(560, 160);
    public float TimeSize { get; init; } = 64;
    public Vector2 TimeBox { get; init; } = new(400, 80);
    public float ActiveSize { get; init; } = 34;
    public Vector2 ActiveBox { get; init; } = new(520, 50);

    /// <summary>Under the video button, to the card's foot.</summary>
    public float Foot => Units(3);

    public Vector2 CardSize => new(CardWidth, CloseInset + TitleBox.Y + OfferBlock.Y + TextBox.Y + ActionSize.Y + 3 * Gap + Foot);
}
