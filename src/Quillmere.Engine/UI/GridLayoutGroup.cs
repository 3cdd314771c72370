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
        if (ColumnCount > 0)
            return ColumnCount;
        int widest = Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
        if (!FewestColumns || Items.Count == 0)
            return widest;
        int rows = Math.Max(1, (int)MathF.Floor((innerHeight + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        return Math.Clamp((Items.Count + rows - 1) / rows, 1, widest);
    }

    /// <summary>The inner height the columns are chosen for.</summary>
    float OfferedHeight(float ownHeight) => (FitContent ? ParentHeight : ownHeight) - Padding.Vertical;

    protected override Vector2 ContentSize(float width) =>
        Block(width - Padding.Horizontal, OfferedHeight(0)) + new Vector2(Padding.Horizontal, Padding.Vertical);

    Vector2 Block(float innerWidth, float innerHeight)
    {
        int columns = Math.Min(Columns(innerWidth, innerHeight), Math.Max(1, Items.Count));
        int rows = (Items.Count + columns - 1) / columns;
        return new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X,
            Math.Max(0, rows * CellSize.Y + (rows - 1) * Spacing.Y));
    }

    protected override void Place(Rect rect)
    {
        var inner = new Vector2(rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        float offered = OfferedHeight(rect.Height);
        int columns = Math.Min(Columns(inner.X, offered), Math.Max(1, Items.Count));
        var block = Block(inner.X, offered);
        var align = ChildAlignment.Offsets();
        float left = Padding.Left + (inner.X - block.X) * align.X;
        float top = Padding.Top + (inner.Y - block.Y) * align.Y;
        for (int i = 0; i < Items.Count; i++)
        {
            int column = i % columns, row = i / columns;
            PlaceAt(Items[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
