namespace Quillmere.Puzzle.Exact;

/// <summary>
/// The game's move rules on packed tubes: the source must be one the player can pick up (not empty, not
/// resolved); the target must be empty, or not full with the same top type. The move carries the top run,
/// or as much of it as fits; either way it is one move.
/// </summary>
static class MoveRules
{
    public static bool TryMove(uint from, uint to, int capacity, out uint fromAfter, out uint toAfter)
    {
        fromAfter = from;
        toAfter = to;
        int fromCount = PackedTube.Count(from);
        if (fromCount == 0 || PackedTube.IsResolved(from, capacity))
            return false;
        int toCount = PackedTube.Count(to);
        int type = PackedTube.Top(from);
        if (toCount == capacity || (toCount > 0 && PackedTube.Top(to) != type))
            return false;
        int amount = Math.Min(PackedTube.TopRun(from), capacity - toCount);
        fromAfter = PackedTube.Pop(from, amount);
        toAfter = PackedTube.Push(to, type, amount);
        return true;
    }

    public static bool IsSolved(ReadOnlySpan<uint> tubes, int capacity)
    {
        foreach (uint tube in tubes)
        {
            if (tube != 0 && !PackedTube.IsResolved(tube, capacity))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The moves worth searching from a position whose tubes are sorted (so equal tubes sit side by side).
    /// Moves that can only lead to a position equal to another one's up to tube order are left out: from
    /// the second of two equal tubes, to the second of two equal tubes, and a one-type tube poured whole
    /// into an empty one. Returns how many moves were written to <paramref name="moves"/>.
    /// </summary>
    public static int ListDistinctMoves(ReadOnlySpan<uint> sorted, int capacity, Span<TubeMove> moves)
    {
        int written = 0;
        for (int from = 0; from < sorted.Length; from++)
        {
            uint source = sorted[from];
            if (source == 0 || (from > 0 && sorted[from - 1] == source))
                continue;
            bool sourceSingleType = PackedTube.IsSingleType(source);
            for (int to = 0; to < sorted.Length; to++)
            {
                uint target = sorted[to];
                if (to == from || (to > 0 && to - 1 != from && sorted[to - 1] == target))
                    continue;
                if (target == 0 && sourceSingleType)
                    continue;
                if (MoveRules.TryMove(source, target, capacity, out uint fromAfter, out uint toAfter))
                    moves[written++] = new TubeMove(from, to, fromAfter, toAfter);
            }
        }
        return written;
    }
}
