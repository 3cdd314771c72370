using Quillmere.Puzzle;
using Quillmere.Puzzle.Exact;

namespace Quillmere.Endless;

/// <summary>
/// Makes the board of a level code. Draws from the code's own random stream: every colour fills one tube's
/// worth, the step's spare room is taken from random tubes, at least one tube starts partly filled (so the
/// board can never be one of the catalogue's, whose filled tubes are all full), no tube starts solved, and the
/// exact solver must prove the fewest moves inside the step's band within a fixed count of positions (never a
/// time, which would differ between machines). The first draw that passes is the code's board.
/// </summary>
public static class EndlessGenerator
{
    public const long ProofBudget = 400_000;
    const int MaxDraws = 5_000;

    public static EndlessLevel Generate(LevelCode code)
    {
        var step = EndlessStep.Find(code.Step) ?? throw new ArgumentException($"No endless step {code.Step}", nameof(code));
        var solver = new ExactSolver(ProofBudget);
        for (int draw = 0; draw < MaxDraws; draw++)
        {
            var board = Draw(step, new EndlessRandom(DrawSeed(code, draw)));
            if (board == null)
                continue;
            var result = solver.SolveShortest(PuzzlePosition.FromBoard(board));
            if (result.Outcome != SolveOutcome.Optimal || result.Moves.Count < step.MinMoves || result.Moves.Count > step.MaxMoves)
                continue;
            string json = ToLevelJson(board);
            var replay = new SortBoard(json);
            foreach (var (from, to) in result.Moves)
                replay.MoveFromTo(from, to);
            return new EndlessLevel(code, new Level { jsonLevel = json, steps = replay.MovesAsString, minSteps = result.Moves.Count });
        }
        throw new InvalidOperationException($"No board of step {code.Step} passed in {MaxDraws} draws of seed {code.Seed}");
    }

    static ulong DrawSeed(LevelCode code, int draw) =>
        EndlessRandom.Mix(((ulong)code.Seed << 8 | (uint)code.Step) + (ulong)draw * 0xD1B54A32D192ED03);

    static SortBoard? Draw(EndlessStep step, EndlessRandom random)
    {
        var heights = new int[step.Tubes];
        Array.Fill(heights, step.Capacity);
        for (int room = step.Spare * step.Capacity; room > 0;)
        {
            int tube = random.Below(step.Tubes);
            if (heights[tube] == 0)
                continue;
            heights[tube]--;
            room--;
        }
        if (Array.TrueForAll(heights, h => h == 0 || h == step.Capacity))
            return null;

        var bag = new int[step.Colours * step.Capacity];
        for (int i = 0; i < bag.Length; i++)
            bag[i] = i / step.Capacity;
        for (int i = bag.Length - 1; i > 0; i--)
        {
            int j = random.Below(i + 1);
            (bag[i], bag[j]) = (bag[j], bag[i]);
        }

        var board = new SortBoard(step.Tubes, step.Capacity);
        int next = 0;
        for (int t = 0; t < step.Tubes; t++)
        {
            board.SetBoxPieces(new ArraySegment<int>(bag, next, heights[t]), t);
            next += heights[t];
        }
        foreach (var box in board.Boxes)
            if (box.Resolved)
                return null;
        return board;
    }

    // Every tube listed, empty ones too: the empty tubes of an endless board may sit anywhere.
    static string ToLevelJson(SortBoard board) => Engine.Storage.JsonRecord.ToJson(board.GetBoardStateModel().board);
}
