using System.Numerics;

namespace Quillmere.Puzzle;

/// <summary>
/// A board's tubes packed into a few 64-bit words: every slot of every tube in board order, bottom first, as
/// its piece type plus one (zero for an empty slot). Two positions of one board get the same words exactly
/// when their board texts are the same, without building the text.
/// </summary>
sealed class PositionKey
{
    readonly int slotBits;
    readonly int slotsPerWord;
    readonly int capacity;

    /// <summary>Sized for <paramref name="board"/>: its tubes, their capacity and its largest piece type, which
    /// moves never change.</summary>
    public PositionKey(SortBoard board)
    {
        int largest = 0;
        foreach (Box box in board.Boxes)
            for (int i = 0; i < box.Count; i++)
                largest = Math.Max(largest, box.TypeAt(i));
        slotBits = 64 - BitOperations.LeadingZeroCount((ulong)largest + 1);
        slotsPerWord = 64 / slotBits;
        capacity = board.BoxSize;
        Words = (board.BoxesCount * capacity + slotsPerWord - 1) / slotsPerWord;
    }

    /// <summary>How many words a key of this board takes.</summary>
    public int Words { get; }

    /// <summary>Writes the key of <paramref name="board"/>'s current position into <paramref name="key"/>.</summary>
    public void Write(SortBoard board, Span<ulong> key)
    {
        key.Clear();
        int word = 0, inWord = 0;
        foreach (Box box in board.BoxSpan)
        {
            int count = box.Count;
            for (int slot = 0; slot < capacity; slot++)
            {
                if (slot < count)
                    key[word] |= ((ulong)box.TypeAt(slot) + 1) << (inWord * slotBits);
                if (++inWord == slotsPerWord)
                {
                    word++;
                    inWord = 0;
                }
            }
        }
    }
}
