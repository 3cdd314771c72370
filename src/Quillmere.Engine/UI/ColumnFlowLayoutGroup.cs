using System.Numerics;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>
/// Children (cards) in as many columns as the width holds at <see cref="ColumnMinWidth"/>, up to
/// <see cref="MaxColumns"/>, in their order down one column and on into the next, split where the tallest column is
/// shortest; each column <see cref="ColumnWidth"/> wide where there is room. The group is as tall as its tallest
/// column, so in a scroll view a narrow window scrolls one column and a wide one shows them side by side.
/// </summary>
public sealed class ColumnFlowLayoutGroup : LayoutGroup
{
    readonly List<float> heights = [];
    // cost[c * (n + 1) + i]: the shortest tallest column for the first i children in c + 1 columns; cut: where the last column starts.
    float[] cost = [];
    int[] cut = [];

    public float ColumnMinWidth { get; set; } = 100;
    public float ColumnWidth { get; set; } = 100;
    public int MaxColumns { get; set; } = 3;
    /// <summary>Between columns (x) and between the children of a column (y).</summary>
    public Vector2 Spacing { get; set; }

    protected override bool FitsWidth => false;
    protected override bool FitsHeight => true;

    /// <summary>The number of columns for an inner width.</summary>
    public int Columns(float innerWidth)
    {
        int fit = (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / (ColumnMinWidth + Spacing.X));
        return Math.Clamp(Math.Min(fit, Items.Count), 1, Math.Max(1, MaxColumns));
    }

    float Width(float innerWidth, int columns) =>
        Math.Min(ColumnWidth, (innerWidth - (columns - 1) * Spacing.X) / columns);

    protected override Vector2 ContentSize(float width)
    {
        float inner = width - Padding.Horizontal;
        int columns = Columns(inner);
        return new Vector2(width, Split(Width(inner, columns), columns) + Padding.Vertical);
    }

    /// <summary>Measures the children at the column width and splits them; returns the tallest column's height.</summary>
    float Split(float columnWidth, int columns)
    {
        int n = Items.Count;
        heights.Clear();
        for (int i = 0; i < n; i++)
            heights.Add(Measure(Items[i], columnWidth, columnWidth).Y);
        int size = columns * (n + 1);
        if (cost.Length < size)
        {
            cost = new float[size];
            cut = new int[size];
        }
        for (int i = 0; i <= n; i++)
        {
            cost[i] = Stacked(0, i);
            cut[i] = 0;
        }
        for (int c = 1; c < columns; c++)
            for (int i = 0; i <= n; i++)
            {
                int at = c * (n + 1) + i;
                cost[at] = float.MaxValue;
                for (int start = 0; start <= i; start++)
                {
                    float tallest = Math.Max(cost[(c - 1) * (n + 1) + start], Stacked(start, i));
                    if (tallest < cost[at])
                    {
                        cost[at] = tallest;
                        cut[at] = start;
                    }
                }
            }
        return cost[(columns - 1) * (n + 1) + n];
    }

    /// <summary>The height of children <paramref name="from"/> up to (not including) <paramref name="to"/> stacked in one column.</summary>
    float Stacked(int from, int to)
    {
        float height = 0;
        for (int i = from; i < to; i++)
            height += heights[i];
        return height + Spacing.Y * Math.Max(0, to - from - 1);
    }

    protected override void Place(Rect rect)
    {
        float inner = rect.Width - Padding.Horizontal;
        int columns = Columns(inner);
        float width = Width(inner, columns);
        float tallest = Split(width, columns);
        int n = Items.Count;
        float block = columns * width + (columns - 1) * Spacing.X;
        var align = ChildAlignment.Offsets();
        float left = Padding.Left + (inner - block) * align.X;
        // The columns start level; a group taller than they are (one kept at least its view's height) places them by the alignment.
        float top = Padding.Top + Math.Max(0, rect.Height - Padding.Vertical - tallest) * align.Y;
        // From the last column back: each starts where the best split for the ones before it ends.
        int end = n;
        for (int c = columns - 1; c >= 0; c--)
        {
            int start = cut[c * (n + 1) + end];
            float down = top;
            for (int i = start; i < end; i++)
            {
                PlaceAt(Items[i], left + c * (width + Spacing.X), down, new Vector2(width, heights[i]));
                down += heights[i] + Spacing.Y;
            }
            end = start;
        }
    }
}
