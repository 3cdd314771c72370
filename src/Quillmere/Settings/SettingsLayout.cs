using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Settings;

/// <summary>
/// The sizes of the settings screens (settings and play your way): cards of rows under the top bar, in one
/// scrolling column where the window is narrow and side by side, as many as it holds, where it is wide.
/// </summary>
public sealed record SettingsLayout : CardColumnsLayout
{
    public static readonly SettingsLayout Default = new();

    public float RowHeight { get; init; } = 112;
    /// <summary>From a card's sides to its rows, and above its first row and below its last.</summary>
    public float Inset { get; init; } = 40;
    public float CardPadding { get; init; } = 12;
    public float IconSize { get; init; } = 80;

    public Vector2 ToggleSize { get; init; } = new(152, 88);
    public float SliderHeight { get; init; } = 40;
    public float HandleSize { get; init; } = 72;

    public int LanguageColumns { get; init; } = 2;
    public float LanguageButtonHeight { get; init; } = 96;
    /// <summary>A language's name keeps this much of its button's sides, less than a caption's usual inset.</summary>
    public float LanguageCaptionInset { get; init; } = 20;

    /// <summary>A button the width of a card (delete the analytics data) or of half of one (credits, play your way).</summary>
    public float ButtonHeight { get; init; } = 120;
    public float VersionHeight { get; init; } = 2 * UiLook.SmallSize;

    public Vector2 StepButtonSize { get; init; } = new(112, 96);
    public float PercentWidth { get; init; } = 168;
}
