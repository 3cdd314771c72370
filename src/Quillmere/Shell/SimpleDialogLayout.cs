using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Shell;

/// <summary>
/// The game's dialog's sizes: a panel no wider than a line of the question, its words over a row of buttons that
/// grow to their captions; the panel is as tall as its parts.
/// </summary>
public record SimpleDialogLayout : ScreenLayout
{
    public static readonly SimpleDialogLayout Default = new();

    public float PanelWidth { get; init; } = 888;
    /// <summary>Between the panel's edges and its parts.</summary>
    public float Padding { get; init; } = 72;
    public float TitleSize { get; init; } = 48;
    /// <summary>The least size of a button; it grows with its caption.</summary>
    public Vector2 Button { get; init; } = new(360, 144);
    public float CaptionSize { get; init; } = UiLook.ButtonSize;
    /// <summary>A caption keeps this far off its button's rounded sides.</summary>
    public float CaptionSide { get; init; } = 36;
    /// <summary>Between the words and the buttons, and between the rows of buttons.</summary>
    public float PartGap => BlockGap;
    /// <summary>Between two buttons of a row: two of the least size fill the panel inside its padding.</summary>
    public float ButtonGap => PanelWidth - 2 * Padding - 2 * Button.X;
}
