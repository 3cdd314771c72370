using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmere.Puzzle;

/// <summary>
/// The tip search's own copy of a board: every tube a row of slots in one array, bottom first, with what the
/// moves ask of a tube (count, top run, top type, resolved) kept beside it, and the moves made so far. Moves
/// are made and taken back in place; the arrays are kept from one board to the next, so loading a board of the
/// same shape allocates nothing. They are sized to the board exactly, so the loops over them need no checks.
/// </summary>
sealed class SearchBoard
{
    public struct Tube
    {
        public int Count;
        /// <summary>Length of the top run of one type; the whole count when the tube is of one type.</summary>
        public int TopRun;
        public int TopType;
        /// <summary>Full and all of one type.</summary>
        public bool Resolved;

        public readonly bool IsEmpty => Count == 0;
        public readonly bool IsAllSameType => TopRun == Count;
    }

    public readonly record struct Step(int From, int To, int Amount);

    byte[] slots = [];
    Tube[] tubes = [];
    Step[] history = new Step[64];

    public int TubeCount { get; private set; }
    public int Capacity { get; private set; }

    /// <summary>Moves made since the board was loaded.</summary>
    public int Moves { get; private set; }

    public ReadOnlySpan<Tube> Tubes
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => tubes;
    }

    public ReadOnlySpan<Step> History => history.AsSpan(0, Moves);

    /// <summary>Tube t's slot s, from the bottom, at t * <see cref="Capacity"/> + s; slots above a tube's count hold nothing.</summary>
    public ReadOnlySpan<byte> Slots
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => slots;
    }

    /// <summary>Copies <paramref name="board"/>'s tubes; its history, selection and wildcard are not taken.</summary>
    public void Load(SortBoard board)
    {
        TubeCount = board.BoxesCount;
        Capacity = board.BoxSize;
        Moves = 0;
        if (tubes.Length != TubeCount)
            tubes = new Tube[TubeCount];
        if (slots.Length != TubeCount * Capacity)
            slots = new byte[TubeCount * Capacity];
        ReadOnlySpan<Box> boxes = board.BoxSpan;
        for (int t = 0; t < boxes.Length; t++)
        {
            Box box = boxes[t];
            tubes[t] = new Tube { Count = box.Count, TopRun = box.PiecesToMove, TopType = box.IsEmpty ? 0 : box.TopType, Resolved = box.Resolved };
            for (int slot = 0; slot < box.Count; slot++)
                slots[t * Capacity + slot] = (byte)box.TypeAt(slot);
        }
    }

    /// <summary>The type of the piece at <paramref name="slot"/> of tube <paramref name="tube"/>, counted from the bottom.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int TypeAt(int tube, int slot) => slots[tube * Capacity + slot];

    /// <summary>Every tube empty or resolved.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsResolved()
    {
        foreach (ref readonly Tube tube in Tubes)
            if (tube.Count != 0 && !tube.Resolved)
                return false;
        return true;
    }

    /// <summary>
    /// Moves the top run of <paramref name="from"/> onto <paramref name="to"/>, as many pieces as fit; the
    /// target is empty or shows the same type, as the type rule asks.
    /// </summary>
    public void Move(int from, int to)
    {
        ref Tube source = ref tubes[from];
        int amount = Math.Min(source.TopRun, Capacity - tubes[to].Count);
        Shift(from, to, amount);
        if (Moves == history.Length)
            Array.Resize(ref history, Moves * 2);
        history[Moves++] = new Step(from, to, amount);
    }

    /// <summary>Takes back the newest move.</summary>
    public void TakeBack()
    {
        Step last = history[--Moves];
        Shift(last.To, last.From, last.Amount);
    }

    // The top `amount` pieces of one type from one tube onto another that is empty or shows that type.
    void Shift(int from, int to, int amount)
    {
        ref Tube source = ref tubes[from];
        ref Tube target = ref tubes[to];
        int type = source.TopType;
        int capacity = Capacity;
        // Both runs lie in their tubes' rows: a tube holds at most the capacity, a move takes at most the
        // source's pieces and lands at most what fits, so the slots are read and written unchecked.
        ref byte slot = ref MemoryMarshal.GetArrayDataReference(slots);
        ref byte moving = ref Unsafe.Add(ref slot, from * capacity + source.Count - amount);
        ref byte landing = ref Unsafe.Add(ref slot, to * capacity + target.Count);
        // A few pieces at most: a plain loop beats a call to the general copy.
        for (int piece = 0; piece < amount; piece++)
            Unsafe.Add(ref landing, piece) = Unsafe.Add(ref moving, piece);
        target.TopRun = target.Count > 0 && target.TopType == type ? target.TopRun + amount : amount;
        target.TopType = type;
        target.Count += amount;
        target.Resolved = target.Count == capacity && target.TopRun == capacity;
        source.Count -= amount;
        source.Resolved = false;
        source.TopRun -= amount;
        if (source.TopRun == 0 && source.Count > 0)
        {
            ref byte top = ref Unsafe.Add(ref slot, from * capacity + source.Count - 1);
            source.TopType = top;
            int run = 1;
            while (run < source.Count && Unsafe.Subtract(ref top, run) == source.TopType)
                run++;
            source.TopRun = run;
        }
    }
}
