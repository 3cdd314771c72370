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

    /// <summary>
    /// With no fixed column count: the fewest columns whose rows fit the height offered (the parent's when the grid
    /// fits its content, else its own), never more than the width takes, so a page of cells takes the window's
    /// shape; a block that is still too tall fits the width and scrolls.
    /// </summary>
    public bool FewestColumns { get; set; }

    /// <summary>The number of columns for an inner width and height.</summary>
    public int Columns(float innerWidth, float innerHeight)
    {
        if (ColumnCount > 0 || FitCells)
            return Math.Max(1, ColumnCount);
        int widest = Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
        if (!FewestColumns || Items.Count == 0)
            return widest;
        int rows = Math.Max(1, (int)MathF.Floor((innerHeight + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        return Math.Clamp((Items.Count + rows - 1) / rows, 1, widest);
    }

    /// <summary>The inner height the columns are chosen for.</summary>
    float OfferedHeight(float ownHeight) => (FitContent ? ParentHeight : ownHeight) - Padding.Vertical;

    protected override Vector2 ContentSize(float width) =>
        Block(width - Padding.Horizontal, OfferedHeight(0), CellSize) + new Vector2(Padding.Horizontal, Padding.Vertical);

    (int Columns, int Rows) Shape(float innerWidth, float innerHeight)
    {
        int columns = Math.Min(Columns(innerWidth, innerHeight), Math.Max(1, Items.Count));
        return (columns, (Items.Count + columns - 1) / columns);
    }

    Vector2 Block(float innerWidth, float innerHeight, Vector2 cell)
    {
        var (columns, rows) = Shape(innerWidth, innerHeight);
        return new Vector2(columns * cell.X + (columns - 1) * Spacing.X,
            Math.Max(0, rows * cell.Y + (rows - 1) * Spacing.Y));
    }

    protected override void Place(Rect rect)
    {
        var inner = new Vector2(rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        float offered = OfferedHeight(rect.Height);
        var (columns, rows) = Shape(inner.X, offered);
        var cell = CellSize;
        if (FitCells)
        {
            int across = Columns(inner.X, offered);
            cell = Vector2.Max(Vector2.Zero, new Vector2(
                (inner.X - (across - 1) * Spacing.X) / across,
                (inner.Y - (rows - 1) * Spacing.Y) / Math.Max(1, rows)));
        }
        var block = Block(inner.X, offered, cell);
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
