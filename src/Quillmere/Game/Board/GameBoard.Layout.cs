using Quillmere.Art;
using System.Numerics;
using Quillmere.Engine.Graphics;
using Quillmere.Puzzle;

namespace Quillmere.Game.Board;

// Laying the tubes out in one or two rows to fit the camera, and the points the camera keeps in frame.
public sealed partial class GameBoard
{
    readonly Vector2[] frameCorners = new Vector2[4];
    readonly List<CameraTargetGroupPosition> markers = [];

    public static int BoxesPerBoardLine(int boxAmount, int boardLines) => (int)Math.Ceiling(boxAmount / (double)boardLines);

    static Camera? MainCamera => Camera.Main;

    // Measured at the camera's authored size, not the size its framing last reached, so a level is laid out the
    // same whichever level came before it.
    public static float CameraWidth => MainCamera is { } camera ? LayoutSize(camera) * camera.Aspect * 2 : 0;

    public static float CameraHeight => MainCamera is { } camera ? LayoutSize(camera) * 2 : 0;

    static float LayoutSize(Camera camera) =>
        camera.GetComponent<CameraTargetGroup>() is { AuthoredOrthographicSize: > 0 } rig ? rig.AuthoredOrthographicSize : camera.OrthographicSize;

    // A wide window spreads the tubes no further than this; the camera then frames the board closer.
    const float MaxBoxSpace = 2.7f;

    public static float BoxSpace(int boxes) => Math.Clamp(CameraWidth / (boxes + 1), 2, MaxBoxSpace);

    public static float FirstX(int boxes, float boxSpace) => -(boxes - 1) * boxSpace * 0.5f;

    public static Vector3 BoxPosition(Vector3 first, float space, int box) => first + new Vector3(space * box, 0, 0);

    /// <summary>Lays the board out again for the window as it is now (after a resize).</summary>
    public void Relayout()
    {
        if (board != null)
            LayoutBoard(fixedBoardLines);
    }

    void LayoutBoard(int fixedBoardLines)
    {
        int n = boxes.Count;
        int lines = BoardLines(n, BoxSize, fixedBoardLines);
        int perLine = BoxesPerBoardLine(n, lines);
        float space = BoxSpace(perLine);
        for (int r = 0; r < lines; r++)
        {
            int k = Math.Min(perLine, n - r * perLine);
            if (k <= 0)
                break;
            var first = new Vector3(FirstX(k, space), LineY(r, lines, BoxSize), 0);
            for (int j = 0; j < k; j++)
                boxes[r * perLine + j].Node.LocalPosition = BoxPosition(first, space, j);
        }
        foreach (var box in boxes)
            box.KeepKeyRoom(n);
        Node.Position = startPosition + DeltaPosition(lines, board!);
        if (targetGroup != null)
            GetFurtherObjectsOnBoardToCameraTargetGroup();
    }

    static float LineY(int line, int lines, int boxSize) => lines == 1 ? 3 - boxSize : -line * BoardLayout.Default.RowPitch(boxSize);

    int BoardLines(int boxAmount, int boxSize, int fixedBoardLines) =>
        fixedBoardLines != 0 ? fixedBoardLines : BoardLinesByCameraFitting(boxAmount, boxSize);

    /// <summary>One row or two: whichever needs less scaling to fit the camera; a tie gives one row.</summary>
    int BoardLinesByCameraFitting(int boxAmount, int boxSize)
    {
        var viewport = gameCamera?.Viewport ?? new Rect(0, 0, 1, 1);
        double camW = CameraWidth * viewport.Width;
        double camH = CameraHeight * viewport.Height;
        var layout = BoardLayout.Default;
        double one = BestRatio(2 * boxAmount - 1, layout.BoardHeight(boxSize, 1, boxAmount), camW, camH);
        double two = BestRatio(2 * (int)Math.Ceiling(boxAmount * 0.5) - 1, layout.BoardHeight(boxSize, 2, boxAmount), camW, camH);
        return one <= two ? 1 : 2;
    }

    static double BestRatio(double width, double height, double camWidth, double camHeight) =>
        Math.Max(width / camWidth, height / camHeight);

    /// <summary>A vertical nudge by capacity and rows, so the board sits well in its frame.</summary>
    static Vector3 DeltaPosition(int lines, SortBoard newBoard)
    {
        bool oneRow = lines == 1;
        bool few = newBoard.BoxesCount < 4;
        float y = newBoard.BoxSize switch
        {
            <= 4 => oneRow ? (few ? 0 : -0.9f) : 0,
            6 => oneRow ? (few ? 0.6f : 0) : -0.8f,
            7 => oneRow ? 0 : -0.6f,
            8 => oneRow ? 0 : -0.9f,
            _ => 0,
        };
        return new Vector3(0, y, 0);
    }

    /// <summary>
    /// Hands the camera the four markers reaching furthest towards the corners of its view, measured in shares of the
    /// view: the nearest marker to a corner can be a higher row's while the lower row's keys reach further down.
    /// </summary>
    void GetFurtherObjectsOnBoardToCameraTargetGroup()
    {
        markers.Clear();
        Node.GetComponentsInChildren(markers);
        if (markers.Count == 0)
            return;
        float w = Math.Max(CameraWidth, 1e-3f), h = Math.Max(CameraHeight, 1e-3f);
        frameCorners[0] = new Vector2(-1 / w, 1 / h);
        frameCorners[1] = new Vector2(1 / w, 1 / h);
        frameCorners[2] = new Vector2(-1 / w, -1 / h);
        frameCorners[3] = new Vector2(1 / w, -1 / h);
        targetGroup!.ClearTargets();
        for (int slot = 0; slot < frameCorners.Length; slot++)
        {
            var towards = frameCorners[slot];
            var furthest = markers[0];
            float best = Reach(furthest, towards);
            for (int i = 1; i < markers.Count; i++)
            {
                float reach = Reach(markers[i], towards);
                if (reach > best)
                {
                    furthest = markers[i];
                    best = reach;
                }
            }
            targetGroup.SetTarget(slot, furthest.Node);
        }
    }

    /// <summary>
    /// How wide and tall the board stands in <paramref name="lines"/> rows at its widest spacing, its number keys and
    /// a lifted piece included: what the camera frames, whatever room it is framed in.
    /// </summary>
    public Vector2 FramedSize(int lines)
    {
        var layout = BoardLayout.Default;
        int n = Math.Max(1, boxes.Count);
        int perLine = BoxesPerBoardLine(n, lines);
        // The last tube's key may be wider than its glass.
        float width = (perLine - 1) * MaxBoxSpace + Math.Max(TubeMetrics.Current.WorldSize.X, layout.KeyWidth(n - 1));
        float height = layout.BoardHeight(BoxSize, lines, n);
        return new Vector2(width, height) + new Vector2(2 * layout.FrameMargin);
    }

    static float Reach(CameraTargetGroupPosition marker, Vector2 towards)
    {
        var p = marker.Node.Position;
        return Vector2.Dot(new Vector2(p.X, p.Y), towards);
    }
}
