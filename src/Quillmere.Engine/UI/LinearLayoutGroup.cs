using System.Numerics;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>
/// Children in one row or column, <see cref="Spacing"/> apart; the block is aligned by the child alignment. A group
/// that sizes its children along its direction gives each its <see cref="LayoutElement"/>'s preferred size, takes
/// them down towards their minimums when the room is short, and shares the room left among the flexible ones.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    readonly List<float> sizes = [];
    readonly List<Vector2> measured = [];

    public float Spacing { get; set; }

    /// <summary>Stretches each child across the group (the width in a column, the height in a row), but for a child group that fits itself that way.</summary>
    public bool ControlChildCrossSize { get; set; }

    /// <summary>Sizes each child along the group's direction by its <see cref="LayoutElement"/>.</summary>
    public bool ControlChildMainSize { get; set; }

    /// <summary>0 for a row (x), 1 for a column (y).</summary>
    protected abstract int Axis { get; }

    protected override bool FitsWidth => Axis == 0;
    protected override bool FitsHeight => Axis == 1;

    protected override Vector2 ContentSize(float width)
    {
        MeasureItems(width - Padding.Horizontal);
        float main = 0, cross = 0;
        for (int i = 0; i < Items.Count; i++)
        {
            var size = measured[i];
            main += Sizing(i).Preferred;
            cross = Math.Max(cross, Axis == 0 ? size.Y : size.X);
        }
        main += Spacing * Math.Max(0, Items.Count - 1);
        return Axis == 0
            ? new Vector2(main + Padding.Horizontal, cross + Padding.Vertical)
            : new Vector2(cross + Padding.Horizontal, main + Padding.Vertical);
    }

    /// <summary>
    /// Each child's size before it is placed: a child group that fits its content is measured at the width it will
    /// get, so a column of such groups (cards that grow with their rows) is right in the pass that builds it.
    /// </summary>
    void MeasureItems(float innerWidth)
    {
        measured.Clear();
        for (int i = 0; i < Items.Count; i++)
        {
            var child = Items[i];
            float width = Axis == 1 && ControlChildCrossSize ? CrossSize(child, innerWidth) : child.SizeDelta.X;
            measured.Add(Measure(child, width, innerWidth));
        }
    }

    /// <summary>A child stretched across the group: as far as the group reaches, no further than its element's most.</summary>
    float CrossSize(RectTransform child, float across) => Math.Min(across, LayoutElement.MostOf(child, 1 - Axis));

    (float Min, float Preferred, float Flexible) Sizing(int item)
    {
        float own = Axis == 0 ? measured[item].X : measured[item].Y;
        return ControlChildMainSize ? LayoutElement.Of(Items[item], Axis, own) : (0, own, 0);
    }

    /// <summary>Each child's size along the direction, for an inner length of <paramref name="room"/>.</summary>
    void MainSizes(float room)
    {
        sizes.Clear();
        float min = 0, preferred = 0, flexible = 0;
        for (int i = 0; i < Items.Count; i++)
        {
            var (mn, pr, fl) = Sizing(i);
            min += mn;
            preferred += pr;
            flexible += fl;
        }
        room -= Spacing * Math.Max(0, Items.Count - 1);
        for (int i = 0; i < Items.Count; i++)
        {
            var (mn, pr, fl) = Sizing(i);
            float size = pr;
            if (ControlChildMainSize && room < preferred && preferred > min)
                size = mn + (pr - mn) * Math.Clamp((room - min) / (preferred - min), 0, 1);
            else if (ControlChildMainSize && room > preferred && flexible > 0)
                size = pr + (room - preferred) * fl / flexible;
            sizes.Add(size);
        }
    }

    protected override void Place(Rect rect)
    {
        var inner = new Vector2(rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        MeasureItems(inner.X);
        MainSizes(Axis == 0 ? inner.X : inner.Y);
        float used = Spacing * Math.Max(0, Items.Count - 1);
        for (int i = 0; i < sizes.Count; i++)
            used += sizes[i];
        var align = ChildAlignment.Offsets();
        float cursor = Axis == 0
            ? Padding.Left + (inner.X - used) * align.X
            : Padding.Top + (inner.Y - used) * align.Y;
        for (int i = 0; i < Items.Count; i++)
        {
            var child = Items[i];
            var size = measured[i];
            if (Axis == 0)
            {
                size.X = sizes[i];
                if (ControlChildCrossSize && !FitsItself(child, 1))
                    size.Y = CrossSize(child, inner.Y);
                PlaceAt(child, cursor, Padding.Top + (inner.Y - size.Y) * align.Y, size);
                cursor += size.X + Spacing;
            }
            else
            {
                size.Y = sizes[i];
                if (ControlChildCrossSize && !FitsItself(child, 0))
                    size.X = CrossSize(child, inner.X);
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

/// <summary>
/// Children in a column while the group is tall, in a row once it is wider than <see cref="WideAspect"/> times its
/// height: one screen for a portrait window and a landscape one.
/// </summary>
public sealed class AdaptiveLayoutGroup : LinearLayoutGroup
{
    bool wide;

    /// <summary>Width over height past which the children go side by side.</summary>
    public float WideAspect { get; set; } = 1f;

    /// <summary>The children are side by side (as of the latest layout).</summary>
    public bool IsRow => wide;

    protected override int Axis => wide ? 0 : 1;

    protected override void Place(Rect rect)
    {
        wide = rect.Width > rect.Height * WideAspect;
        base.Place(rect);
    }
}
