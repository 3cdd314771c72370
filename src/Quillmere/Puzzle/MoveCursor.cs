namespace Quillmere.Puzzle;

/// <summary>
/// Walks the moves the solvers try from one position: sources in board order; for each source its
/// completing move alone when it has one, otherwise every accepted target in board order. It is asked
/// again after each child position is undone, so it sees the same position every time.
/// </summary>
struct MoveCursor
{
    int from;
    int nextTo;

    public static MoveCursor Start => new() { nextTo = -1 };

    public bool Next(SortBoard board, Func<SortBoard, Box, Box?> completingTarget,
        Func<SortBoard, Box, Box, bool> accepts, out Box source, out Box target)
    {
        IReadOnlyList<Box> boxes = board.Boxes;
        while (from < boxes.Count)
        {
            source = boxes[from];
            if (nextTo < 0)
            {
                Box? completing = completingTarget(board, source);
                if (completing != null)
                {
                    nextTo = boxes.Count;
                    target = completing;
                    return true;
                }
                nextTo = 0;
            }
            while (nextTo < boxes.Count)
            {
                target = boxes[nextTo++];
                if (accepts(board, source, target))
                    return true;
            }
            from++;
            nextTo = -1;
        }
        source = target = null!;
        return false;
    }
}
