using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// The sizes of a power-up's "get more" pop-up: its title and the line under it over the video offer and the coin
/// offer side by side; as tall as its words need, hanging from the button it grows out of.
/// </summary>
public sealed record PowerUpPopUpLayout : ScreenLayout
{
    public static readonly PowerUpPopUpLayout Default = new();

    public float Width { get; init; } = 560;
    public float Padding { get; init; } = 40;
    /// <summary>Between the pop-up's bottom and the top of the button it hangs from.</summary>
    public float Lift { get; init; } = 36;
    public float TitleSize { get; init; } = 52;
    public float SubtitleSize { get; init; } = 34;
    public Vector2 Offer { get; init; } = new(232, 176);
    public float AmountSize { get; init; } = 48;
    public Vector2 AmountBox { get; init; } = new(220, 60);
    /// <summary>The offers' pictures and words sit on the buttons' faces, clear of the lip along their bottom.</summary>
    public float FaceTop { get; init; } = 40;
    public float FaceBottom { get; init; } = -26;
    public float VideoIconSize { get; init; } = 72;
    public float CoinIconSize { get; init; } = 52;
    public float CoinIconLeft { get; init; } = -50;
    public float CostSize { get; init; } = 42;
    public Vector2 CostBox { get; init; } = new(130, 56);
    public float CostLeft { get; init; } = 28;
}
