namespace Quillmere.Puzzle;

/// <summary>What a solver lets <see cref="MoveCursor"/> try: a source's completing target, and whether a move is accepted.</summary>
interface IMoveRules
{
    Box? CompletingTarget(SortBoard board, Box source);

    bool Accepts(SortBoard board, Box source, Box target);
}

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
        var rules = new DelegateRules(completingTarget, accepts);
        return Next(board, ref rules, out source, out target);
    }

    /// <summary>As the other form, with the rules in a struct, so the calls inline in a tight search.</summary>
    public bool Next<TRules>(SortBoard board, ref TRules rules, out Box source, out Box target)
        where TRules : struct, IMoveRules
    {
        ReadOnlySpan<Box> boxes = board.BoxSpan;
        while (from < boxes.Length)
        {
            source = boxes[from];
            if (nextTo < 0)
            {
                Box? completing = rules.CompletingTarget(board, source);
                if (completing != null)
                {
                    nextTo = boxes.Length;
                    target = completing;
                    return true;
                }
                nextTo = 0;
            }
            while (nextTo < boxes.Length)
            {
                target = boxes[nextTo++];
                if (rules.Accepts(board, source, target))
                    return true;
            }
            from++;
            nextTo = -1;
        }
        source = target = null!;
        return false;
    }

    readonly struct DelegateRules(Func<SortBoard, Box, Box?> completingTarget, Func<SortBoard, Box, Box, bool> accepts) : IMoveRules
    {
        public Box? CompletingTarget(SortBoard board, Box source) => completingTarget(board, source);

        public bool Accepts(SortBoard board, Box source, Box target) => accepts(board, source, target);
    }
}
