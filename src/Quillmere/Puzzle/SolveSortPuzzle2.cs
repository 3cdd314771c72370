using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmere.Engine.Core;

namespace Quillmere.Puzzle;

/// <summary>
/// The tip's solver: depth first over moves made and undone in place, a table of visited positions, the
/// completing move preferred, pruning by the best answer, and a time budget that only bounds the search
/// once a first answer exists. The depth is kept on an explicit stack, so a long path never exhausts the
/// thread's stack, and a hard ceiling ends a search that finds nothing for too long.
/// </summary>
public sealed class SolveSortPuzzle2
{
    public const long DefaultHardLimitMilliseconds = 10_000;

    public int recursions;
    public long msLimitToSolve;
    public int level;
    public int maxLevel;

    /// <summary>Past this the search stops with the best answer so far, usually none.</summary>
    public long HardLimitMilliseconds { get; init; } = DefaultHardLimitMilliseconds;

    /// <summary>
    /// Solves a copy of <paramref name="board"/>: a resolved board whose history is the board's own followed by
    /// the solution, or nothing when none was found.
    /// </summary>
    public SortBoard? Solve(SortBoard board, long miliSecondsLimit)
    {
        msLimitToSolve = miliSecondsLimit;
        var watch = Stopwatch.StartNew();
        recursions = 0;
        SortBoard? bestAnswer = null;
        using var visited = new VisitedPositions(board);
        SortBoard? result = Solve(board.Clone(), visited, ref bestAnswer, watch);
        watch.Stop();
        Log.Info($"time to solve = {watch.ElapsedTicks} visited count = {visited.Count}");
        return result;
    }

    SortBoard? Solve(SortBoard board, VisitedPositions visited, ref SortBoard? bestAnswer, Stopwatch watch)
    {
        var rules = new TipRules();
        // One cursor per position on the current path; position k is reached by the first k moves made.
        var path = new List<MoveCursor>();
        if (Enter(board, visited, bestAnswer, watch))
            path.Add(MoveCursor.Start);
        while (path.Count > 0)
        {
            if (watch.ElapsedMilliseconds >= HardLimitMilliseconds)
            {
                level -= path.Count;
                Log.Warning($"search stopped after {watch.ElapsedMilliseconds} ms at depth {path.Count}"
                    + (bestAnswer == null ? " with no answer" : " with an answer"));
                return bestAnswer;
            }
            ref MoveCursor cursor = ref CollectionsMarshal.AsSpan(path)[^1];
            if (!cursor.Next(board, ref rules, out Box from, out Box to))
            {
                level--;
                path.RemoveAt(path.Count - 1);
                if (path.Count > 0)
                    board.TakeBack();
                continue;
            }
            if (!DoMove(board, from, to, visited, ref bestAnswer))
                continue;
            if (Enter(board, visited, bestAnswer, watch))
                path.Add(MoveCursor.Start);
            else
                board.TakeBack();
        }
        return bestAnswer;
    }

    // The head of a search call: depth bookkeeping, the budget and depth cut, and marking the position.
    bool Enter(SortBoard board, VisitedPositions visited, SortBoard? bestAnswer, Stopwatch watch)
    {
        level++;
        maxLevel = Math.Max(maxLevel, level);
        recursions++;
        if (bestAnswer != null)
        {
            bool budgetLeft = watch.ElapsedMilliseconds < msLimitToSolve;
            if (!budgetLeft || level > bestAnswer.MovementsCount)
            {
                level--;
                return false;
            }
        }
        visited.Set(board, board.MovementsCount);
        return true;
    }

    // Makes the move in place; false when it was taken back because the position was reached as cheaply before.
    static bool DoMove(SortBoard board, Box from, Box to, VisitedPositions visited, ref SortBoard? bestAnswer)
    {
        board.SelectBox(from.index);
        board.SelectBox(to.index);
        if (board.Resolved && SolverRules.GetBestAnswer(bestAnswer, board) == board)
            bestAnswer = board.Clone();
        if (visited.TryGetValue(board, out int count))
        {
            if (board.MovementsCount >= count)
            {
                board.TakeBack();
                return false;
            }
            visited.Remove(board);
        }
        return true;
    }

    // The completing move skips the source itself; a resolved tube is neither left nor filled.
    readonly struct TipRules : IMoveRules
    {
        public Box? CompletingTarget(SortBoard board, Box source) =>
            SolverRules.FindBoxWhereMovimentWillResolveTheBox(board, source, skipSource: true);

        public bool Accepts(SortBoard board, Box source, Box target)
        {
            if (source == target || source.Resolved || target.Resolved)
                return false;
            if (SolverRules.BreaksSingleTypeTube(source, target))
                return false;
            return source.CanMove(target);
        }
    }
}
