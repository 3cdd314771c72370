using System.Text;

namespace Quillmere.Puzzle;

/// <summary>One tube: a stack of pieces, bottom first, of a fixed capacity.</summary>
public sealed class Box
{
    readonly List<Piece> pieces;
    public readonly int size;
    public readonly int index;
    // The solvers ask of the top run at every position; it is kept as pieces come and go.
    int topRun;
    int topType;

    /// <summary>Full and all of one type. Set by <see cref="Push"/>, cleared by <see cref="Pull"/>.</summary>
    public bool Resolved { get; private set; }

    public Box(int boxSize, int boxIndex)
    {
        pieces = new List<Piece>(boxSize);
        size = boxSize;
        index = boxIndex;
    }

    public Piece? LastPiece => pieces.Count == 0 ? null : pieces[^1];

    /// <summary>The top piece's type, asked of tubes with pieces.</summary>
    public int TopType => topType;
    public bool IsEmpty => pieces.Count == 0;
    public int Count => pieces.Count;
    public bool IsFull => pieces.Count == size;
    public bool CanPush => pieces.Count < size;
    public IReadOnlyList<Piece> Pieces => pieces;

    /// <summary>The type of the piece at <paramref name="slot"/>, counted from the bottom.</summary>
    public int TypeAt(int slot) => pieces[slot].type;

    public int[] Types
    {
        get
        {
            var types = new int[pieces.Count];
            for (int i = 0; i < types.Length; i++)
                types[i] = pieces[i].type;
            return types;
        }
    }

    /// <summary>Length of the top run of one type; the whole count when the tube is of one type.</summary>
    public int PiecesToMove => topRun;

    /// <summary>Every piece has the bottom piece's type (true of an empty tube).</summary>
    public bool IsAllSameType => topRun == pieces.Count;

    public void Push(Piece piece)
    {
        if (IsFull)
            return;
        topRun = pieces.Count > 0 && pieces[^1].type == piece.type ? topRun + 1 : 1;
        pieces.Add(piece);
        topType = piece.type;
        Resolved = IsFull && IsAllSameType;
    }

    public Piece? Pull()
    {
        if (pieces.Count == 0)
            return null;
        Piece top = pieces[^1];
        pieces.RemoveAt(pieces.Count - 1);
        Resolved = false;
        topRun--;
        if (topRun == 0 && pieces.Count > 0)
        {
            topType = pieces[^1].type;
            topRun = CountTopRun();
        }
        return top;
    }

    int CountTopRun()
    {
        int run = 0;
        for (int i = pieces.Count - 1; i >= 0 && pieces[i].type == pieces[^1].type; i--)
            run++;
        return run;
    }

    /// <summary>The type rule for a move from this tube onto <paramref name="boxTo"/>.</summary>
    public bool CanMove(Box boxTo)
    {
        if (boxTo == this || IsEmpty)
            return false;
        if (boxTo.IsEmpty)
            return true;
        if (boxTo.IsFull)
            return false;
        return topType == boxTo.topType;
    }

    /// <summary>Moves the top run onto <paramref name="box"/>, as many pieces as fit.</summary>
    public Movement? MoveTo(Box box)
    {
        int amount = MoveRunTo(box);
        return amount == 0 ? null : new Movement(this, box, amount);
    }

    /// <summary>Moves the top run onto <paramref name="box"/>, as many pieces as fit, and says how many moved.</summary>
    internal int MoveRunTo(Box box)
    {
        if (IsEmpty)
            return 0;
        int amount = 0;
        int run = topRun;
        while (amount < run && !box.IsFull)
        {
            box.Push(Pull()!);
            amount++;
        }
        return amount;
    }

    /// <summary>Pushes a new piece per type, bottom first; pieces beyond the capacity are dropped.</summary>
    public void SetBoxPieces(IEnumerable<int> types)
    {
        foreach (int type in types)
            Push(new Piece(type));
    }

    /// <summary>Takes <paramref name="other"/>'s pieces, which are never changed, so the two tubes may hold the same ones.</summary>
    internal void CopyPieces(Box other)
    {
        pieces.Clear();
        pieces.AddRange(other.pieces);
        topRun = other.topRun;
        topType = other.topType;
        Resolved = other.Resolved;
    }

    public Box Clone()
    {
        var copy = new Box(size, index);
        foreach (Piece piece in pieces)
            copy.Push(new Piece(piece.type));
        return copy;
    }

    public override string ToString() => AppendOn(new StringBuilder()).ToString();

    public StringBuilder AppendOn(StringBuilder text)
    {
        text.Append('[');
        for (int i = 0; i < pieces.Count; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append(pieces[i].type);
        }
        return text.Append(']');
    }
}
