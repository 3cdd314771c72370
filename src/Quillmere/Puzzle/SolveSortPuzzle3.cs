using System.Diagnostics;
using Quillmere.Engine.Core;

namespace Quillmere.Puzzle;

/// <summary>
/// Breadth-first solver by layers of positions, each move on a fresh copy: the first resolved board found
/// is returned, so it has the fewest moves among the positions kept. Gives up once the budget is spent.
/// </summary>
public sealed class SolveSortPuzzle3
{
    public int recursions;
    public long msLimitToSolve;

    public SortBoard? Solve(SortBoard board, long miliSecondsLimit)
    {
        msLimitToSolve = miliSecondsLimit;
        recursions = 0;
        var watch = Stopwatch.StartNew();
        SortBoard? result = Search(board.Clone(), watch);
        watch.Stop();
        Log.Info($"time to solve = {watch.ElapsedTicks}");
        Log.Info($"recursions = {recursions}");
        return result;
    }

    SortBoard? Search(SortBoard start, Stopwatch watch)
    {
        var visited = new Dictionary<string, int>();
        var layer = new List<SortBoard> { start };
        while (layer.Count > 0)
        {
            recursions++;
            var nextLayer = new List<SortBoard>();
            foreach (SortBoard board in layer)
            {
                if (watch.ElapsedMilliseconds > msLimitToSolve)
                    return null;
                foreach (Box from in board.Boxes)
                    foreach (Box to in board.Boxes)
                    {
                        if (!CanMove(from, to))
                            continue;
                        SortBoard copy = board.Clone();
                        copy.SelectBox(from.index);
                        copy.SelectBox(to.index);
                        if (copy.Resolved)
                            return copy;
                        if (visited.TryAdd(copy.ToString(), copy.MovementsCount))
                            nextLayer.Add(copy);
                    }
            }
            Log.Info($"recursion = {recursions} paths size = {nextLayer.Count} visited size = {visited.Count}");
            layer = nextLayer;
        }
        return null;
    }

    // Unlike the depth-first solvers, a tube of one type may go onto a mixed tube with its type on top.
    static bool CanMove(Box from, Box to)
    {
        if (from == to || from.Resolved || to.Resolved)
            return false;
        if (!from.IsEmpty && from.IsAllSameType && to.IsEmpty)
            return false;
        return from.CanMove(to);
    }
}
