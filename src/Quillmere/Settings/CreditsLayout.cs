using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Settings;

/// <summary>
/// The credits panel's sizes: as large as the window allows, inset by the margin, but no wider than a comfortable
/// line of reading; the title and close button at its top, the scrolling text under them.
/// </summary>
public sealed record CreditsLayout : ScreenLayout
{
    public static readonly CreditsLayout Default = new();

    /// <summary>The panel's size where the window has room; a smaller window takes all of its own less the margin.</summary>
    public Vector2 PanelSize { get; init; } = new(1400, 1640);
    public float TitleInset { get; init; } = 144;
    public float CloseSize { get; init; } = 112;
    public float CloseInset { get; init; } = 40;
    /// <summary>From the panel's top to the text, under the title and the close button.</summary>
    public float TextTop { get; init; } = 200;
    public float TextInset { get; init; } = 64;
    public float TextSize { get; init; } = UiLook.BodySize;
    public float LineSpacing { get; init; } = 1.15f;
}
