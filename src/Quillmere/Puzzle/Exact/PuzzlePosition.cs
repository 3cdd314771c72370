
namespace Quillmere.Puzzle.Exact;

/// <summary>A board as the solvers see it: the capacity and the packed tubes in board order.</summary>
sealed class PuzzlePosition
{
    public PuzzlePosition(int capacity, uint[] tubes)
    {
        if (capacity < 1 || capacity > PackedTube.MaxCapacity)
            throw new ArgumentException($"Tube capacity must lie in 1..{PackedTube.MaxCapacity}, found {capacity}.");
        if (tubes.Any(tube => PackedTube.Count(tube) > capacity))
            throw new ArgumentException($"A tube holds more than {capacity} pieces.");
        Capacity = capacity;
        Tubes = tubes;
    }

    public int Capacity { get; }

    public uint[] Tubes { get; }

    public static PuzzlePosition FromTypes(int capacity, IEnumerable<IReadOnlyList<int>> tubes) =>
        new(capacity, tubes.Select(PackedTube.FromTypes).ToArray());

    public static PuzzlePosition FromBoard(SortBoard board) =>
        FromTypes(board.BoxSize, Enumerable.Range(0, board.BoxesCount).Select(board.BoxTypes));

    public bool IsSolved => MoveRules.IsSolved(Tubes, Capacity);

    /// <summary>Writes into <paramref name="next"/> the sorted position <paramref name="move"/> leads to from <paramref name="current"/>.</summary>
    public static void Apply(ReadOnlySpan<uint> current, in TubeMove move, Span<uint> next)
    {
        current.CopyTo(next);
        next[move.From] = move.FromAfter;
        next[move.To] = move.ToAfter;
        SortTubes(next);
    }

    /// <summary>Tubes in a fixed order, so positions that differ only by tube order become one.</summary>
    public static void SortTubes(Span<uint> tubes)
    {
        for (int i = 1; i < tubes.Length; i++)
        {
            uint tube = tubes[i];
            int j = i - 1;
            while (j >= 0 && tubes[j] > tube)
            {
                tubes[j + 1] = tubes[j];
                j--;
            }
            tubes[j + 1] = tube;
        }
    }

    public override string ToString() =>
        string.Concat(Tubes.Select(tube => "[" + string.Join(",", PackedTube.ToTypes(tube)) + "]"));
}
