/*
 * Tests ExactSolver on boards written as JSON or built at random from fixed seeds. Its answers are
 * checked against known shortest lengths, against a breadth-first search, and by replaying the
 * moves on a SortBoard, where a null result means the replay found nothing wrong. Playing moves
 * changes a board, so replays get a new board or a clone.
 */
using Quillmere.Levels.Catalogues;
using Quillmere.Levels.Solving;
using Quillmere.Puzzle.Exact;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Levels;

public sealed class ExactSolverTests
{
    // The fourth move pours a run of two onto a tube with room for one: one move, one piece.
    const string NeedsPartialMove = """{"boxSize":3,"boxesAmount":4,"boxes":[{"types":[0,0,1]},{"types":[0,0,1]},{"types":[1,0,0]}]}""";

    static PuzzlePosition Position(string json) => PuzzlePosition.FromBoard(new SortBoard(json));

    /// <summary>
    /// Tubes that are counted in boxesAmount but not listed start empty, so the first board has one
    /// empty tube. The board with answer 1 needs a single pour to join its 1s, and the last board
    /// is solved from the start.
    /// </summary>
    [Theory]
    [InlineData("""{"boxSize":3,"boxesAmount":3,"boxes":[{"types":[0,0,1]},{"types":[1,1,0]}]}""", 3)]
    [InlineData("""{"boxSize":4,"boxesAmount":3,"boxes":[{"types":[0,1,1,0]},{"types":[1,0,0,1]}]}""", 5)]
    [InlineData("""{"boxSize":3,"boxesAmount":4,"boxes":[{"types":[0,2,1]},{"types":[1,1,2]},{"types":[0,0,2]}]}""", 5)]
    [InlineData(NeedsPartialMove, 5)]
    [InlineData("""{"boxSize":3,"boxesAmount":3,"boxes":[{"types":[0,0,0]},{"types":[1,1]},{"types":[1]}]}""", 1)]
    [InlineData("""{"boxSize":3,"boxesAmount":2,"boxes":[{"types":[0,0,0]}]}""", 0)]
    public void Finds_a_proven_shortest_solution_of_hand_made_boards(string json, int shortest)
    {
        var result = new ExactSolver(100_000).Solve(Position(json));

        Assert.Equal(SolveOutcome.Optimal, result.Outcome);
        Assert.Equal(shortest, result.Moves.Count);
        // A lower bound equal to the length found is what proves that no shorter solution exists.
        Assert.Equal(shortest, result.LowerBound);
        Assert.Null(LevelReplay.Play(new SortBoard(json), result.Moves));
    }

    [Fact]
    public void Counts_a_move_that_only_partly_fits_as_one_move()
    {
        var result = new ExactSolver(100_000).Solve(Position(NeedsPartialMove));
        var board = new SortBoard(NeedsPartialMove);
        bool partial = false;
        foreach (var (from, to) in result.Moves)
        {
            // The run is measured before the move, which changes the tube. When a run of two moves
            // only one piece, 1 < 2 marks the move as partial.
            int run = board.Boxes[from].PiecesToMove;
            board.MoveFromTo(from, to);
            partial |= board.LastMovement!.Amount < run;
        }

        Assert.True(partial);
        Assert.True(board.Resolved);
        // The board's own count agrees with the solver's, so a partial pour costs one move in
        // both.
        Assert.Equal(result.Moves.Count, board.MovementsCount);
    }

    /// <summary>
    /// The first board has two full, mixed tubes and no empty one, so no move is possible. The
    /// second has an empty tube and still cannot be finished.
    /// </summary>
    [Theory]
    [InlineData("""{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0,1]},{"types":[1,0]}]}""")]
    [InlineData("""{"boxSize":4,"boxesAmount":4,"boxes":[{"types":[2,0,1,1]},{"types":[0,1,1,2]},{"types":[2,0,0,2]}]}""")]
    public void Proves_a_board_unsolvable_by_both_searches(string json)
    {
        Assert.Equal(SolveOutcome.Unsolvable, new ExactSolver(100_000).Solve(Position(json)).Outcome);
        Assert.Equal(SolveOutcome.Unsolvable, new BreadthFirstSolver().Solve(Position(json)).Outcome);
    }

    public static TheoryData<int, int, int, int> SmallBoards()
    {
        var data = new TheoryData<int, int, int, int>();
        // Seven board shapes with six seeds each give 42 boards.
        foreach (var (capacity, colours, empty) in new[] { (3, 3, 1), (3, 4, 2), (4, 3, 1), (4, 4, 2), (4, 5, 1), (5, 3, 2), (2, 5, 1) })
            for (int seed = 0; seed < 6; seed++)
                data.Add(capacity, colours, empty, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(SmallBoards))]
    public void Agrees_with_breadth_first_search_on_small_random_boards(int capacity, int colours, int empty, int seed)
    {
        // There is one full tube for each colour plus the empty ones: 4 colours and 2 empty make 6
        // tubes.
        var board = LevelBuilder.BuildRandom(capacity, colours + empty, empty, colours, new Random(seed));
        var start = PuzzlePosition.FromBoard(board);

        var exact = new ExactSolver(1_000_000).Solve(start);
        var breadthFirst = new BreadthFirstSolver().Solve(start);

        // A random board may have no solution, so the outcomes are compared first. Only the
        // lengths are compared after that, since a board can have several shortest solutions.
        Assert.Equal(breadthFirst.Outcome, exact.Outcome);
        Assert.Equal(breadthFirst.Moves.Count, exact.Moves.Count);
        if (exact.IsSolved)
            Assert.Null(LevelReplay.Play(board.Clone(), exact.Moves));
    }

    [Fact]
    public void Settles_for_a_valid_unproven_solution_when_the_budget_runs_out()
    {
        var board = LevelBuilder.BuildRandom(4, 11, 2, 9, new Random(3));
        int shortest = new ExactSolver(1_000_000).Solve(PuzzlePosition.FromBoard(board)).Moves.Count;

        // Three expansions are too few to prove the shortest solution on this board, so the solver
        // returns a valid one without proof.
        var result = new ExactSolver(expansionBudget: 3).Solve(PuzzlePosition.FromBoard(board));

        Assert.Equal(SolveOutcome.BestFound, result.Outcome);
        // An unproven answer may be too long, but its lower bound must not exceed the true
        // shortest length.
        Assert.InRange(result.LowerBound, 0, shortest);
        Assert.True(result.Moves.Count >= shortest);
        Assert.Null(LevelReplay.Play(board.Clone(), result.Moves));
    }

    [Fact]
    public void Gives_the_same_answer_from_a_reused_solver()
    {
        var solver = new ExactSolver(1_000_000);
        var first = LevelBuilder.BuildRandom(4, 9, 2, 7, new Random(11));
        var second = LevelBuilder.BuildRandom(5, 6, 1, 5, new Random(12));

        var before = solver.Solve(PuzzlePosition.FromBoard(first));
        // A board of another size and colour count in between would expose anything the solver
        // carries over from one call to the next.
        solver.Solve(PuzzlePosition.FromBoard(second));
        var after = solver.Solve(PuzzlePosition.FromBoard(first));

        Assert.Equal(before.Moves, after.Moves);
        // The same moves could come from a different search, so the number of expanded positions
        // has to match as well.
        Assert.Equal(before.Expanded, after.Expanded);
    }
}
