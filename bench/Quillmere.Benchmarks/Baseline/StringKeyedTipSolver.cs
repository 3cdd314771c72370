using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.Benchmarks.Baseline;

/// <summary>
/// The tip's solver as it was when every position was keyed by its board text, kept unchanged as the baseline
/// the tip's solver is measured against in the same run: same moves, order, pruning, budget and ceiling.
/// </summary>
public sealed class StringKeyedTipSolver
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
        var visited = new Dictionary<string, int>();
        SortBoard? result = Solve(board.Clone(), visited, ref bestAnswer, watch);
        watch.Stop();
        Log.Info($"time to solve = {watch.ElapsedTicks} visited count = {visited.Count}");
        return result;
    }

    SortBoard? Solve(SortBoard board, Dictionary<string, int> visited, ref SortBoard? bestAnswer, Stopwatch watch)
    {
        Func<SortBoard, Box, Box?> completing = (b, from) => SolverRules.FindBoxWhereMovimentWillResolveTheBox(b, from, skipSource: true);
        Func<SortBoard, Box, Box, bool> accepts = (_, from, to) => CanMove(from, to);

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
            if (!cursor.Next(board, completing, accepts, out Box from, out Box to))
            {
                level--;
                path.RemoveAt(path.Count - 1);
                if (path.Count > 0)
                    board.Undo();
                continue;
            }
            if (!DoMove(board, from, to, visited, ref bestAnswer))
                continue;
            if (Enter(board, visited, bestAnswer, watch))
                path.Add(MoveCursor.Start);
            else
                board.Undo();
        }
        return bestAnswer;
    }

    // The head of a search call: depth bookkeeping, the budget and depth cut, and marking the position.
    bool Enter(SortBoard board, Dictionary<string, int> visited, SortBoard? bestAnswer, Stopwatch watch)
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
        visited[board.ToString()] = board.MovementsCount;
        return true;
    }

    // Makes the move in place; false when it was taken back because the position was reached as cheaply before.
    static bool DoMove(SortBoard board, Box from, Box to, Dictionary<string, int> visited, ref SortBoard? bestAnswer)
    {
        board.SelectBox(from.index);
        board.SelectBox(to.index);
        if (board.Resolved && SolverRules.GetBestAnswer(bestAnswer, board) == board)
            bestAnswer = board.Clone();
        string key = board.ToString();
        if (visited.TryGetValue(key, out int count))
        {
            if (board.MovementsCount >= count)
            {
                board.Undo();
                return false;
            }
            visited.Remove(key);
        }
        return true;
    }

    static bool CanMove(Box from, Box to)
    {
        if (from == to || from.Resolved || to.Resolved)
            return false;
        if (SolverRules.BreaksSingleTypeTube(from, to))
            return false;
        return from.CanMove(to);
    }
}
