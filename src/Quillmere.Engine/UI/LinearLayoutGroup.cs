using System.Numerics;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>Children in one row or column, <see cref="Spacing"/> apart; the block is aligned by the child alignment.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Stretches each child across the group (the width in a column, the height in a row).</summary>
    public bool ControlChildCrossSize { get; set; }

    /// <summary>0 for a row (x), 1 for a column (y).</summary>
    protected abstract int Axis { get; }

    protected override bool FitsWidth => Axis == 0;
    protected override bool FitsHeight => Axis == 1;

    protected override Vector2 ContentSize(float width)
    {
        float main = 0, cross = 0;
        for (int i = 0; i < Items.Count; i++)
        {
            var size = Items[i].SizeDelta;
            main += Axis == 0 ? size.X : size.Y;
            cross = Math.Max(cross, Axis == 0 ? size.Y : size.X);
        }
        main += Spacing * Math.Max(0, Items.Count - 1);
        return Axis == 0
            ? new Vector2(main + Padding.Horizontal, cross + Padding.Vertical)
            : new Vector2(cross + Padding.Horizontal, main + Padding.Vertical);
    }

    protected override void Place(Rect rect)
    {
        var inner = new Vector2(rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        var content = ContentSize(rect.Width) - new Vector2(Padding.Horizontal, Padding.Vertical);
        var align = ChildAlignment.Offsets();
        float cursor = Axis == 0
            ? Padding.Left + (inner.X - content.X) * align.X
            : Padding.Top + (inner.Y - content.Y) * align.Y;
        for (int i = 0; i < Items.Count; i++)
        {
            var child = Items[i];
            var size = child.SizeDelta;
            if (Axis == 0)
            {
                if (ControlChildCrossSize)
                    size.Y = inner.Y;
                PlaceAt(child, cursor, Padding.Top + (inner.Y - size.Y) * align.Y, size);
                cursor += size.X + Spacing;
            }
            else
            {
                if (ControlChildCrossSize)
                    size.X = inner.X;
                PlaceAt(child, Padding.Left + (inner.X - size.X) * align.X, cursor, size);
                cursor += size.Y + Spacing;
            }
        }
    }
}

/// <summary>Children stacked top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override int Axis => 1;
}

/// <summary>Children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override int Axis => 0;
}
