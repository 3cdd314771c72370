namespace Quillmere.Puzzle.Exact;

/// <summary>
/// The positions of one search with, for each, the moves it was reached in and the position it was reached
/// from. Kept between solves so a long run of solves reuses its arrays.
/// </summary>
sealed class SearchNodes
{
    PositionTable? table;
    int[] parents = new int[1 << 12];
    ushort[] depths = new ushort[1 << 12];
    bool[] closed = new bool[1 << 12];

    public PositionTable Table => table ?? throw new InvalidOperationException("Reset the nodes before a search.");

    public int[] Parents => parents;

    public void Reset(int width)
    {
        if (table is null || table.Width != width)
            table = new PositionTable(width);
        else
            table.Clear();
    }

    public int Add(ReadOnlySpan<uint> position, int parent, int depth, out bool added)
    {
        int node = Table.FindOrAdd(position, out added);
        if (added)
        {
            if (node >= parents.Length)
            {
                Array.Resize(ref parents, parents.Length * 2);
                Array.Resize(ref depths, depths.Length * 2);
                Array.Resize(ref closed, closed.Length * 2);
            }
            parents[node] = parent;
            depths[node] = (ushort)depth;
            closed[node] = false;
        }
        return node;
    }

    public int Depth(int node) => depths[node];

    /// <summary>Marks the position expanded; false when it already was.</summary>
    public bool Close(int node)
    {
        if (closed[node])
            return false;
        closed[node] = true;
        return true;
    }

    /// <summary>A shorter way to the position was found: it must be expanded (again) from there.</summary>
    public void Improve(int node, int parent, int depth)
    {
        parents[node] = parent;
        depths[node] = (ushort)depth;
        closed[node] = false;
    }
}
