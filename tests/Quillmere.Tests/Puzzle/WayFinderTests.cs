/*
 * Tests that WayFinder.Find returns moves that work from where the board stands, and that
 * IsShortest is set when the exact search has ample time and not when it has none. Lengths are
 * checked against known counts or the breadth-first solver, and the moves are played through
 * LevelReplay, where null is the passing result. A board with no solution gives null with or
 * without time.
 */
using Quillmere.Levels.Catalogues;
using Quillmere.Levels.Solving;
using Quillmere.Puzzle;
using Quillmere.Puzzle.Exact;

namespace Quillmere.Tests.Puzzle;

/// <summary>The way "show me" plays: a shortest one when the exact search proves it in time, and it says so only then.</summary>
public sealed class WayFinderTests
{
    static readonly TimeSpan Plenty = TimeSpan.FromSeconds(30);

    // Boards with their known fewest moves; the third is a position part way through play (a tube done).
    [Theory]
    [InlineData("""{"boxSize":3,"boxesAmount":3,"boxes":[{"types":[0,0,1]},{"types":[1,1,0]}]}""", 3)]
    [InlineData("""{"boxSize":4,"boxesAmount":3,"boxes":[{"types":[0,1,1,0]},{"types":[1,0,0,1]}]}""", 5)]
    [InlineData("""{"boxSize":3,"boxesAmount":4,"boxes":[{"types":[2,2,2]},{"types":[0,1]},{"types":[1,1,0]},{"types":[0]}]}""", 3)]
    [InlineData("""{"boxSize":3,"boxesAmount":4,"boxes":[{"types":[0,0,1]},{"types":[0,0,1]},{"types":[1,0,0]}]}""", 5)]
    [InlineData("""{"boxSize":3,"boxesAmount":3,"boxes":[{"types":[0,0,0]},{"types":[1,1]},{"types":[1]}]}""", 1)]
    public void The_way_is_a_shortest_one_and_says_so(string json, int shortest)
    {
        var board = new SortBoard(json);
        var way = WayFinder.Find(board, Plenty, 1000)!;

        Assert.True(way.IsShortest);
        Assert.Equal(shortest, way.Moves.Count);
        // A new board is built for the replay, so the check does not depend on what Find did to
        // its own.
        Assert.Null(LevelReplay.Play(new SortBoard(json), way.Moves));
    }

    [Fact]
    public void From_a_position_with_history_and_a_selection_the_way_starts_where_the_board_stands()
    {
        var board = new SortBoard("""{"boxSize":4,"boxesAmount":4,"boxes":[{"types":[0,1,2,0]},{"types":[1,2,0,1]},{"types":[2,0,1,2]}]}""");
        board.MoveFromTo(0, 3);
        board.SelectBox(1);
        string before = board.ToStateJson();
        // The fewest moves are counted from the current position by a separate solver, so the
        // earlier 0->3 is not part of the count.
        int fewest = new BreadthFirstSolver().Solve(PuzzlePosition.FromBoard(board)).Moves.Count;

        var way = WayFinder.Find(board, Plenty, 1000)!;

        Assert.Equal(before, board.ToStateJson());
        Assert.True(way.IsShortest);
        Assert.Equal(fewest, way.Moves.Count);
        // The way starts after the earlier move, so the copy keeps the tubes but drops the
        // history.
        var replay = board.Clone().ResetMovements();
        Assert.Null(LevelReplay.Play(replay, way.Moves));
    }

    [Fact]
    public void Out_of_time_the_tips_way_is_shown_and_never_called_the_shortest()
    {
        // Big enough that the exact search cannot finish before its first look at the clock.
        var board = LevelBuilder.BuildRandom(4, 9, 2, 7, new Random(5));
        var way = WayFinder.Find(board, TimeSpan.Zero, 1000)!;

        Assert.False(way.IsShortest);
        Assert.Null(LevelReplay.Play(board.Clone().ResetMovements(), way.Moves));
        // No solution can be shorter than the exact solver's lower bound, so a smaller count would
        // mean a broken way or bound.
        Assert.True(way.Moves.Count >= new ExactSolver(10_000_000).Solve(PuzzlePosition.FromBoard(board)).LowerBound);
    }

    [Fact]
    public void A_board_with_no_way_forward_gives_none()
    {
        var board = new SortBoard("""{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0,1]},{"types":[1,0]}]}""");
        Assert.Null(WayFinder.Find(board, Plenty, 1000));
        Assert.Null(WayFinder.Find(board, TimeSpan.Zero, 1000));
    }
}
