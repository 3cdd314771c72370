using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Custom.Store;

/// <summary>
/// The store's sizes: the tabs under the top bar, the grid of look panels under them and each panel's parts. The
/// tabs and the grid take the window's width: four tabs a row where they fit, two where it is narrow, and as many
/// panels a row as the width holds.
/// </summary>
public sealed record StoreLayout : ScreenLayout
{
    public static readonly StoreLayout Default = new();

    /// <summary>The tabs start two gaps under the top bar.</summary>
    public float BodyTop => UiWidgets.TopBarHeight + 2 * Gap;
    public Vector2 CoinsRightMiddle => new(-Margin, -Margin - UiWidgets.IconButtonSize / 2);

    /// <summary>Wide enough for the longest caption in one line, tall enough for a second where a word breaks.</summary>
    public Vector2 Tab { get; init; } = new(400, 112);
    /// <summary>The caption keeps off the tab's rounded sides and its bottom lip.</summary>
    public float CaptionSide { get; init; } = 16;
    public float CaptionLip { get; init; } = 20;
    public float CaptionTop { get; init; } = 8;

    /// <summary>A look's panel: its picture over the buy, select or in-use action.</summary>
    public Vector2 LookPanel { get; init; } = new(312, 424);
    /// <summary>A piece set's panel: six of its pieces over the action.</summary>
    public Vector2 PiecesPanel { get; init; } = new(480, 424);
    /// <summary>The look's picture keeps this far in from the panel's sides.</summary>
    public float PictureInset { get; init; } = 36;
    public float PieceSize { get; init; } = 104;
    public int PieceColumns { get; init; } = 3;
    public Vector2 Action { get; init; } = new(264, 104);
    /// <summary>The price's coin and its text beside it on the buy button.</summary>
    public Vector2 PriceCoin { get; init; } = new(56, 6);
    public float PriceCoinSize { get; init; } = 68;
    public float PriceLeft { get; init; } = 96;
    public float PriceRight { get; init; } = 24;
    public Vector2 InUseCheck { get; init; } = new(40, 0);
    public float InUseCheckSize { get; init; } = 72;
    public float InUseTextLeft { get; init; } = 80;
    /// <summary>The marked panel's glow reaches this far past its edges.</summary>
    public float HighlightMargin { get; init; } = 12;
}
