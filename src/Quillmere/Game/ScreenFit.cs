using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Game.Board;

namespace Quillmere.Game;

/// <summary>
/// Follows the window's size: the background picture keeps covering its camera's view, the board's camera keeps
/// clear of the bars as the canvas holds more or fewer units, and the board is laid out again for the new shape.
/// </summary>
public sealed class ScreenFit : Component
{
    public required Camera backgroundCamera;
    public required SpriteRenderer background;
    public GameBoard? board;
    public Camera? boardCamera;
    public Engine.UI.Canvas? canvas;

    int width, height;
    float canvasHeight;

    protected override void LateUpdate()
    {
        bool framed = FrameBoard();
        if (Screen.Width == width && Screen.Height == height)
        {
            if (framed)
                board?.Relayout();
            return;
        }
        bool first = width == 0;
        width = Screen.Width;
        height = Screen.Height;
        Cover();
        if (!first)
            board?.Relayout();
    }

    /// <summary>Frames the board between the bars for the canvas as laid out; true when that changed.</summary>
    bool FrameBoard()
    {
        if (canvas == null || boardCamera == null || canvas.Size.Y <= 0 || canvas.Size.Y == canvasHeight)
            return false;
        bool first = canvasHeight == 0;
        canvasHeight = canvas.Size.Y;
        boardCamera.Viewport = GameScene.BoardViewport(canvasHeight);
        return !first;
    }

    void Cover()
    {
        var view = backgroundCamera.ViewSize;
        var picture = background.Sprite?.WorldSize ?? Vector2.One;
        float scale = Math.Max(view.X / picture.X, view.Y / picture.Y);
        background.Node.LocalScale = new Vector3(scale, scale, 1);
        if (background.Sprite == null)
            background.Size = Vector2.One;
    }
}
