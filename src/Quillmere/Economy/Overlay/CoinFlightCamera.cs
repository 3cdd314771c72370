using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// Draws the flying coins over the whole window with the board camera's own scale and placement, so a coin
/// leaving a tube keeps its place on screen while it flies over the bars to the counter.
/// </summary>
public sealed class CoinFlightCamera : Component
{
    public const int CoinLayer = 9;

    public required Camera boardCamera;
    Camera camera = null!;

    /// <summary>Adds the coins' camera and keeps the coins out of the board's own view.</summary>
    public static Camera Build(Camera boardCamera)
    {
        boardCamera.CullingMask &= ~(1 << CoinLayer);
        var node = new Node("Coin Camera");
        var camera = node.AddComponent<Camera>();
        camera.ClearBackground = false;
        camera.CullingMask = 1 << CoinLayer;
        camera.Depth = boardCamera.Depth + 1;
        // Coins fly into a counter on the canvas, over panels and dims alike.
        camera.DrawOverCanvases = true;
        node.AddComponent(new CoinFlightCamera { boardCamera = boardCamera }).camera = camera;
        return camera;
    }

    protected override void LateUpdate() => Mirror();

    public void Mirror()
    {
        var board = boardCamera.PixelRect;
        if (board.Height <= 0 || Screen.Height <= 0)
            return;
        float pixelsPerUnit = board.Height / (2 * boardCamera.OrthographicSize);
        camera.OrthographicSize = Screen.Height / (2 * pixelsPerUnit);
        var offset = new Vector2(Screen.Width * 0.5f - board.Center.X, board.Center.Y - Screen.Height * 0.5f) / pixelsPerUnit;
        Node.Position = boardCamera.Node.Position + new Vector3(offset, 0);
    }
}
