using Quillmere.Puzzle;

namespace Quillmere.Game.Board;

// Redo: the moves taken back by undo, replayed newest first until the player makes a move of their own.
public sealed partial class GameBoard
{
    public const string RedoAction = "redo";

    readonly List<(int From, int To)> undoneMoves = [];
    bool redoing;

    /// <summary>How many undone moves redo can still replay.</summary>
    public int RedoCount => undoneMoves.Count;

    /// <summary>
    /// True when the newest undone move is legal again by the type rule alone: a move the wildcard made is
    /// not replayed, so redo never gives a free wildcard move.
    /// </summary>
    public bool CanRedo =>
        undoneMoves.Count > 0 && board != null && !board.Resolved && !tipRunning
        && undoneMoves[^1] is var (from, to) && board.Boxes[from].CanMove(board.Boxes[to]);

    /// <summary>Replays the newest undone move as two taps; it costs no power-up and counts as a move.</summary>
    public void Redo()
    {
        if (!CanRedo)
            return;
        var (from, to) = undoneMoves[^1];
        undoneMoves.RemoveAt(undoneMoves.Count - 1);
        bool armed = board!.IsWildCardActive;
        board.IsWildCardActive = false;
        redoing = true;
        try
        {
            PlayStep(from, to);
        }
        finally
        {
            redoing = false;
            board.IsWildCardActive = armed && !board.Resolved;
            UpdateWildCardStatus();
        }
    }

    void RememberUndone(Movement undone) => undoneMoves.Add((undone.From.index, undone.To.index));

    // A move of the player's own starts a new line of play: what was undone before it is gone.
    void ForgetUndoneUnlessRedoing()
    {
        if (!redoing)
            undoneMoves.Clear();
    }
}
