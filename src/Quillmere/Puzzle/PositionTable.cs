using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmere.Puzzle;

/// <summary>
/// The moves with which each position was last reached, keyed by <see cref="PositionKey"/> words. Open
/// addressing over flat arrays: a hash finds the slot and the stored words confirm it, so a hash collision
/// never merges two positions. A removed position keeps its slot and is found absent until it is set again.
/// <see cref="Reset"/> empties it for another board while keeping its arrays, so a search that reuses a table
/// allocates nothing until it outgrows it.
/// </summary>
sealed class PositionTable
{
    const int Absent = -1;
    const int StartingSlots = 1 << 12;

    int words;
    int[] slots = new int[StartingSlots];   // entry number + 1; 0 for a free slot
    ulong[] keys = [];
    int[] moves = new int[StartingSlots / 2];
    uint[] hashes = new uint[StartingSlots / 2];
    // Where each entry sits, so emptying a large table costs what was used, not its size.
    int[] slotOfEntry = new int[StartingSlots / 2];
    int entries;

    public PositionTable(int words) => Reset(words);

    /// <summary>Empties the table for keys of <paramref name="keyWords"/> words.</summary>
    public void Reset(int keyWords)
    {
        words = keyWords;
        for (int entry = 0; entry < entries; entry++)
            slots[slotOfEntry[entry]] = 0;
        if (keys.Length < moves.Length * words)
            keys = new ulong[moves.Length * words];
        entries = 0;
        Count = 0;
    }

    /// <summary>Positions present.</summary>
    public int Count { get; private set; }

    public bool TryGetValue(ReadOnlySpan<ulong> key, uint hash, out int value)
    {
        int entry = Find(key, hash);
        value = entry < 0 ? 0 : moves[entry];
        return entry >= 0 && value != Absent;
    }

    public void Set(ReadOnlySpan<ulong> key, uint hash, int value)
    {
        int entry = Find(key, hash);
        if (entry < 0)
            entry = Add(key, hash);
        if (moves[entry] == Absent)
            Count++;
        moves[entry] = value;
    }

    public void Remove(ReadOnlySpan<ulong> key, uint hash)
    {
        int entry = Find(key, hash);
        if (entry >= 0 && moves[entry] != Absent)
        {
            moves[entry] = Absent;
            Count--;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int Find(ReadOnlySpan<ulong> key, uint hash)
    {
        // Every slot is below the power-of-two length the mask is made from, every entry below the entry
        // count and every entry's key of this length within the keys, so the probe reads unchecked.
        if (key.Length != words)
            throw new ArgumentException("the key is not of this table's length");
        int mask = slots.Length - 1;
        ref int slotsStart = ref MemoryMarshal.GetArrayDataReference(slots);
        ref uint hashesStart = ref MemoryMarshal.GetArrayDataReference(hashes);
        for (int slot = (int)hash & mask; ; slot = (slot + 1) & mask)
        {
            int entry = Unsafe.Add(ref slotsStart, slot) - 1;
            if (entry < 0)
                return -1;
            if (Unsafe.Add(ref hashesStart, entry) == hash && SameKey(key, entry))
                return entry;
        }
    }

    // Keys are a few words long: a plain loop beats a call to the general comparison.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool SameKey(ReadOnlySpan<ulong> key, int entry)
    {
        ref ulong stored = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(keys), entry * words);
        for (int i = 0; i < key.Length; i++)
            if (key[i] != Unsafe.Add(ref stored, i))
                return false;
        return true;
    }

    int Add(ReadOnlySpan<ulong> key, uint hash)
    {
        // Kept at most half full, so a probe meets a free slot soon.
        if ((entries + 1) * 2 > slots.Length)
            Grow();
        int entry = entries++;
        key.CopyTo(keys.AsSpan(entry * words, words));
        hashes[entry] = hash;
        moves[entry] = Absent;
        Place(entry);
        return entry;
    }

    void Grow()
    {
        slots = new int[slots.Length * 2];
        if (keys.Length < slots.Length / 2 * words)
            Array.Resize(ref keys, slots.Length / 2 * words);
        Array.Resize(ref moves, slots.Length / 2);
        Array.Resize(ref hashes, slots.Length / 2);
        Array.Resize(ref slotOfEntry, slots.Length / 2);
        for (int entry = 0; entry < entries; entry++)
            Place(entry);
    }

    void Place(int entry)
    {
        int mask = slots.Length - 1;
        int slot = (int)hashes[entry] & mask;
        while (slots[slot] != 0)
            slot = (slot + 1) & mask;
        slots[slot] = entry + 1;
        slotOfEntry[entry] = slot;
    }

    /// <summary>The hash the other members take with a key.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Hash(ReadOnlySpan<ulong> key)
    {
        ulong hash = 0x9E3779B97F4A7C15UL;
        foreach (ulong word in key)
            hash = BitOperations.RotateLeft((hash ^ word) * 0xFF51AFD7ED558CCDUL, 29);
        hash = (hash ^ (hash >> 33)) * 0xC4CEB9FE1A85EC53UL;
        return (uint)(hash ^ (hash >> 33));
    }
}
