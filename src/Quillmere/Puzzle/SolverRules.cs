namespace Quillmere.Puzzle;

/// <summary>The move preferences and answer comparisons the solvers share.</summary>
static class SolverRules
{
    /// <summary>
    /// The first tube the top run of <paramref name="from"/> fills to the brim while keeping it of one type.
    /// When <paramref name="skipSource"/> is false the source itself may qualify.
    /// </summary>
    public static Box? FindBoxWhereMovimentWillResolveTheBox(SortBoard board, Box from, bool skipSource)
    {
        if (from.IsEmpty || from.Resolved)
            return null;
        int type = from.TopType;
        int run = from.PiecesToMove;
        // Over the span: a foreach over the read-only list would box an enumerator at every position.
        foreach (Box item in board.BoxSpan)
        {
            if (skipSource && item == from)
                continue;
            if (!item.IsEmpty && !item.IsFull && item.TopType == type
                && run + item.Count >= item.size && item.IsAllSameType)
                return item;
        }
        return null;
    }

    /// <summary>A tube of one type only undoes order when moved onto an empty or a mixed tube.</summary>
    public static bool BreaksSingleTypeTube(Box from, Box to) =>
        !from.IsEmpty && from.IsAllSameType && (to.IsEmpty || !to.IsAllSameType);

    /// <summary>The answer with fewer moves; the earlier one on a tie.</summary>
    public static SortBoard GetBestAnswer(SortBoard? bestAnswer, SortBoard currentAnswer) =>
        bestAnswer == null || currentAnswer.MovementsCount < bestAnswer.MovementsCount ? currentAnswer : bestAnswer;

    public static bool HasBestAnswer(SortBoard board, SortBoard? bestAnswer) =>
        bestAnswer != null && bestAnswer.MovementsCount < board.MovementsCount;
}
