using System.Numerics;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>
/// Children side by side while their widths fit the group's, folded one under the other once they do not: a row of
/// buttons that grow to their words stays whole in a narrow panel and in any language. It takes the width it is
/// given and, fitting its content, is as tall as its row or its column.
/// </summary>
public sealed class FoldingRowLayoutGroup : LinearLayoutGroup
{
    bool folded;

    /// <summary>The children are one under the other (as of the latest layout).</summary>
    public bool IsFolded => folded;

    protected override int Axis => folded ? 1 : 0;

    protected override bool FitsWidth => false;
    protected override bool FitsHeight => true;

    protected override Vector2 ContentSize(float width)
    {
        folded = Folds(width - Padding.Horizontal);
        return base.ContentSize(width);
    }

    protected override void Place(Rect rect)
    {
        folded = Folds(rect.Width - Padding.Horizontal);
        base.Place(rect);
    }

    /// <summary>
    /// The children side by side, at their widths in a row (their elements' preferred widths where the group sizes
    /// them, as those outlast a pass in the other direction), would be wider than <paramref name="inner"/>.
    /// </summary>
    bool Folds(float inner)
    {
        float row = Spacing * Math.Max(0, Items.Count - 1);
        for (int i = 0; i < Items.Count; i++)
        {
            float own = Measure(Items[i], Items[i].SizeDelta.X, inner).X;
            row += ControlChildMainSize ? LayoutElement.Of(Items[i], 0, own).Preferred : own;
        }
        return row > inner + 0.01f;
    }
}
