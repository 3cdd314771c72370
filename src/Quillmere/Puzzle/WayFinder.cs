using Quillmere.Puzzle.Exact;

namespace Quillmere.Puzzle;

/// <summary>
/// Finds the way "show me" plays: the exact solver's shortest way when it proves one within its time, else
/// the tip's search, whose way solves the board but may be longer.
/// </summary>
public static class WayFinder
{
    /// <summary>How long the exact solver may look before the tip's search takes over.</summary>
    public static readonly TimeSpan ExactTime = TimeSpan.FromMilliseconds(800);

    // Bounds the memory of one search on a machine far faster than this one.
    const long ExpansionBudget = 4_000_000;

    /// <summary>
    /// The way from <paramref name="board"/> as it stands (history and selection aside), or nothing when no
    /// solved board can be reached. The board is not changed.
    /// </summary>
    public static Way? Find(SortBoard board, TimeSpan exactTime, long tipMilliseconds)
    {
        var exact = new ExactSolver(ExpansionBudget, exactTime).SolveShortest(PuzzlePosition.FromBoard(board));
        if (exact.Outcome == SolveOutcome.Optimal)
            return new Way(exact.Moves, IsShortest: true);
        if (exact.Outcome == SolveOutcome.Unsolvable)
            return null;
        var copy = board.Clone().ResetMovements();
        return new SolveSortPuzzle2().Solve(copy, tipMilliseconds) is { } answer ? new Way(answer.Moves, IsShortest: false) : null;
    }
}
