namespace Quillmere.Puzzle;

/// <summary>
/// Depth-first solver without a time budget: each move is made on a fresh copy, and a solve is capped at
/// 99,999 search calls. Kept beside the tip's solver for comparison; the path is kept on an explicit stack.
/// </summary>
public sealed class SolveSortPuzzle
{
    public const int MaxRecursions = 100_000;

    public int recursions;

    public SortBoard? Solve(SortBoard board)
    {
        recursions = 0;
        SortBoard? bestAnswer = null;
        var visited = new Dictionary<string, int>();

        Func<SortBoard, Box, Box?> completing = (b, from) => SolverRules.FindBoxWhereMovimentWillResolveTheBox(b, from, skipSource: false);
        Func<SortBoard, Box, Box, bool> accepts = (b, from, to) => CanMove(from, to) && !SolverRules.HasBestAnswer(b, bestAnswer);

        var path = new List<(SortBoard board, MoveCursor cursor)>();
        if (Enter(board, visited, bestAnswer))
            path.Add((board, MoveCursor.Start));
        while (path.Count > 0)
        {
            var (position, cursor) = path[^1];
            bool found = cursor.Next(position, completing, accepts, out Box from, out Box to);
            path[^1] = (position, cursor);
            if (!found)
            {
                path.RemoveAt(path.Count - 1);
                continue;
            }
            SortBoard? next = DoMove(position, from, to, visited, ref bestAnswer);
            if (next != null && Enter(next, visited, bestAnswer))
                path.Add((next, MoveCursor.Start));
        }
        return bestAnswer;
    }

    bool Enter(SortBoard board, Dictionary<string, int> visited, SortBoard? bestAnswer)
    {
        recursions++;
        if (recursions >= MaxRecursions || SolverRules.HasBestAnswer(board, bestAnswer))
            return false;
        visited[board.ToString()] = board.MovementsCount;
        return true;
    }

    // The move on a copy of the position; nothing when that position was reached as cheaply before.
    static SortBoard? DoMove(SortBoard board, Box from, Box to, Dictionary<string, int> visited, ref SortBoard? bestAnswer)
    {
        SortBoard copy = board.Clone();
        copy.SelectBox(from.index);
        copy.SelectBox(to.index);
        if (copy.Resolved)
            bestAnswer = SolverRules.GetBestAnswer(bestAnswer, copy);
        string key = copy.ToString();
        if (visited.TryGetValue(key, out int count))
        {
            if (copy.MovementsCount >= count)
                return null;
            visited.Remove(key);
        }
        return copy;
    }

    // A resolved target is left to the type rule, which refuses it as full.
    static bool CanMove(Box from, Box to)
    {
        if (from == to || from.Resolved)
            return false;
        if (SolverRules.BreaksSingleTypeTube(from, to))
            return false;
        return from.CanMove(to);
    }
}
