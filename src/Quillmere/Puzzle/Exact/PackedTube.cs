namespace Quillmere.Puzzle.Exact;

/// <summary>
/// One tube packed in a 32-bit word: piece i (bottom first) in bits 4i..4i+3, the piece count in bits 24..27.
/// Tubes hold at most 6 pieces of at most 16 types. The empty tube is 0, and words compare equal exactly
/// when the tubes hold the same pieces, which is what lets a sorted array of words name a position.
/// </summary>
static class PackedTube
{
    public const int MaxCapacity = 6;
    public const int MaxTypes = 16;
    const int CountShift = 24;
    const uint PieceMask = 0xF;

    public static int Count(uint tube) => (int)(tube >> CountShift);

    public static int PieceAt(uint tube, int position) => (int)((tube >> (4 * position)) & PieceMask);

    /// <summary>Type of the top piece; callers ask it of non-empty tubes only.</summary>
    public static int Top(uint tube) => PieceAt(tube, Count(tube) - 1);

    public static int Bottom(uint tube) => PieceAt(tube, 0);

    /// <summary>Length of the top run of one type; 0 for an empty tube.</summary>
    public static int TopRun(uint tube)
    {
        int count = Count(tube);
        if (count == 0)
            return 0;
        int top = PieceAt(tube, count - 1);
        int run = 1;
        while (run < count && PieceAt(tube, count - 1 - run) == top)
            run++;
        return run;
    }

    /// <summary>Number of maximal runs of one type, bottom to top.</summary>
    public static int Runs(uint tube)
    {
        int count = Count(tube);
        if (count == 0)
            return 0;
        int runs = 1;
        for (int i = 1; i < count; i++)
        {
            if (PieceAt(tube, i) != PieceAt(tube, i - 1))
                runs++;
        }
        return runs;
    }

    public static bool IsSingleType(uint tube) => Runs(tube) <= 1;

    /// <summary>Full and of one type: the game's resolved tube, which can no longer be picked up.</summary>
    public static bool IsResolved(uint tube, int capacity) => Count(tube) == capacity && Runs(tube) == 1;

    public static uint Push(uint tube, int type, int amount)
    {
        int count = Count(tube);
        uint pieces = tube & ((1u << CountShift) - 1);
        for (int i = 0; i < amount; i++)
            pieces |= (uint)type << (4 * (count + i));
        return pieces | ((uint)(count + amount) << CountShift);
    }

    public static uint Pop(uint tube, int amount)
    {
        int count = Count(tube) - amount;
        uint pieces = count == 0 ? 0 : tube & ((1u << (4 * count)) - 1);
        return pieces | ((uint)count << CountShift);
    }

    public static uint FromTypes(IReadOnlyList<int> types)
    {
        if (types.Count > MaxCapacity)
            throw new ArgumentException($"A tube holds at most {MaxCapacity} pieces, found {types.Count}.");
        uint tube = 0;
        foreach (int type in types)
        {
            if (type < 0 || type >= MaxTypes)
                throw new ArgumentException($"Piece types lie in 0..{MaxTypes - 1}, found {type}.");
            tube = Push(tube, type, 1);
        }
        return tube;
    }

    public static int[] ToTypes(uint tube)
    {
        var types = new int[Count(tube)];
        for (int i = 0; i < types.Length; i++)
            types[i] = PieceAt(tube, i);
        return types;
    }
}
