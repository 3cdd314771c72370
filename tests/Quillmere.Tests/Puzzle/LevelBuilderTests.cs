/*
 * Checks the boards dealt by LevelBuilder.BuildRandom and the two random sources, RandomSeed and
 * GlobalRandom. Boards are judged by their shape, by the pieces of each type and by having no
 * solved tube at the start; arguments that rule such a board out must throw. The global generator
 * is reseeded inside the test that compares its sequences, so that test does not depend on what
 * ran before it.
 */
using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

[Collection(GameCollection.Name)]
public class LevelBuilderTests
{
    /// <summary>
    /// Types get whole tubes in turn, so the lowest types take the extras. In the second row 5 full
    /// tubes among 3 types go out as 2, 2 and 1, which is 8, 8 and 4 pieces. In the third row only
    /// 4 tubes are filled, so only 4 of the 6 types appear.
    /// </summary>
    public static TheoryData<int, int, int, int, int[]> Bags => new()
    {
        // boxSize, boxesAmount, emptyBoxes, piecesTypes, pieces of each type
        { 4, 6, 2, 4, [4, 4, 4, 4] },
        { 4, 6, 1, 3, [8, 8, 4] },
        { 3, 5, 1, 6, [3, 3, 3, 3] },
        { 6, 14, 2, 12, [6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6] },
    };

    [Theory]
    [MemberData(nameof(Bags))]
    public void Random_boards_fill_whole_tubes_per_type_leave_the_last_tubes_empty_and_solve_none(
        int boxSize, int boxesAmount, int emptyBoxes, int piecesTypes, int[] perType)
    {
        var boards = new List<SortBoard>();
        for (int i = 0; i < 10; i++)
        {
            boards.Add(LevelBuilder.BuildRandom(boxSize, boxesAmount, emptyBoxes, piecesTypes));
            boards.Add(LevelBuilder.BuildRandom(boxSize, boxesAmount, emptyBoxes, piecesTypes, new Random(i)));
        }

        foreach (SortBoard board in boards)
        {
            Assert.Equal(boxesAmount, board.BoxesCount);
            Assert.Equal(boxSize, board.BoxSize);
            Assert.All(board.Boxes.Take(boxesAmount - emptyBoxes), box => Assert.True(box.IsFull && !box.Resolved));
            Assert.All(board.Boxes.Skip(boxesAmount - emptyBoxes), box => Assert.True(box.IsEmpty));
            // Counts come out in order of type number, as the expected array lists them; a type
            // that got no tube has no entry.
            int[] counts = board.Boxes.SelectMany(box => box.Types).GroupBy(t => t).OrderBy(g => g.Key).Select(g => g.Count()).ToArray();
            Assert.Equal(perType, counts);
        }
    }

    [Fact]
    public void The_same_generator_seed_gives_the_same_board()
    {
        string first = LevelBuilder.BuildRandom(4, 9, 2, 7, new Random(42)).ToJson();
        string second = LevelBuilder.BuildRandom(4, 9, 2, 7, new Random(42)).ToJson();

        Assert.Equal(first, second);
    }

    /// <summary>
    /// A tube of one piece is solved once filled, and a single full tube or type leaves nothing to
    /// mix. In the last three rows the first type outnumbers the full tubes: 3 full tubes of 2 give
    /// it 4 pieces, so some tube must hold two of them.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 1, 3)]
    [InlineData(4, 3, 2, 3)]
    [InlineData(4, 5, 1, 1)]
    [InlineData(2, 3, 0, 2)]
    [InlineData(2, 5, 0, 2)]
    [InlineData(2, 8, 1, 2)]
    public void Arguments_that_could_only_give_solved_boards_are_refused(int boxSize, int boxesAmount, int emptyBoxes, int piecesTypes)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelBuilder.BuildRandom(boxSize, boxesAmount, emptyBoxes, piecesTypes, new Random(1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelBuilder.BuildRandom(boxSize, boxesAmount, emptyBoxes, piecesTypes));
    }

    // Beside the refused shapes above: a board with no solved tube exists, if only just, and is found.
    [Theory]
    [InlineData(2, 4, 0, 2)]
    [InlineData(2, 5, 1, 2)]
    [InlineData(3, 3, 0, 2)]
    [InlineData(2, 3, 0, 3)]
    public void The_tightest_shapes_that_can_come_out_unsolved_do(int boxSize, int boxesAmount, int emptyBoxes, int piecesTypes)
    {
        // In the row with 3 tubes of 3 and 2 types there are 6 and 3 pieces, so the only unsolved
        // deal puts one piece of the second type in each tube.
        var board = LevelBuilder.BuildRandom(boxSize, boxesAmount, emptyBoxes, piecesTypes, new Random(5));

        Assert.DoesNotContain(board.Boxes, box => box.Resolved);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 7)]
    [InlineData(-5, 5)]
    public void Random_range_stays_inside_its_range(int start, int end)
    {
        RandomSeed.RandomInitStateOnce();
        for (int i = 0; i < 500; i++)
            Assert.InRange(RandomSeed.RandomRange(start, end), start, end - 1);
        Assert.True(RandomSeed.done);
    }

    [Fact]
    public void The_global_generator_repeats_its_sequence_for_a_seed()
    {
        GlobalRandom.InitState(7);
        int[] first = Enumerable.Range(0, 20).Select(_ => GlobalRandom.Range(0, 1000)).ToArray();
        GlobalRandom.InitState(7);
        int[] second = Enumerable.Range(0, 20).Select(_ => GlobalRandom.Range(0, 1000)).ToArray();

        Assert.Equal(first, second);
        // The float range may return its upper end, while the integer range below excludes it: -3
        // to 3 gives at most 2.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(GlobalRandom.Range(0.5f, 2f), 0.5f, 2f));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(GlobalRandom.Range(-3, 3), -3, 2));
    }
}
