namespace Quillmere.Puzzle;

/// <summary>
/// The tip solver's visited table: for each position of one board met so far, the moves it was reached
/// with. Positions are keyed by their packed tubes in one reused buffer, written once per position however
/// often it is asked, so a lookup allocates nothing. The table and the buffer are kept from one board to the
/// next, so a search allocates only when it outgrows every search before it.
/// </summary>
sealed class VisitedPositions
{
    readonly PositionTable table = new(1);
    ulong[] key = [];
    PositionKey keys;
    uint keyHash;

    /// <summary>Empties the table for the positions of <paramref name="board"/>.</summary>
    public void Reset(SearchBoard board)
    {
        keys = new PositionKey(board);
        table.Reset(keys.Words);
        if (key.Length < keys.Words)
            key = new ulong[keys.Words];
    }

    public int Count => table.Count;

    ReadOnlySpan<ulong> Key => key.AsSpan(0, keys.Words);

    /// <summary>Takes the key of <paramref name="board"/>'s current position for the calls that follow.</summary>
    public void KeyOf(SearchBoard board)
    {
        Span<ulong> words = key.AsSpan(0, keys.Words);
        keys.Write(board, words);
        keyHash = PositionTable.Hash(words);
    }

    /// <summary>The moves the current key's position was reached with, if it was.</summary>
    public bool TryGetValue(out int moves) => table.TryGetValue(Key, keyHash, out moves);

    public void Set(int moves) => table.Set(Key, keyHash, moves);

    public void Remove() => table.Remove(Key, keyHash);
}
