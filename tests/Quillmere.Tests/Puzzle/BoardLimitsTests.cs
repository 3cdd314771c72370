/*
 * Feeds boards at and just past BoardLimits to both readers, the sized constructor and AddBox. The
 * helpers assemble JSON text by hand, since a board past the limits cannot be constructed and then
 * serialized. Broken JSON must raise InvalidLevelException naming the rule, while sizes exceeded
 * from code raise ArgumentOutOfRangeException or InvalidOperationException.
 */
using System.Text;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

/// <summary>Boards far beyond any level are refused as broken levels, before they cost time or memory.</summary>
public class BoardLimitsTests
{
    static string Tubes(int count, string tube) => string.Join(",", Enumerable.Repeat(tube, count));

    /// <summary>
    /// Moves alternate between 0 to 1 and 1 to 0 with one piece each, so undoing them from the end
    /// passes a single piece back and forth. One free slot per tube is enough, however long the
    /// history.
    /// </summary>
    static string History(int moves)
    {
        var text = new StringBuilder();
        for (int i = 0; i < moves; i++)
            text.Append(i == 0 ? "" : ",").Append(i % 2 == 0 ? "{\"f\":0,\"t\":1,\"a\":1}" : "{\"f\":1,\"t\":0,\"a\":1}");
        return text.ToString();
    }

    /// <summary>
    /// 101, 65 and 256 are fixed numbers, so raising a limit to reach one of them makes that row
    /// fail. The last row is about 4.2 million characters long (300,000 tubes of 13 plus commas).
    /// It also exceeds its own boxesAmount of 2, yet the message must be about length, so length
    /// has to be checked first.
    /// </summary>
    public static TheoryData<string, string> OversizedLevels => new()
    {
        { "{\"boxSize\":4,\"boxesAmount\":2147483647,\"boxes\":[]}", "boxesAmount" },
        { "{\"boxSize\":4,\"boxesAmount\":101,\"boxes\":[]}", "boxesAmount" },
        { "{\"boxSize\":2147483647,\"boxesAmount\":1,\"boxes\":[]}", "boxSize" },
        { "{\"boxSize\":65,\"boxesAmount\":1,\"boxes\":[]}", "boxSize" },
        { "{\"boxSize\":2,\"boxesAmount\":2,\"boxes\":[{\"types\":[256]}]}", "piece type 256" },
        { "{\"boxSize\":2,\"boxesAmount\":2,\"boxes\":[" + Tubes(300_000, "{\"types\":[0]}") + "]}", "characters long" },
    };

    [Theory]
    [MemberData(nameof(OversizedLevels))]
    public void Oversized_levels_and_stored_games_are_refused_as_broken(string level, string rule)
    {
        Assert.Contains(rule, Assert.Throws<InvalidLevelException>(() => new SortBoard(level)).Message);
        // The same level wrapped in a stored game must name the same rule; TryFromStateJson
        // answers false instead of throwing.
        string state = "{\"board\":" + level + ",\"moves\":[],\"selected\":-1}";
        Assert.Contains(rule, Assert.Throws<InvalidLevelException>(() => SortBoard.FromStateJson(state)).Message);
        Assert.False(SortBoard.TryFromStateJson(state, out _));
    }

    [Fact]
    public void The_largest_board_within_every_limit_reads_back_with_its_whole_history()
    {
        // One slot short of full, so that an undo has room to put a piece back.
        string full = "{\"types\":[" + string.Join(",", Enumerable.Repeat(BoardLimits.MaxPieceType, BoardLimits.MaxTubeCapacity - 1)) + "]}";
        string level = "{\"boxSize\":" + BoardLimits.MaxTubeCapacity + ",\"boxesAmount\":" + BoardLimits.MaxTubes
            + ",\"boxes\":[" + Tubes(BoardLimits.MaxTubes, full) + "]}";
        string state = "{\"board\":" + level + ",\"moves\":[" + History(BoardLimits.MaxMoves) + "],\"selected\":0}";

        SortBoard board = SortBoard.FromStateJson(state);

        Assert.Equal(BoardLimits.MaxTubes, board.BoxesCount);
        Assert.Equal(BoardLimits.MaxMoves, board.MovementsCount);
        Assert.Equal(board.ToStateJson(), SortBoard.FromStateJson(board.ToStateJson()).ToStateJson());
        var longer = "{\"board\":" + level + ",\"moves\":[" + History(BoardLimits.MaxMoves + 1) + "],\"selected\":0}";
        Assert.Contains("history", Assert.Throws<InvalidLevelException>(() => SortBoard.FromStateJson(longer)).Message);
    }

    [Fact]
    public void A_board_at_the_tube_limit_takes_no_more_tubes()
    {
        // Starts one below the limit: the first AddBox reaches it, the second throws and must
        // leave the count unchanged.
        var board = new SortBoard(BoardLimits.MaxTubes - 1, 4);
        board.AddBox();

        Assert.Throws<InvalidOperationException>(board.AddBox);
        Assert.Equal(BoardLimits.MaxTubes, board.BoxesCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => new SortBoard(BoardLimits.MaxTubes + 1, 4));
    }
}
