using System.Numerics;
using Quillmere.Custom.Store;
using Quillmere.UiKit;

namespace Quillmere.Custom.Look;

/// <summary>
/// The first avatar choice's sizes: its title, the grid of avatars and "Not now" at the foot. The panel keeps a
/// margin inside a short window and widens in a wide one; the grid scrolls where it still does not fit.
/// </summary>
public sealed record FirstAvatarLayout : ScreenLayout
{
    public static readonly FirstAvatarLayout Default = new();

    public float PictureSide { get; init; } = 160;
    /// <summary>The choose caption keeps this far off its button's sides: narrower than the store's, so the longest one fits whole.</summary>
    public float CaptionSide { get; init; } = 8;
    /// <summary>Wide enough for the longest choose caption ("Verwenden") at the body size inside the store's gap and the caption's sides.</summary>
    public float CellWidth { get; init; } = 256;
    /// <summary>Between the cells: six of them fill a 4:3 window inside its margins.</summary>
    public float CellGap { get; init; } = 16;
    /// <summary>A store panel in small: the avatar over the store's choose button, a gap round each.</summary>
    public Vector2 Cell => new(CellWidth, PictureSide + Store.Action.Y + 3 * Store.Gap);
    /// <summary>The store's panel in the dialog's cell, its picture <see cref="PictureSide"/> across.</summary>
    public StoreLayout Panel => Store with { LookPanel = Cell, PictureInset = (Cell.X - PictureSide) / 2, CaptionSide = CaptionSide };
    public int TallColumns { get; init; } = 3;
    public int WideColumns { get; init; } = 6;
    public int Offered { get; init; } = 12;
    public float Padding { get; init; } = 36;
    public float TitleTop { get; init; } = 96;
    public float TitleHeight { get; init; } = 110;
    /// <summary>The grid starts this far under the panel's top.</summary>
    public float GridTop => TitleTop + TitleHeight - Gap / 2;
    public Vector2 Later { get; init; } = new(420, 120);
    public float LaterFoot { get; init; } = 64;
    /// <summary>The grid ends a gap over "Not now".</summary>
    public float GridFoot => LaterFoot + Later.Y + Gap;

    static StoreLayout Store => StoreLayout.Default;

    float GridWidth(int columns) => columns * Cell.X + (columns - 1) * CellGap;

    float PanelHeight(int columns)
    {
        int rows = (Offered + columns - 1) / columns;
        return GridTop + rows * Cell.Y + (rows - 1) * CellGap + GridFoot;
    }

    /// <summary>
    /// Three avatars a row in a tall window, six in a wide one, fewer where the window's margins leave no room for
    /// them; never past the margins (the grid scrolls).
    /// </summary>
    public Vector2 PanelFor(Vector2 canvas)
    {
        float room = canvas.X - 2 * Margin;
        int fit = (int)MathF.Floor((room - 2 * Padding + CellGap) / (Cell.X + CellGap));
        int columns = Math.Clamp(fit, 1, canvas.X > canvas.Y ? WideColumns : TallColumns);
        return new Vector2(Math.Min(GridWidth(columns) + 2 * Padding, room), Math.Min(PanelHeight(columns), canvas.Y - 2 * Margin));
    }
}
