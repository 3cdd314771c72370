using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;

namespace Quillmere.Game;

/// <summary>
/// Follows the window's size: the background picture keeps covering its camera's view, and the board's camera frames
/// the board in the room the screen's parts leave as they are laid out. A part across the window's middle is a bar the
/// board stays under (or over); a part to one side is a corner control the board stays under (or over), or beside,
/// between the corners of its side of the screen. Of the rooms these leave, the board takes the one that draws it
/// largest in its better number of rows, and is laid out again whenever that room changes.
/// </summary>
public sealed class ScreenFit : Component
{
    public required Camera backgroundCamera;
    public required SpriteRenderer background;
    public GameBoard? board;
    public Camera? boardCamera;
    public Canvas? canvas;
    /// <summary>What stands at the top: the top bar, the corner controls under it, a lesson's text while it shows.</summary>
    public List<Node> tops = [];
    /// <summary>What stands at the bottom: the power-up row, the banner, a lesson's skip button while it shows.</summary>
    public List<Node> bottoms = [];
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

    /// <summary>The board's room as a share of the window, measured from the parts' rectangles in window pixels.</summary>
    Rect BoardRoom()
    {
        var top = Edge.Of(tops, width, height, fromTop: true);
        var bottom = Edge.Of(bottoms, width, height, fromTop: false);
        float space = gap * canvas!.ScaleFactor;
        Rect best = default;
        float bestScale = -1;
        // Under the top corners or between them, over the bottom corners or between them.
        for (int form = 0; form < 4; form++)
        {
            bool underCorners = (form & 1) == 0, overCorners = (form & 2) == 0;
            float x0 = Math.Max(underCorners ? 0 : top.Left + space, overCorners ? 0 : bottom.Left + space);
            float x1 = Math.Min(underCorners ? width : top.Right - space, overCorners ? width : bottom.Right - space);
            float y0 = (underCorners ? Math.Max(top.Bar, top.Corners) : top.Bar) + space;
            float y1 = (overCorners ? Math.Min(bottom.Bar, bottom.Corners) : bottom.Bar) - space;
            var room = Room(x0, y0, x1, y1);
            float scale = Scale(room);
            if (scale > bestScale)
            {
                best = room;
                bestScale = scale;
            }
        }
        return ToViewport(best);
    }

    /// <summary>
    /// How far one edge's parts reach into the window: the bars across its middle, the corner controls beyond them, and
    /// the inner sides of the corners at the left and the right (window pixels, y down).
    /// </summary>
    readonly record struct Edge(float Bar, float Corners, float Left, float Right)
    {
        public static Edge Of(List<Node> parts, float width, float height, bool fromTop)
        {
            float bar = fromTop ? 0 : height, corners = bar, left = 0, right = width;
            foreach (var part in parts)
            {
                if (Bounds(part) is not { } r)
                    continue;
                float reach = fromTop ? r.YMax : r.Y;
                if (r.X < width * 0.5f && r.XMax > width * 0.5f)
                    bar = fromTop ? Math.Max(bar, reach) : Math.Min(bar, reach);
                else
                {
                    corners = fromTop ? Math.Max(corners, reach) : Math.Min(corners, reach);
                    if (r.Center.X < width * 0.5f)
                        left = Math.Max(left, r.XMax);
                    else
                        right = Math.Min(right, r.X);
                }
            }
            return new Edge(bar, corners, left, right);
        }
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
