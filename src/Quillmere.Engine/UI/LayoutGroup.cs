using Quillmere.Engine.Core;
using System.Numerics;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>
/// Places the active children of its node (those with a rectangle, but for those whose element ignores layout) each layout pass. Children are anchored to
/// the group's top-left corner and keep their pivots; their sizes are their <see cref="RectTransform.SizeDelta"/>
/// unless the group controls them.
/// </summary>
public abstract class LayoutGroup : Component
{
    readonly List<RectTransform> items = [];

    public RectOffset Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Grows or shrinks the group's own rectangle to fit its children along the direction it lays them out.</summary>
    public bool FitContent { get; set; }

    /// <summary>
    /// A group that fits its content never gets shorter than its parent, so a short block sits where the child
    /// alignment puts it (the middle of a list's view) and a tall one still grows past it.
    /// </summary>
    public bool FitContentAtLeastParent { get; set; }

    /// <summary>The parent's height as of the latest fit: the room a fitted group is offered down the screen.</summary>
    protected float ParentHeight { get; private set; }

    /// <summary>The children laid out this pass, in order.</summary>
    protected List<RectTransform> Items => items;

    /// <summary>Resizes the group before it is laid out when it fits its content.</summary>
    internal void FitContainer(RectTransform self, Rect parentRect)
    {
        if (!FitContent)
            return;
        Collect();
        ParentHeight = parentRect.Height;
        var span = parentRect.Size * (self.AnchorMax - self.AnchorMin);
        var delta = self.SizeDelta;
        var needed = ContentSize(span.X + delta.X);
        if (FitsWidth)
            delta.X = needed.X - span.X;
        if (FitsHeight)
            delta.Y = (FitContentAtLeastParent ? Math.Max(needed.Y, parentRect.Height) : needed.Y) - span.Y;
        self.SizeDelta = delta;
    }

    internal void Arrange(RectTransform self)
    {
        Collect();
        if (items.Count > 0)
            Place(self.Rect);
    }

    /// <summary>The size the children need, padding included, in a group of the given width.</summary>
    protected abstract Vector2 ContentSize(float width);

    /// <summary>The size its children need now, padding included, laid out <paramref name="width"/> wide: to choose a form before it is laid out.</summary>
    public Vector2 PreferredSize(float width)
    {
        Collect();
        return ContentSize(width);
    }

    protected abstract bool FitsWidth { get; }
    protected abstract bool FitsHeight { get; }

    /// <summary>Places <see cref="Items"/> inside the group's rectangle.</summary>
    protected abstract void Place(Rect rect);

    /// <summary>
    /// A child's size for a group of <paramref name="width"/>: a child that is itself a group fitting its content is
    /// measured now rather than taken from the last pass, so nested groups settle in one pass. A child sized to its
    /// text takes that width, or as much of <paramref name="room"/> as its text asks for when it fits its width.
    /// </summary>
    protected static Vector2 Measure(RectTransform child, float width, float room)
    {
        if (child.GetComponent<FitToText>() is { IsActiveAndEnabled: true } text)
            return text.SizeFor(text.FitWidth ? room : width);
        var size = child.SizeDelta;
        if (child.GetComponent<LayoutGroup>() is not { IsActiveAndEnabled: true, FitContent: true } group)
            return size;
        group.Collect();
        var needed = group.ContentSize(width);
        if (group.FitsWidth)
            size.X = needed.X;
        if (group.FitsHeight)
            size.Y = needed.Y;
        return size;
    }

    /// <summary>The child is a group that sizes itself to its content along an axis (0 for x, 1 for y): no parent stretches it there.</summary>
    protected static bool FitsItself(RectTransform child, int axis) =>
        child.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true, FitContent: true } group && (axis == 0 ? group.FitsWidth : group.FitsHeight);

    /// <summary>Puts a child's rectangle with its top-left corner at an offset (right, down) from the group's top-left.</summary>
    protected static void PlaceAt(RectTransform child, float right, float down, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(right + child.Pivot.X * size.X, -down - (1 - child.Pivot.Y) * size.Y);
    }

    void Collect()
    {
        items.Clear();
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].GetComponent<RectTransform>() is { } rt && LayoutElement.IsLaidOut(rt))
                items.Add(rt);
    }
}
