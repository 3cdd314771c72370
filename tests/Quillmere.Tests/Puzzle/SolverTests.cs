/*
 * Runs three sort-puzzle solvers on small fixed boards and seeded random ones, and judges many
 * answers by replaying their moves on a copy of the start board. Solve maps a name to a solver, so
 * one theory can cover all three. An answer carries the moves already made on the board passed in,
 * followed by the solver's own, which is why tests skip or reset the history. Log is static, so
 * the constructor attaches a listener and Dispose detaches it around each test.
 */
using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

[Collection(GameCollection.Name)]
public sealed class SolverTests : IDisposable
{
    // Its first answer in the search order takes 6 moves; the best takes 5.
    const string FirstAnswerNotBest = """{"boxSize":3,"boxesAmount":4,"boxes":[{"types":[0,2,1]},{"types":[1,1,2]},{"types":[0,0,2]}]}""";
    /// <summary>
    /// Tubes 1 and 2 together hold three pieces of type 1, so pouring either into the other fills
    /// it and resolves the board.
    /// </summary>
    const string OneMoveLeft = """{"boxSize":3,"boxesAmount":3,"boxes":[{"types":[0,0,0]},{"types":[1,1]},{"types":[1]}]}""";
    /// <summary>
    /// Both tubes are full, so no piece has anywhere to go.
    /// </summary>
    const string NoMoves = """{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0,1]},{"types":[1,0]}]}""";

    readonly List<string> lines = [];

    public SolverTests()
    {
        Log.WriteToConsole = false;
        Log.LineWritten += Record;
    }

    public void Dispose()
    {
        Log.LineWritten -= Record;
        Log.WriteToConsole = true;
    }

    void Record(LogLevel level, string line) => lines.Add(line);

    public static TheoryData<string> Solvers => new() { "depth first with budget", "depth first", "breadth first" };

    /// <summary>
    /// A name without an arm of its own falls through to the breadth-first solver, so a new name in
    /// Solvers needs an arm here.
    /// </summary>
    static SortBoard? Solve(string solver, SortBoard board) => solver switch
    {
        "depth first with budget" => new SolveSortPuzzle2().Solve(board, 1000),
        "depth first" => new SolveSortPuzzle().Solve(board),
        _ => new SolveSortPuzzle3().Solve(board, 10_000),
    };

    [Theory]
    [InlineData("depth first with budget", "(1->2)")]
    [InlineData("breadth first", "(1->2)")]
    // This solver may take a tube of one type as its own completing target, which skips the tube's moves.
    [InlineData("depth first", "(2->1)")]
    public void A_board_one_move_from_resolved_is_answered_with_one_move(string solver, string move)
    {
        SortBoard? answer = Solve(solver, new SortBoard(OneMoveLeft));

        Assert.NotNull(answer);
        Assert.True(answer.Resolved);
        Assert.Equal(move, answer.MovesAsString);
    }

    [Theory]
    [MemberData(nameof(Solvers))]
    public void Answers_follow_the_board_history_and_replay_to_a_resolved_board(string solver)
    {
        for (int seed = 0; seed < 8; seed++)
        {
            SortBoard board = LevelBuilder.BuildRandom(3, 6, 2, 4, new Random(seed));
            board.MoveFromTo(0, 4);
            SortBoard? answer = Solve(solver, board);

            Assert.NotNull(answer);
            // The comma demands at least one new move after the history: with (0->4) made, the
            // text must go on past it.
            Assert.StartsWith(board.MovesAsString + ",", answer.MovesAsString);
            SortBoard replay = board.Clone();
            // The clone already holds the earlier move, so that one is skipped. Each remaining
            // move is made as two selections, and a MovedToCommand shows that the board accepted
            // it.
            foreach (var (from, to) in answer.Moves.Skip(board.MovementsCount))
            {
                replay.SelectBox(from);
                Assert.IsType<MovedToCommand>(replay.SelectBox(to));
            }
            Assert.True(replay.Resolved);
        }
    }

    [Theory]
    [MemberData(nameof(Solvers))]
    public void The_board_passed_in_is_left_as_it_was(string solver)
    {
        SortBoard board = LevelBuilder.BuildRandom(4, 7, 2, 5, new Random(3));
        board.MoveFromTo(0, 5);
        board.SelectBox(1);
        board.SetActiveWildCard(true);
        // The board has a move, a selection and an active wildcard, so a solver that changes the
        // caller's board has something to disturb.
        string state = board.ToStateJson();

        Solve(solver, board);

        Assert.Equal(state, board.ToStateJson());
        Assert.True(board.IsWildCardActive);
    }

    [Theory]
    [InlineData("depth first with budget", true)]
    [InlineData("depth first", true)]
    [InlineData("breadth first", false)]
    public void A_tube_of_one_type_is_never_moved_onto_an_empty_tube_or_a_mixed_one(string solver, bool mixedForbidden)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            SortBoard board = LevelBuilder.BuildRandom(3, 7, 2, 5, new Random(seed));
            SortBoard? answer = Solve(solver, board);
            Assert.NotNull(answer);

            SortBoard replay = board.Clone();
            foreach (var (from, to) in answer.Moves)
            {
                Box source = replay.Boxes[from], target = replay.Boxes[to];
                if (source.IsAllSameType)
                {
                    Assert.False(target.IsEmpty, $"seed {seed}: a single-type tube went onto an empty tube");
                    // The breadth-first case passes false, so there a one-type tube may go onto a
                    // mixed one.
                    if (mixedForbidden)
                        Assert.True(target.IsAllSameType, $"seed {seed}: a single-type tube went onto a mixed tube");
                }
                replay.MoveFromTo(from, to);
            }
        }
    }

    [Fact]
    public void Given_time_the_cheaper_answer_found_later_replaces_the_first()
    {
        // A budget of 0 returns the first answer, six moves; with a long budget the search goes on
        // and ends with five. The better one plays 1->3, 0->1, 0->3, which leaves [0], [1,1,1],
        // [0,0,2], [2,2]; then 2->3 and 0->2 finish it.
        SortBoard? first = new SolveSortPuzzle2().Solve(new SortBoard(FirstAnswerNotBest), 0);
        SortBoard? best = new SolveSortPuzzle2().Solve(new SortBoard(FirstAnswerNotBest), 60_000);

        Assert.Equal("(0->3),(1->0),(1->3),(0->1),(2->1),(0->2)", first?.MovesAsString);
        Assert.Equal("(1->3),(0->1),(0->3),(2->3),(0->2)", best?.MovesAsString);
    }

    [Fact]
    public void The_tip_s_first_step_is_the_first_move_of_the_answer()
    {
        for (int seed = 0; seed < 8; seed++)
        {
            SortBoard board = LevelBuilder.BuildRandom(4, 7, 2, 5, new Random(seed));
            board.MoveFromTo(0, 5);
            // Resetting the clone's history makes Moves[0] the first new move and not the 0->5
            // made above.
            SortBoard? answer = new SolveSortPuzzle2().Solve(board.Clone().ResetMovements(), 1000);

            Assert.Equal(answer!.Moves[0], new SolveSortPuzzle2().FirstStep(board, 1000));
        }
        Assert.Null(new SolveSortPuzzle2().FirstStep(new SortBoard(NoMoves), 1000));
    }

    [Fact]
    public void The_breadth_first_solver_finds_the_fewest_moves()
    {
        Assert.Equal(5, new SolveSortPuzzle3().Solve(new SortBoard(FirstAnswerNotBest), 60_000)?.MovementsCount);
    }

    [Theory]
    [MemberData(nameof(Solvers))]
    public void A_board_without_an_answer_gives_nothing(string solver)
    {
        Assert.Null(Solve(solver, new SortBoard(NoMoves)));
    }

    [Fact]
    public void The_hard_ceiling_ends_a_search_with_no_answer_and_says_so()
    {
        // A ceiling of 0 overrides the budget of 1000 and stops the search before any answer;
        // level must still return to 0.
        var solver = new SolveSortPuzzle2 { HardLimitMilliseconds = 0 };

        SortBoard? answer = solver.Solve(new SortBoard(FirstAnswerNotBest), 1000);

        Assert.Null(answer);
        Assert.Equal(0, solver.level);
        Assert.Contains(lines, line => line.StartsWith("search stopped after", StringComparison.Ordinal) && line.EndsWith("with no answer", StringComparison.Ordinal));
    }

    [Fact]
    public void A_solve_logs_its_time_and_visited_positions_and_leaves_the_depth_balanced()
    {
        var solver = new SolveSortPuzzle2();

        solver.Solve(new SortBoard(FirstAnswerNotBest), 1000);

        Assert.Matches(@"^time to solve = \d+ visited count = \d+$", Assert.Single(lines));
        Assert.Equal(0, solver.level);
        // The first answer found is six moves long, so the search must have been at least six
        // levels deep.
        Assert.InRange(solver.maxLevel, 6, int.MaxValue);
        Assert.True(solver.recursions > 0);
    }

    [Fact]
    public void The_breadth_first_solver_logs_each_layer_and_its_totals()
    {
        new SolveSortPuzzle3().Solve(new SortBoard(FirstAnswerNotBest), 60_000);

        // Layers are logged first and the totals last, so the totals are read from the end,
        // whatever the number of layers.
        Assert.Matches(@"^recursion = 1 paths size = \d+ visited size = \d+$", lines[0]);
        Assert.Matches(@"^time to solve = \d+$", lines[^2]);
        Assert.Matches(@"^recursions = \d+$", lines[^1]);
    }

    [Fact]
    public void A_deep_search_does_not_need_a_deep_thread_stack()
    {
        SortBoard board = LevelBuilder.BuildRandom(12, 24, 4, 20, new Random(2));
        SolveSortPuzzle2 solver = new();
        SortBoard? answer = null;
        // A small stack: the search path lives on the heap, so depth costs no stack frames.
        var thread = new Thread(() => answer = solver.Solve(board, 0), maxStackSize: 64 * 1024);

        thread.Start();
        thread.Join();

        // Join comes first so that answer and maxLevel are final; the floor of 250 proves that the
        // search really went deep.
        Assert.InRange(solver.maxLevel, 250, int.MaxValue);
        Assert.True(answer?.Resolved);
    }
}
