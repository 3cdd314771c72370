using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Rewards;

/// <summary>
/// The daily rewards screen's sizes: the top bar and the coin counter under it, the cards (the day and its coins
/// at the left, the right block of buttons or marks) laid out as many a row as the window's shape asks, and the
/// daily reward pop-up.
/// </summary>
public sealed record DailyRewardsLayout : ScreenLayout
{
    public static readonly DailyRewardsLayout Default = new();

    public float IconSize { get; init; } = UiWidgets.IconButtonSize;
    public float TopBar => Margin + IconSize + Gap;
    /// <summary>The coin counter's row under the title, clear of long titles; the cards start under it.</summary>
    public float CoinsRow { get; init; } = 80;
    public Vector2 CoinsRightMiddle => new(-Margin, -TopBar - CoinsRow / 2);
    public float ListTop => TopBar + CoinsRow + Gap;

    public Vector2 CardSize { get; init; } = new(984, 300);
    /// <summary>One card further down the list: what the page keys scroll.</summary>
    public float CardStep => CardSize.Y + Gap;
    public float CoinSize { get; init; } = 150;
    public float TextLeft => Margin + CoinSize + Gap + 8;
    public float DayRise { get; init; } = 52;
    public float CoinsDrop { get; init; } = 44;
    public float DayTextHeight { get; init; } = 80;
    public float CoinsTextHeight { get; init; } = 110;

    /// <summary>The right block's middle, from the card's right edge.</summary>
    public Vector2 RightBlock { get; init; } = new(-210, 0);
    public Vector2 ButtonSize { get; init; } = new(340, 110);
    /// <summary>Collect above the block's middle, the video under it, so the two stand a gap apart.</summary>
    public float UpperButton { get; init; } = 62;
    public float LowerButton { get; init; } = -68;
    /// <summary>From the coin to the right block's left edge, less a gap.</summary>
    public float TextWidth => CardSize.X - TextLeft + RightBlock.X - ButtonSize.X / 2 - Gap;
    public float VideoIconSize { get; init; } = 64;
    public Vector2 VideoIcon { get; init; } = new(-110, 4);
    public Vector2 TripleCaption { get; init; } = new(40, 4);
    public Vector2 TripleBox { get; init; } = new(220, 80);
    public float MarkSize { get; init; } = 150;
    public float WaitSize { get; init; } = 110;
    public float LockSize { get; init; } = 110;
    public Vector2 OfflineBox { get; init; } = new(340, 200);
    public float DateTextHeight { get; init; } = 140;

    // The pop-up: the reward block (the day, today's coins, tomorrow's) over the choices (the tripling video and
    // the plain collect) in a tall window, beside them in a short one; each part's top from its block's top.
    public float PopupPadding { get; init; } = 40;
    public float PopupWidth { get; init; } = 888;
    public Vector2 PopupTitle { get; init; } = new(760, 120);
    public float PopupCoinSize { get; init; } = 250;
    public Vector2 PopupAmount { get; init; } = new(600, 130);
    public Vector2 PopupTomorrow { get; init; } = new(760, 60);
    public Vector2 PopupVideo { get; init; } = new(680, 170);
    public Vector2 PopupCollect { get; init; } = new(520, 130);
    public float PopupTitleTop => PopupPadding;
    public float PopupCoinTop => PopupTitleTop + PopupTitle.Y + Gap;
    public float PopupAmountTop => PopupCoinTop + PopupCoinSize;
    public float PopupTomorrowTop => PopupAmountTop + PopupAmount.Y;
    public Vector2 RewardBlock => new(PopupWidth, PopupTomorrowTop + PopupTomorrow.Y + PopupPadding);
    public float PopupVideoTop => PopupPadding;
    public float PopupCollectTop => PopupVideoTop + PopupVideo.Y + 2 * Gap;
    public Vector2 ChoicesBlock => new(PopupWidth, PopupCollectTop + PopupCollect.Y + PopupPadding);
    public Vector2 TallPopup => Stacked(RewardBlock, ChoicesBlock);

    public Vector2 PopupFor(Vector2 canvas) => TwoBlocks(canvas, RewardBlock, ChoicesBlock);
}
