using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;

namespace Quillmere.Game;

/// <summary>
/// Follows the window's size: the background picture keeps covering its camera's view, and the board's camera frames
/// the board in the room the bars leave as they are laid out. That room is the larger of two: the whole width under
/// the corner controls, or the column between the corner controls under the top bar, whichever draws the board
/// larger in its better number of rows; the board is laid out again whenever the room changes.
/// </summary>
public sealed class ScreenFit : Component
{
    public required Camera backgroundCamera;
    public required SpriteRenderer background;
    public GameBoard? board;
    public Camera? boardCamera;
    public Canvas? canvas;
    /// <summary>Across the top (the top bar, a lesson's text while it shows): the board stays under them.</summary>
    public List<Node> topBars = [];
    /// <summary>Across the bottom (the power-up row, the banner): the board stays over them.</summary>
    public Node[] bottomBars = [];
    /// <summary>In the top corners, reaching below the top bar: the board stays under them or between them.</summary>
    public Node[] corners = [];
    /// <summary>Between the board's room and the bars, in canvas units.</summary>
    public float gap;

    int width, height;

    protected override void LateUpdate()
    {
        bool resized = Screen.Width != width || Screen.Height != height;
        if (resized)
        {
            bool first = width == 0;
            width = Screen.Width;
            height = Screen.Height;
            Cover();
            if (!first)
                board?.Relayout();
        }
        if (FrameBoard())
            board?.Relayout();
    }

    /// <summary>Frames the board in the room the bars leave; true when that room changed.</summary>
    bool FrameBoard()
    {
        if (canvas == null || boardCamera == null || canvas.Size.Y <= 0 || width <= 0 || height <= 0)
            return false;
        var viewport = BoardRoom();
        var old = boardCamera.Viewport;
        if (Math.Abs(old.X - viewport.X) + Math.Abs(old.Y - viewport.Y) + Math.Abs(old.Width - viewport.Width) + Math.Abs(old.Height - viewport.Height) < 0.002f)
            return false;
        boardCamera.Viewport = viewport;
        return true;
    }

    /// <summary>The board's room as a share of the window, measured from the bars' rectangles in window pixels.</summary>
    Rect BoardRoom()
    {
        float space = gap * canvas!.ScaleFactor;
        float top = 0, bottom = height, cornersBottom = 0, left = 0, right = width;
        foreach (var bar in topBars)
            if (Bounds(bar) is { } r)
                top = Math.Max(top, r.YMax);
        foreach (var bar in bottomBars)
            if (Bounds(bar) is { } r)
                bottom = Math.Min(bottom, r.Y);
        foreach (var corner in corners)
            if (Bounds(corner) is { } r)
            {
                cornersBottom = Math.Max(cornersBottom, r.YMax);
                if (r.Center.X < width * 0.5f)
                    left = Math.Max(left, r.XMax);
                else
                    right = Math.Min(right, r.X);
            }
        var under = Room(0, Math.Max(top, cornersBottom) + space, width, bottom - space);
        var between = Room(left + space, top + space, right - space, bottom - space);
        return ToViewport(Scale(between) > Scale(under) ? between : under);
    }

    /// <summary>How large the board is drawn in <paramref name="room"/>, in one row or two, whichever it fits better.</summary>
    float Scale(Rect room)
    {
        if (board == null)
            return room.Width * room.Height;
        float best = 0;
        for (int lines = 1; lines <= 2; lines++)
        {
            var framed = board.FramedSize(lines);
            best = Math.Max(best, Math.Min(room.Width / framed.X, room.Height / framed.Y));
        }
        return best;
    }

    static Rect? Bounds(Node node) => node.ActiveInHierarchy ? RectTransform.Of(node).ScreenBounds : null;

    // At least a pixel each way, so a window too small for its bars still frames the board somewhere.
    static Rect Room(float x0, float y0, float x1, float y1) => new(x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));


    /// <summary>A window rectangle (y down) as a camera viewport (shares of the window, y up).</summary>
    Rect ToViewport(Rect room) => new(room.X / width, 1 - room.YMax / height, room.Width / width, room.Height / height);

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
