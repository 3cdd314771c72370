using System.Numerics;
using Quillmere.UiKit;

namespace Quillmere.Custom.Look;

/// <summary>
/// The first avatar choice's sizes: its title, the grid of avatars and "Not now" at the foot. The panel keeps a
/// margin inside a short window and widens in a wide one; the grid scrolls where it still does not fit.
/// </summary>
public sealed record FirstAvatarLayout : ScreenLayout
{
    public static readonly FirstAvatarLayout Default = new();

    /// <summary>Wide enough for the choose button's caption in every language.</summary>
    public Vector2 Cell { get; init; } = new(232, 276);
    public int TallColumns { get; init; } = 3;
    public int WideColumns { get; init; } = 6;
    public int Offered { get; init; } = 12;
    public float Padding { get; init; } = 48;
    public float TitleTop { get; init; } = 96;
    public float TitleHeight { get; init; } = 110;
    /// <summary>The grid starts this far under the panel's top.</summary>
    public float GridTop => TitleTop + TitleHeight - Gap / 2;
    public Vector2 Later { get; init; } = new(420, 120);
    public float LaterFoot { get; init; } = 64;
    /// <summary>The grid ends a gap over "Not now".</summary>
    public float GridFoot => LaterFoot + Later.Y + Gap;

    float GridWidth(int columns) => columns * Cell.X + (columns - 1) * Gap;

    float PanelHeight(int columns)
    {
        int rows = (Offered + columns - 1) / columns;
        return GridTop + rows * Cell.Y + (rows - 1) * Gap + GridFoot;
    }

    /// <summary>Three avatars a row in a tall window, six in a wide one; never past the window's margins.</summary>
    public Vector2 PanelFor(Vector2 canvas)
    {
        int columns = canvas.X > canvas.Y ? WideColumns : TallColumns;
        return new Vector2(Math.Min(GridWidth(columns) + 2 * Padding, canvas.X - 2 * Margin), Math.Min(PanelHeight(columns), canvas.Y - 2 * Margin));
    }
}
