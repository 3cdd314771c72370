namespace Quillmere.Puzzle.Exact;

/// <summary>
/// The set of positions a search has met, each a sorted array of packed tubes stored side by side in one
/// arena and numbered in order of arrival. Open addressing keeps it to a few bytes beyond the tubes.
/// </summary>
sealed class PositionTable
{
    readonly int width;
    uint[] arena;
    int[] slots;
    int count;

    public PositionTable(int width, int expected = 1 << 12)
    {
        this.width = width;
        arena = new uint[width * expected];
        slots = new int[SlotsFor(expected)];
    }

    public int Count => count;

    public int Width => width;

    public ReadOnlySpan<uint> this[int position] => arena.AsSpan(position * width, width);

    public void Clear()
    {
        count = 0;
        Array.Clear(slots);
    }

    /// <summary>The number of the position, adding it when new.</summary>
    public int FindOrAdd(ReadOnlySpan<uint> position, out bool added)
    {
        int mask = slots.Length - 1;
        int slot = (int)Hash(position) & mask;
        while (true)
        {
            int entry = slots[slot];
            if (entry == 0)
                break;
            if (this[entry - 1].SequenceEqual(position))
            {
                added = false;
                return entry - 1;
            }
            slot = (slot + 1) & mask;
        }
        if ((count + 1) * width > arena.Length)
            Array.Resize(ref arena, arena.Length * 2);
        position.CopyTo(arena.AsSpan(count * width, width));
        slots[slot] = ++count;
        added = true;
        if (count * 2 > slots.Length)
            Rehash();
        return count - 1;
    }

    void Rehash()
    {
        slots = new int[slots.Length * 2];
        int mask = slots.Length - 1;
        for (int position = 0; position < count; position++)
        {
            int slot = (int)Hash(this[position]) & mask;
            while (slots[slot] != 0)
                slot = (slot + 1) & mask;
            slots[slot] = position + 1;
        }
    }

    static int SlotsFor(int expected) => (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(16, expected * 2));

    static uint Hash(ReadOnlySpan<uint> position)
    {
        ulong hash = 0xCBF29CE484222325;
        foreach (uint tube in position)
            hash = (hash ^ tube) * 0x100000001B3 + (hash >> 29);
        hash ^= hash >> 32;
        hash *= 0x9E3779B97F4A7C15;
        return (uint)(hash >> 32);
    }
}
