using System.Numerics;

namespace Quillmere.UiKit;

/// <summary>
/// The sizes one screen is built from, named once: the unit its parts are measured in, its margin to the
/// window's edges and the gap between its parts. Each screen keeps one record, derived from this with the sizes
/// of its own parts, and its template takes every size from it.
/// </summary>
public record ScreenLayout
{
    /// <summary>
    /// The fewest units a screen's wide form needs across, and its tall form down (about the design's height).
    /// A window gives fewer of both only while its text is held legible, so the window keeps to one or the other.
    /// </summary>
    public const float RowMinUnits = 1800, ColumnMinUnits = 1900;

    /// <summary>The window sizes those units take at the legible scale.</summary>
    public static int RowMinWindowWidth => (int)MathF.Ceiling(RowMinUnits * UiLook.LegibleScale);
    public static int ColumnMinWindowHeight => (int)MathF.Ceiling(ColumnMinUnits * UiLook.LegibleScale);

    public float Unit { get; init; } = UiLook.Grid;
    public float Margin { get; init; } = UiLook.Margin;
    public float Gap { get; init; } = UiLook.Grid;
    /// <summary>Between the large blocks of a screen (a heading and its menu, a panel and its pages).</summary>
    public float BlockGap => 2 * Gap;

    /// <summary>Two blocks, one over the other.</summary>
    public static Vector2 Stacked(Vector2 first, Vector2 second) => new(Math.Max(first.X, second.X), first.Y + second.Y);

    /// <summary>Two blocks side by side.</summary>
    public static Vector2 SideBySide(Vector2 first, Vector2 second) => new(first.X + second.X, Math.Max(first.Y, second.Y));

    /// <summary>
    /// A panel of two blocks for a canvas of <paramref name="canvas"/> units: one over the other while that fits
    /// inside the margins, else side by side where that fits.
    /// </summary>
    public Vector2 TwoBlocks(Vector2 canvas, Vector2 first, Vector2 second)
    {
        var tall = Stacked(first, second);
        var wide = SideBySide(first, second);
        return canvas.Y >= tall.Y + 2 * Margin || canvas.X < wide.X + 2 * Margin ? tall : wide;
    }

    /// <summary><paramref name="count"/> units.</summary>
    public float Units(float count) => count * Unit;
}
