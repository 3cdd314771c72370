using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Shell;

/// <summary>The home screen's sizes: its top bar, the heading (title, pieces, play button) and the menu grid.</summary>
public sealed record HomeLayout : ScreenLayout
{
    public static readonly HomeLayout Default = new();

    public float AvatarSize { get; init; } = 144;
    /// <summary>The avatar's row: the content starts under it.</summary>
    public float TopBar => Margin + AvatarSize + Gap;
    /// <summary>The left edge of the <paramref name="index"/>th round button in the avatar's row, after the avatar.</summary>
    public float TopIconLeft(int index) => Margin + AvatarSize + Gap + index * (UiKit.UiWidgets.IconButtonSize + Gap);

    /// <summary>Room kept over the menu grid for the double-coin offer that hangs under the coin counter.</summary>
    public float OfferClearance { get; init; } = 140;

    public int Pieces { get; init; } = 5;
    public float PieceSize { get; init; } = 112;
    public Vector2 TitleBox { get; init; } = new(760, 200);
    public Vector2 PlaySize { get; init; } = new(744, 288);
    public Vector2 MenuSize { get; init; } = new(420, 128);

    public float PieceRowWidth => Pieces * PieceSize + (Pieces - 1) * Gap;
    public Vector2 HeadingSize => new(Math.Max(TitleBox.X, PlaySize.X), TitleBox.Y + PieceSize + PlaySize.Y + 2 * Gap);
    /// <summary>Three menu buttons a row where the window is wide (two where it is tall: the grid fits its width).</summary>
    public float WideMenuWidth => 3 * MenuSize.X + 2 * Gap;
    public float NarrowMenuWidth => 2 * MenuSize.X + Gap;

    // The coin counter's middle level with the avatar's; the offer's timer a grid step under the counter.
    public Vector2 CoinsRightMiddle => new(-Margin, -Margin - AvatarSize / 2);
    public Vector2 OfferCentre => new(-Margin - 62, -280);
}
