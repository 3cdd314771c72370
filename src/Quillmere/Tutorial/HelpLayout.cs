using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Tutorial;

/// <summary>
/// The help screen's sizes: the rules card and the replay button in one column, the power-ups card in the other,
/// side by side where the window holds both and one over the other, scrolling, where it does not.
/// </summary>
public sealed record HelpLayout : ScreenLayout
{
    public static readonly HelpLayout Default = new();

    /// <summary>The top bar's height: the cards start under it.</summary>
    public float TopBar { get; init; } = UiLook.Margin + UiWidgets.TopBarHeight;
    public float ColumnWidth { get; init; } = 1080 - 2 * UiLook.Margin;
    public float ColumnMinWidth { get; init; } = 840;

    public float RulesHeight { get; init; } = 440;
    /// <summary>From a card's sides to its text, and above and below it.</summary>
    public Vector2 CardInset { get; init; } = new(48, 36);

    public float PowerUpRowHeight { get; init; } = 150;
    public float PowerUpIconSize { get; init; } = 112;
    public float PowerUpTextSize { get; init; } = UiLook.BodySize * 0.9f;
    /// <summary>Above the first power-up and below the last.</summary>
    public float PowerUpsPadding { get; init; } = 24;

    public Vector2 ReplaySize { get; init; } = new(744, 200);
    /// <summary>Between the rules and the replay button.</summary>
    public float ReplayGap { get; init; } = 72;
}
