namespace Quillmere.Puzzle.Exact;

enum SolveOutcome
{
    /// <summary>The moves are a shortest solution.</summary>
    Optimal,
    /// <summary>The budget ran out before the proof; the moves solve the board but may not be the fewest.</summary>
    BestFound,
    /// <summary>Every reachable position was searched and none is solved.</summary>
    Unsolvable,
    /// <summary>The budget ran out before any solution was found.</summary>
    NotFound,
}

/// <summary>
/// What a solve found. <see cref="LowerBound"/> is a proven floor on the number of moves (equal to the move
/// count when optimal). The counters say how much work it took.
/// </summary>
sealed record SolveResult(
    SolveOutcome Outcome,
    IReadOnlyList<(int From, int To)> Moves,
    int LowerBound,
    long Expanded,
    long Generated)
{
    public bool IsProven => Outcome == SolveOutcome.Optimal;

    public bool IsSolved => Outcome is SolveOutcome.Optimal or SolveOutcome.BestFound;
}
