using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.UI;

/// <summary>
/// How a child of a layout group wants to be sized along the group's direction when the group sizes its children:
/// never below <see cref="MinSize"/>, at <see cref="PreferredSize"/> where there is room, and sharing what room is
/// left by its <see cref="Flexible"/> weight. A child without one keeps its own size and does not grow.
/// </summary>
public sealed class LayoutElement : Component
{
    public Vector2 MinSize { get; set; }

    /// <summary>
    /// The size it asks for; a negative part takes the rectangle's own size on that axis. A group writes the sizes it
    /// gives into its children's rectangles, so a size that must hold while the group changes direction is set here.
    /// </summary>
    public Vector2 PreferredSize { get; set; } = new(-1, -1);

    /// <summary>Its share of the room left once every child has its preferred size (0 takes none).</summary>
    public Vector2 Flexible { get; set; }

    /// <summary>The most it is stretched to across a group that stretches its children (a panel no wider than a line of reading).</summary>
    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>Its group leaves it where it is anchored, outside the run of the others (a close button in a panel's corner).</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>The group places this child: it has no element, or one that does not ask to be left alone.</summary>
    internal static bool IsLaidOut(RectTransform child) => child.GetComponent<LayoutElement>() is not { IsActiveAndEnabled: true, IgnoreLayout: true };

    /// <summary>The most a child is stretched to on one axis (0 for x, 1 for y).</summary>
    internal static float MostOf(RectTransform child, int axis) =>
        child.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } e ? (axis == 0 ? e.MaxSize.X : e.MaxSize.Y) : float.PositiveInfinity;

    /// <summary>A child's minimum, preferred and flexible size on one axis (0 for x, 1 for y), its own size there being <paramref name="own"/>.</summary>
    internal static (float Min, float Preferred, float Flexible) Of(RectTransform child, int axis, float own)
    {
        if (child.GetComponent<LayoutElement>() is not { IsActiveAndEnabled: true } e)
            return (own, own, 0);
        float preferred = axis == 0 ? e.PreferredSize.X : e.PreferredSize.Y;
        float min = axis == 0 ? e.MinSize.X : e.MinSize.Y;
        if (preferred < 0)
            preferred = own;
        return (Math.Min(min, preferred), preferred, Math.Max(0, axis == 0 ? e.Flexible.X : e.Flexible.Y));
    }
}
