using Quillmere.Puzzle.Exact;

namespace Quillmere.Levels.Solving;

/// <summary>
/// Plain breadth-first search over the same moves and the same merged positions as <see cref="ExactSolver"/>,
/// with no estimate: the yardstick the exact solver is measured against, and a second opinion in tests.
/// </summary>
sealed class BreadthFirstSolver
{
    readonly SearchNodes nodes = new();
    TubeMove[] moves = [];

    public SolveResult Solve(PuzzlePosition start)
    {
        int width = start.Tubes.Length;
        if (moves.Length < width * width)
            moves = new TubeMove[width * width];
        var current = new uint[width];
        var next = new uint[width];
        nodes.Reset(width);
        start.Tubes.CopyTo(current, 0);
        PuzzlePosition.SortTubes(current);
        int root = nodes.Add(current, -1, 0, out _);
        if (MoveRules.IsSolved(current, start.Capacity))
            return Found(start, root, 0, 0);

        long expanded = 0;
        long generated = 0;
        // Positions are numbered in order of arrival, so the queue is the table itself.
        for (int node = 0; node < nodes.Table.Count; node++)
        {
            expanded++;
            nodes.Table[node].CopyTo(current);
            int count = MoveRules.ListDistinctMoves(current, start.Capacity, moves);
            for (int i = 0; i < count; i++)
            {
                PuzzlePosition.Apply(current, moves[i], next);
                int child = nodes.Add(next, node, nodes.Depth(node) + 1, out bool added);
                if (!added)
                    continue;
                generated++;
                if (MoveRules.IsSolved(next, start.Capacity))
                    return Found(start, child, expanded, generated);
            }
        }
        return new SolveResult(SolveOutcome.Unsolvable, [], 0, expanded, generated);
    }

    SolveResult Found(PuzzlePosition start, int goal, long expanded, long generated)
    {
        var path = SolutionPath.Rebuild(nodes.Table, nodes.Parents, goal, start);
        return new SolveResult(SolveOutcome.Optimal, path, path.Count, expanded, generated);
    }
}
