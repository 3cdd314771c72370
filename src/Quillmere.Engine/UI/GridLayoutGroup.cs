using System.Numerics;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>Children in cells of one size, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    /// <summary>A fixed number of columns; 0 fits as many as the width allows.</summary>
    public int ColumnCount { get; set; }

    /// <summary>
    /// The cells share the group's inner rectangle, as wide as its <see cref="ColumnCount"/> columns and as tall as
    /// its rows allow, instead of keeping <see cref="CellSize"/>: a grid that must show all its rows in any room.
    /// </summary>
    public bool FitCells { get; set; }

    protected override bool FitsWidth => false;
    protected override bool FitsHeight => true;

    /// <summary>The number of columns for an inner width.</summary>
    public int Columns(float innerWidth)
    {
        if (ColumnCount > 0 || FitCells)
            return Math.Max(1, ColumnCount);
        return Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
    }

    protected override Vector2 ContentSize(float width) =>
        Block(width - Padding.Horizontal) + new Vector2(Padding.Horizontal, Padding.Vertical);

    Vector2 Block(float innerWidth) => Block(innerWidth, CellSize);

    Vector2 Block(float innerWidth, Vector2 cell)
    {
        var (columns, rows) = Shape(innerWidth);
        return new Vector2(columns * cell.X + (columns - 1) * Spacing.X,
            Math.Max(0, rows * cell.Y + (rows - 1) * Spacing.Y));
    }

    (int Columns, int Rows) Shape(float innerWidth)
    {
        int columns = Math.Min(Columns(innerWidth), Math.Max(1, Items.Count));
        return (columns, (Items.Count + columns - 1) / columns);
    }

    protected override void Place(Rect rect)
    {
        var inner = new Vector2(rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        int columns = Columns(inner.X);
        var cell = CellSize;
        if (FitCells)
        {
            int rows = Shape(inner.X).Rows;
            cell = Vector2.Max(Vector2.Zero, new Vector2(
                (inner.X - (columns - 1) * Spacing.X) / columns,
                (inner.Y - (rows - 1) * Spacing.Y) / Math.Max(1, rows)));
        }
        var block = Block(inner.X, cell);
        var align = ChildAlignment.Offsets();
        float left = Padding.Left + (inner.X - block.X) * align.X;
        float top = Padding.Top + (inner.Y - block.Y) * align.Y;
        for (int i = 0; i < Items.Count; i++)
        {
            int column = i % columns, row = i / columns;
            PlaceAt(Items[i], left + column * (cell.X + Spacing.X), top + row * (cell.Y + Spacing.Y), cell);
        }
    }
}
