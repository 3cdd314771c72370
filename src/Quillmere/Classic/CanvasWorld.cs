using System.Numerics;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;

namespace Quillmere.Classic;

/// <summary>
/// Points of the screen canvases as points of the board's world (through the main camera), so that paths and
/// coin origins measured in world units keep their shape over the canvas.
/// </summary>
public static class CanvasWorld
{
    // Without a camera one world unit spans this many window pixels.
    const float PixelsPerUnit = 100f;

    /// <summary>The world point under the centre of a laid-out canvas rectangle.</summary>
    public static Vector3 CentreOf(RectTransform rect) => ScreenToWorld(rect.ScreenCenter);

    /// <summary>The world point under a point of a root canvas (in the canvas's own units, origin at its centre).</summary>
    public static Vector3 ToWorld(RectTransform canvasRoot, Vector2 canvasPoint) =>
        ScreenToWorld(canvasRoot.LocalToScreen(canvasPoint));

    /// <summary>The point of a root canvas over a world point.</summary>
    public static Vector2 ToCanvas(RectTransform canvasRoot, Vector3 world) =>
        canvasRoot.ScreenToLocal(WorldToScreen(world));

    static Vector3 ScreenToWorld(Vector2 screen) =>
        Camera.Main is { } camera ? camera.ScreenToWorld(screen)
        : new Vector3(screen.X / PixelsPerUnit, -screen.Y / PixelsPerUnit, 0);

    static Vector2 WorldToScreen(Vector3 world) =>
        Camera.Main is { } camera ? camera.WorldToScreen(world)
        : new Vector2(world.X * PixelsPerUnit, -world.Y * PixelsPerUnit);
}
