using Quillmere.Puzzle.Exact;
using Quillmere.Puzzle;

namespace Quillmere.Levels.Catalogues;

/// <summary>
/// Fills one slot: draws boards of the slot's shape from its own random stream, keeps those whose first move
/// the game's tip answers, solves each exactly, keeps the solvable ones (proven ones first) and takes the one
/// the slot's role asks for. One author per thread.
/// </summary>
sealed class LevelAuthor
{
    const int Candidates = 7;
    const int MaxDraws = 120;
    // Few boards with a single empty tube are solvable, but an unsolvable one is disproved in a blink.
    const int MaxDrawsOneSpare = 800;

    readonly ExactSolver solver;

    public LevelAuthor(long expansionBudget)
    {
        solver = new ExactSolver(expansionBudget);
    }

    public AuthoredLevel Author(LevelSlot slot)
    {
        LevelShape shape = slot.Shape;
        while (true)
        {
            var candidates = Draw(slot, shape);
            if (candidates.Count > 0)
                return Pick(candidates, slot.Role);
            // Some shapes with one empty tube are rarely solvable: give the slot a spare tube instead.
            shape = shape with { EmptyTubes = shape.EmptyTubes + 1 };
        }
    }

    /// <summary>A fixed board, such as a lesson: solved and written out as it stands.</summary>
    public AuthoredLevel Author(string name, SortBoard board)
    {
        if (!StartTip.Answers(board))
            throw new InvalidOperationException($"{name}: the tip finds no answer to the first move within {StartTip.MaxPositions} positions.");
        var result = solver.Solve(PuzzlePosition.FromBoard(board));
        if (!result.IsSolved)
            throw new InvalidOperationException($"{name} has no solution the search could find ({result.Outcome}).");
        return Write(name, LevelShape.Of(board), board, result);
    }

    List<AuthoredLevel> Draw(LevelSlot slot, LevelShape shape)
    {
        var solved = new List<AuthoredLevel>();
        int maxDraws = shape.EmptyTubes == 1 ? MaxDrawsOneSpare : MaxDraws;
        for (int draw = 0; draw < maxDraws && solved.Count < Candidates; draw++)
        {
            SortBoard board = LevelBuilder.BuildRandom(shape.Capacity, shape.Tubes, shape.EmptyTubes, shape.Colours, SlotSeed.Generator(slot.Seed, draw));
            // Checked first: it turns boards away sooner than the exact search would.
            if (!StartTip.Answers(board))
                continue;
            var result = solver.Solve(PuzzlePosition.FromBoard(board));
            if (result.IsSolved)
                solved.Add(Write(slot.Name, shape, board, result));
        }
        return solved;
    }

    static AuthoredLevel Pick(List<AuthoredLevel> candidates, SlotRole role)
    {
        var pool = candidates.Any(c => c.Proof.proven) ? candidates.Where(c => c.Proof.proven).ToList() : candidates;
        // Stable order: by moves, then by search effort, then by draw.
        var ordered = pool.Select((c, draw) => (c, draw))
            .OrderBy(p => p.c.Level.minSteps).ThenBy(p => p.c.Proof.expanded).ThenBy(p => p.draw)
            .Select(p => p.c).ToList();
        return role switch
        {
            SlotRole.Hard => ordered[^1],
            SlotRole.Breather => ordered[0],
            _ => ordered[ordered.Count / 2],
        };
    }

    static AuthoredLevel Write(string name, LevelShape shape, SortBoard board, SolveResult result)
    {
        string json = board.ToJson();
        var replay = new SortBoard(json);
        string? fault = LevelReplay.Play(replay, result.Moves);
        if (fault != null)
            throw new InvalidOperationException($"{name}: the solver's answer does not replay on the board: {fault}.");
        var level = new Level { jsonLevel = json, steps = replay.MovesAsString, minSteps = result.Moves.Count };
        var proof = new LevelProof { proven = result.IsProven, lowerBound = result.LowerBound, expanded = result.Expanded };
        return new AuthoredLevel(name, shape, level, proof);
    }
}
