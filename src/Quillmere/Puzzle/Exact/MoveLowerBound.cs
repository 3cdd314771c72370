namespace Quillmere.Puzzle.Exact;

/// <summary>
/// An admissible and consistent estimate of the moves still needed. Every run that sits on a run of another
/// type must leave its tube at least once, and when more tubes have type t at the bottom than type t can fill,
/// the surplus bottom runs must leave too. A move first-moves at most one original run (pieces that have never
/// moved and share a current run come from one original run), so the count never overestimates; one move
/// changes it by at most one, so it is consistent and A* never has to reopen a position.
/// </summary>
sealed class MoveLowerBound
{
    readonly int[] tubesPerType;

    public MoveLowerBound(ReadOnlySpan<uint> tubes, int capacity)
    {
        var pieces = new int[PackedTube.MaxTypes];
        foreach (uint tube in tubes)
        {
            for (int i = 0; i < PackedTube.Count(tube); i++)
                pieces[PackedTube.PieceAt(tube, i)]++;
        }
        tubesPerType = new int[PackedTube.MaxTypes];
        for (int type = 0; type < pieces.Length; type++)
        {
            if (pieces[type] % capacity != 0)
                throw new ArgumentException($"Type {type} has {pieces[type]} pieces, not a whole number of tubes of {capacity}.");
            tubesPerType[type] = pieces[type] / capacity;
        }
    }

    /// <summary>Zero exactly when the position is solved.</summary>
    public int Estimate(ReadOnlySpan<uint> tubes)
    {
        Span<int> bottoms = stackalloc int[PackedTube.MaxTypes];
        int estimate = 0;
        foreach (uint tube in tubes)
        {
            if (tube == 0)
                continue;
            estimate += PackedTube.Runs(tube) - 1;
            bottoms[PackedTube.Bottom(tube)]++;
        }
        for (int type = 0; type < bottoms.Length; type++)
            estimate += Math.Max(0, bottoms[type] - tubesPerType[type]);
        return estimate;
    }
}
