using System.Numerics;
using Quillmere.Engine.Graphics;
using Quillmere.Game.Board;

namespace Quillmere.Tests.Game;

/// <summary>Where the board's parts stand in the window, in pixels, and how window rectangles meet.</summary>
static class ScreenBoxes
{
    /// <summary>A world box round <paramref name="centre"/> as the board's camera draws it.</summary>
    public static Rect Of(Vector3 centre, Vector2 size)
    {
        var camera = Camera.Main!;
        var a = camera.WorldToScreen(centre - new Vector3(size / 2, 0));
        var b = camera.WorldToScreen(centre + new Vector3(size / 2, 0));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The room the board keeps for a tube of a board of <paramref name="tubes"/>: from its lowest line of number keys
    /// to a piece lifted over it, as wide as its glass or its key.
    /// </summary>
    public static Rect Column(GameBox tube, int tubes, int capacity)
    {
        var layout = BoardLayout.Default;
        float scale = tube.Node.LocalScale.Y;
        float width = Math.Max(tube.background.Size.X, layout.KeyWidth(tube.BoxIndex)) * scale;
        float low = layout.Lowest(BoardLayout.KeyLines(tubes)) * scale, high = layout.Highest(capacity) * scale;
        var root = tube.Node.Position;
        return Of(root + new Vector3(0, (low + high) / 2, 0), new Vector2(width, high - low));
    }

    // Touching edges are not an overlap; half a pixel for rounding.
    public static bool Overlap(Rect a, Rect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    public static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
