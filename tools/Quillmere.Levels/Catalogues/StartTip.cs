using Quillmere.Puzzle;

namespace Quillmere.Levels.Catalogues;

/// <summary>
/// Whether the game's tip answers a level's first move. The tip's solver only tries the completing move of a
/// tube when there is one, and on some solvable boards that pruning loses every solution: a player asking
/// for help at the start would be told there is none. Such boards, and boards the tip is slow to answer, do
/// not ship.
/// </summary>
static class StartTip
{
    /// <summary>
    /// Positions the tip may enter before its first answer. At 6 to 10 µs a position on the authoring machine
    /// this is 0.6 to 1 s, within the tip's own 1000 ms budget, so the first tip of a level waits no longer
    /// than any other. Counted in positions, not time, so a seed authors the same levels on any machine.
    /// </summary>
    public const int MaxPositions = 100_000;

    // The game's ceiling is 10 s, which a debug build on every core can take for MaxPositions. This one is
    // far above what the count allows under any load, so only the count decides; it still ends a search
    // that wanders without an answer.
    const long CeilingMilliseconds = 120_000;

    /// <summary>The tip as the game runs it on the untouched level, answered within <see cref="MaxPositions"/>.</summary>
    public static bool Answers(SortBoard board)
    {
        var solver = new SolveSortPuzzle2 { HardLimitMilliseconds = CeilingMilliseconds };
        return solver.Solve(board, 0) != null && solver.recursions <= MaxPositions;
    }
}
