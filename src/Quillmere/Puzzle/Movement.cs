namespace Quillmere.Puzzle;

/// <summary>One move of a board's history, between tubes of that board.</summary>
public sealed class Movement
{
    public Box From { get; }
    public Box To { get; }
    public int Amount { get; }

    public Movement(Box boxFrom, Box boxTo, int piecesAmount)
    {
        From = boxFrom;
        To = boxTo;
        Amount = piecesAmount;
    }

    public MovementModel ToMovementModel() => new() { f = From.index, t = To.index, a = Amount };

    public void Undo()
    {
        for (int i = 0; i < Amount; i++)
        {
            Piece? piece = To.Pull();
            if (piece != null)
                From.Push(piece);
        }
    }

    /// <summary>The same move between the tubes of <paramref name="board"/> with the same indices.</summary>
    public Movement Clone(SortBoard board) => new(board.Boxes[From.index], board.Boxes[To.index], Amount);

    /// <summary>
    /// Asked after the move: true when the whole run left (the source now shows another type), false when the
    /// target filled up first or the source is now empty.
    /// </summary>
    public bool AllSelectedPiecesMoved()
    {
        if (From.IsEmpty)
            return false;
        return To.IsEmpty || From.LastPiece!.type != To.LastPiece!.type;
    }

    public override string ToString() => $"Movement {{From = {From.index}, To = {To.index}, Amount = {Amount}}}";
}
