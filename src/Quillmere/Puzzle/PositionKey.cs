using System.Numerics;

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
        ulong word = 0;
        int inWord = 0, shift = 0, next = 0;
        for (int tube = 0; tube < tubes.Length; tube++)
        {
            ReadOnlySpan<byte> pieces = slots.Slice(tube * capacity, tubes[tube].Count);
            for (int slot = 0; slot < capacity; slot++)
            {
                if (slot < pieces.Length)
                    word |= ((ulong)pieces[slot] + 1) << shift;
                shift += bits;
                if (++inWord == perWord)
                {
                    key[next++] = word;
                    word = 0;
                    inWord = shift = 0;
                }
            }
        }
        if (inWord > 0)
            key[next] = word;
    }
}
