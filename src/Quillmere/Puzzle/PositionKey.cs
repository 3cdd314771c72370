using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmere.Puzzle;

/// <summary>
/// A board's tubes packed into a few 64-bit words: every slot of every tube in board order, bottom first, as
/// its piece type plus one (zero for an empty slot). Two positions of one board get the same words exactly
/// when their board texts are the same, without building the text.
/// </summary>
readonly struct PositionKey
{
    readonly int slotBits;
    readonly int slotsPerWord;

    /// <summary>Sized for <paramref name="board"/>: its tubes, their capacity and its largest piece type, which
    /// moves never change.</summary>
    public PositionKey(SearchBoard board)
    {
        int largest = 0;
        for (int tube = 0; tube < board.TubeCount; tube++)
            for (int slot = 0; slot < board.Tubes[tube].Count; slot++)
                largest = Math.Max(largest, board.TypeAt(tube, slot));
        slotBits = 64 - BitOperations.LeadingZeroCount((ulong)largest + 1);
        slotsPerWord = 64 / slotBits;
        Words = (board.TubeCount * board.Capacity + slotsPerWord - 1) / slotsPerWord;
    }

    /// <summary>How many words a key of this board takes.</summary>
    public int Words { get; }

    /// <summary>Writes the key of <paramref name="board"/>'s current position into <paramref name="key"/>.</summary>
    public void Write(SearchBoard board, Span<ulong> key)
    {
        int bits = slotBits, perWord = slotsPerWord, capacity = board.Capacity;
        ReadOnlySpan<SearchBoard.Tube> tubes = board.Tubes;
        ReadOnlySpan<byte> slots = board.Slots;
        // Checked once here, so the loops below read rows and write words unchecked: a row of every tube
        // and a word for every slotsPerWord slots.
        if (slots.Length < tubes.Length * capacity || key.Length < Words)
            throw new ArgumentException("the key is not sized for this board");
        // Walked by address: the slots row by row, the key word by word.
        ref byte row = ref MemoryMarshal.GetReference(slots);
        ref ulong next = ref MemoryMarshal.GetReference(key);
        // A word is full when its shift reaches the bits of all its slots.
        int wordBits = bits * perWord;
        ulong word = 0;
        int shift = 0;
        foreach (ref readonly SearchBoard.Tube tube in tubes)
        {
            ref byte pieces = ref Unsafe.Add(ref row, tube.Count);
            ref byte rowEnd = ref Unsafe.Add(ref row, capacity);
            for (ref byte slot = ref row; Unsafe.IsAddressLessThan(ref slot, ref rowEnd); slot = ref Unsafe.Add(ref slot, 1))
            {
                if (Unsafe.IsAddressLessThan(ref slot, ref pieces))
                    word |= ((ulong)slot + 1) << shift;
                shift += bits;
                if (shift == wordBits)
                {
                    next = word;
                    next = ref Unsafe.Add(ref next, 1);
                    word = 0;
                    shift = 0;
                }
            }
            row = ref rowEnd;
        }
        if (shift > 0)
            next = word;
    }
}
