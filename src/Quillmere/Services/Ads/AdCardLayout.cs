using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Services.Ads;

/// <summary>
/// The ad card's sizes: the picture block (the "AD" tag over the art) and the words block (who it is from, the
/// game's name, the reward note, the seconds, their bar and the close button), one over the other in a tall
/// window and side by side in a short one.
/// </summary>
public sealed record AdCardLayout : ScreenLayout
{
    public static readonly AdCardLayout Default = new();

    /// <summary>Between a block's edge and its parts.</summary>
    public float Padding { get; init; } = 56;
    public float BlockWidth { get; init; } = 888;

    public Vector2 TagSize { get; init; } = new(96, 56);
    public float ArtSize { get; init; } = 300;
    public float ArtIconSize { get; init; } = 190;

    public Vector2 LineBox { get; init; } = new(760, 60);
    public Vector2 TitleBox { get; init; } = new(780, 120);
    public Vector2 SecondsBox { get; init; } = new(300, 150);
    public Vector2 ProgressSize { get; init; } = new(640, 48);
    public Vector2 CloseSize { get; init; } = new(400, 120);

    public float ArtTop => Padding + TagSize.Y + Gap;
    public Vector2 ArtBlock => new(BlockWidth, ArtTop + ArtSize);

    /// <summary>The words block's parts, top to bottom, each this far from the next.</summary>
    public Vector2 WordsBlock => new(BlockWidth,
        2 * Padding + 2 * LineBox.Y + TitleBox.Y + SecondsBox.Y + ProgressSize.Y + CloseSize.Y + 5 * Gap);

    public Vector2 TallPanel => Stacked(ArtBlock, WordsBlock);

    /// <summary>The panel for a canvas of <paramref name="canvas"/> units: tall while it fits, else side by side.</summary>
    public Vector2 PanelFor(Vector2 canvas) => TwoBlocks(canvas, ArtBlock, WordsBlock);
}
