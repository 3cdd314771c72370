namespace Quillmere.Puzzle.Exact;

/// <summary>
/// Turns a chain of sorted positions back into moves between the board's own tubes: at each step, the first
/// legal move of the real board whose result sorts to the next position of the chain.
/// </summary>
static class SolutionPath
{
    public static IReadOnlyList<(int From, int To)> Rebuild(PositionTable table, int[] parents, int goal, PuzzlePosition start)
    {
        var chain = new List<int>();
        for (int node = goal; node >= 0; node = parents[node])
            chain.Add(node);
        chain.Reverse();

        uint[] tubes = (uint[])start.Tubes.Clone();
        uint[] sorted = new uint[tubes.Length];
        var moves = new List<(int From, int To)>(chain.Count - 1);
        for (int step = 1; step < chain.Count; step++)
        {
            ReadOnlySpan<uint> next = table[chain[step]];
            moves.Add(FindMove(tubes, sorted, start.Capacity, next));
        }
        return moves;
    }

    static (int From, int To) FindMove(uint[] tubes, uint[] sorted, int capacity, ReadOnlySpan<uint> next)
    {
        for (int from = 0; from < tubes.Length; from++)
        {
            for (int to = 0; to < tubes.Length; to++)
            {
                if (from == to || !MoveRules.TryMove(tubes[from], tubes[to], capacity, out uint fromAfter, out uint toAfter))
                    continue;
                tubes.CopyTo(sorted, 0);
                sorted[from] = fromAfter;
                sorted[to] = toAfter;
                PuzzlePosition.SortTubes(sorted);
                if (next.SequenceEqual(sorted))
                {
                    tubes[from] = fromAfter;
                    tubes[to] = toAfter;
                    return (from, to);
                }
            }
        }
        throw new InvalidOperationException("The search chain holds a step that no legal move makes.");
    }
}
