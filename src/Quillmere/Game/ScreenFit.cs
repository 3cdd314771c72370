using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Game.Board;

namespace Quillmere.Game;

/// <summary>
/// Follows the window's size: the background picture keeps covering its camera's view and the board is laid
/// out again for the new shape.
/// </summary>
public sealed class ScreenFit : Component
{
    public required Camera backgroundCamera;
    public required SpriteRenderer background;
    public GameBoard? board;

    int width, height;

    protected override void LateUpdate()
    {
        if (Screen.Width == width && Screen.Height == height)
            return;
        bool first = width == 0;
        width = Screen.Width;
        height = Screen.Height;
        Cover();
        if (!first)
            board?.Relayout();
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
