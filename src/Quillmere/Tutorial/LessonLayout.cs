using System.Numerics;
using Quillmere.Game;
using Quillmere.UiKit;

namespace Quillmere.Tutorial;

/// <summary>
/// The lesson card's sizes: the text panel under the top bar (beside the board in a short canvas), the skip button
/// over the power-up row's right end,
/// and the ring and hand that point at a power-up's copy on the row.
/// </summary>
public sealed record LessonLayout : ScreenLayout
{
    public static readonly LessonLayout Default = new();

    public Vector2 TextPanel { get; init; } = new(984, 200);
    /// <summary>The text panel's top edge, under the top bar.</summary>
    public float TextTop { get; init; } = 348;
    /// <summary>The text panel beside the board, at the left, where the canvas is short.</summary>
    public Vector2 SideTextPanel { get; init; } = new(660, 340);
    /// <summary>The side panel's top edge, under the top bar in one line.</summary>
    public float SideTextTop => GameLayout.Default.TopBarInset + GameLayout.Default.OneLineBarHeight + Gap;
    /// <summary>Between the panel's edge and its text.</summary>
    public Vector2 TextPadding { get; init; } = new(36, 20);

    /// <summary>Wide enough for the longest language's "skip" at its own size.</summary>
    public Vector2 SkipSize { get; init; } = new(380, 100);
    /// <summary>The skip button's bottom edge: a gap over the power-up row.</summary>
    public float SkipBottom => GameLayout.Default.RowTop + Gap;

    public float RingSize { get; init; } = 236;
    public float HandSize { get; init; } = 140;
    /// <summary>The hand's middle over the button's middle.</summary>
    public float HandOverButton { get; init; } = 190;
}
