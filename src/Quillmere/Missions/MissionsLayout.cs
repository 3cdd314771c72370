using System.Numerics;
using Quillmere.Economy.Overlay;
using Quillmere.UiKit;

namespace Quillmere.Missions;

/// <summary>
/// The missions screen's sizes: the panel (its header, the list of the three mission cards, the line on where looks
/// come from, and the footer with the gift bar and Next), each card's rows, and the room kept clear of the banner.
/// </summary>
public sealed record MissionsLayout : ScreenLayout
{
    public static readonly MissionsLayout Default = new();

    /// <summary>The bottom banner of the game screens (and the advert strip over it) stays uncovered.</summary>
    public float BannerClearance { get; init; } = BottomBannerTemplate.Height;
    /// <summary>The panel's widest, a card and the panel's padding; narrower where the window is.</summary>
    public float PanelWidth { get; init; } = 984;
    /// <summary>The panel's narrowest: a card still holds its description beside nothing.</summary>
    public float PanelMinWidth { get; init; } = 640;
    public float Padding => Gap;

    public float IconSize { get; init; } = 112;
    public float HeaderHeight => IconSize + Gap / 2;
    /// <summary>The title beside the icon, narrower where the panel is.</summary>
    public Vector2 TitleBox { get; init; } = new(640, 124);
    public float TitleMinWidth { get; init; } = 360;

    // One card, top to bottom: the tier and the prize, the description, the bar with its count and the store buttons.
    public float CardPadding { get; init; } = 20;
    public Vector2 PrizeSize { get; init; } = new(196, 84);
    /// <summary>The prize's pill: its coin and amount laid as the coin counter's are.</summary>
    public CoinCounterLayout Prize => CoinCounterLayout.Default with { PillSize = PrizeSize, CoinSize = 64, CountSize = 44 };
    public float DescriptionHeight { get; init; } = 140;
    public float ItemButtonSize { get; init; } = 88;
    /// <summary>Between a store button's plate and the item drawn on it.</summary>
    public float ItemInset { get; init; } = 10;
    /// <summary>The store mark on a store button's corner, and how far it reaches past the button.</summary>
    public float ShopSize { get; init; } = 44;
    public float ShopOverhang { get; init; } = 10;
    public float BarHeight { get; init; } = 44;
    public float CountWidth { get; init; } = 130;
    public float RowGap { get; init; } = 6;
    public float CardHeight => 2 * CardPadding + PrizeSize.Y + DescriptionHeight + ItemButtonSize + 2 * RowGap;

    /// <summary>The items a mission names, drawn in its sentence: large enough to make out.</summary>
    public float ItemPicture { get; init; } = 64;

    /// <summary>The completed check on a card's corner, and how far it reaches past the card (the list keeps room for it).</summary>
    public float CheckSize { get; init; } = 64;
    public float CheckOverhang => CheckSize / 2 - 8;

    public float CardsHeight => CheckOverhang + 3 * CardHeight + 2 * Gap;
    /// <summary>In a short window the cards scroll, showing at least this much of them.</summary>
    public float CardsMinHeight => CardHeight / 3;

    public float HintHeight { get; init; } = 72;
    public Vector2 NextSize { get; init; } = new(360, 140);
    public float GiftSize { get; init; } = 104;
    public float FooterHeight => NextSize.Y + 3 * Gap;
    /// <summary>The gift caption takes the footer's height over the bar's row: three lines in a narrow panel.</summary>
    public float GiftCaptionHeight => FooterHeight - GiftSize;

    public float PanelHeight => 2 * Padding + HeaderHeight + CardsHeight + HintHeight + FooterHeight + 3 * Gap;
    public float PanelMinHeight => PanelHeight - CardsHeight + CardsMinHeight;
}
