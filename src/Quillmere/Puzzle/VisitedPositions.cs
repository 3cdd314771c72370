namespace Quillmere.Puzzle;

/// <summary>
/// The tip solver's visited table: for each position of one board met so far, the moves it was reached
/// with. Positions are keyed by their packed tubes in one reused buffer, written once per position however
/// often it is asked, so a lookup allocates nothing. The table is handed from one search to the next, so
/// a tip allocates only when it outgrows every tip before it.
/// </summary>
sealed class VisitedPositions : IDisposable
{
    static PositionTable? spareTable;

    readonly PositionKey keys;
    readonly PositionTable table;
    readonly ulong[] key;
    SortBoard? keyBoard;
    int keyVersion;
    uint keyHash;

    public VisitedPositions(SortBoard board)
    {
        keys = new PositionKey(board);
        table = Interlocked.Exchange(ref spareTable, null) ?? new PositionTable(keys.Words);
        table.Reset(keys.Words);
        key = new ulong[keys.Words];
    }

    public int Count => table.Count;

    /// <summary>Gives the table to the next search.</summary>
    public void Dispose() => Volatile.Write(ref spareTable, table);

    public bool TryGetValue(SortBoard board, out int moves)
    {
        KeyOf(board);
        return table.TryGetValue(key, keyHash, out moves);
    }

    public void Set(SortBoard board, int moves)
    {
        KeyOf(board);
        table.Set(key, keyHash, moves);
    }

    public void Remove(SortBoard board)
    {
        KeyOf(board);
        table.Remove(key, keyHash);
    }

    void KeyOf(SortBoard board)
    {
        if (board == keyBoard && board.Version == keyVersion)
            return;
        keys.Write(board, key);
        keyHash = PositionTable.Hash(key);
        keyBoard = board;
        keyVersion = board.Version;
    }
}
