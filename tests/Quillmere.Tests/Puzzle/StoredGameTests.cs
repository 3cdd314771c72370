/*
 * Checks which stored games TryFromStateJson accepts. Missing text and damaged text both give
 * false and a null board, but damage also writes one log line with the reason. A history counts as
 * damaged when undoing it would overfill a tube or take from an empty one, and two sound games
 * mark the other side of that rule.
 */
using Quillmere.Engine.Core;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

[Collection(GameCollection.Name)]
public sealed class StoredGameTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("not json", "stored game ignored: stored game JSON does not parse")]
    [InlineData("""{"board":{"boxSize":2,"boxesAmount":1,"boxes":[{"types":[0]},{"types":[1]}]},"moves":[],"selected":-1}""",
        "stored game ignored: boxes lists 2 tubes but boxesAmount is 1")]
    // Undoing the move would put three pieces into a tube of two.
    [InlineData("""{"board":{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0,1]},{"types":[1]}]},"moves":[{"f":0,"t":1,"a":1}],"selected":-1}""",
        "stored game ignored: move 0 cannot be undone from the stored tubes")]
    // Undoing the move would take a piece from an empty tube.
    [InlineData("""{"board":{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0,1]},{"types":[]}]},"moves":[{"f":0,"t":1,"a":1}],"selected":-1}""",
        "stored game ignored: move 0 cannot be undone from the stored tubes")]
    public void A_missing_or_damaged_stored_game_reads_as_none_with_a_log_line(string? json, string? logged)
    {
        var lines = new List<string>();
        void Record(LogLevel level, string line) => lines.Add(line);
        // Log is static, so the listener and the console setting are put back in finally, even
        // when an assertion fails.
        Log.WriteToConsole = false;
        Log.LineWritten += Record;
        try
        {
            Assert.False(SortBoard.TryFromStateJson(json, out SortBoard? board));
            Assert.Null(board);
        }
        finally
        {
            Log.LineWritten -= Record;
            Log.WriteToConsole = true;
        }
        // Null means silence: having no stored game is not reported. StartsWith lets detail follow
        // the expected reason.
        if (logged == null)
            Assert.Empty(lines);
        else
            Assert.StartsWith(logged, Assert.Single(lines));
    }

    [Fact]
    public void A_history_whose_undo_fills_a_tube_exactly_is_sound()
    {
        // Undoing takes one piece from tube 1 and returns it to tube 0: [0] and [1,1] become [0,1]
        // and [1], just at the limit of two.
        const string json = """{"board":{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0]},{"types":[1,1]}]},"moves":[{"f":0,"t":1,"a":1}],"selected":-1}""";
        Assert.True(SortBoard.TryFromStateJson(json, out SortBoard? restored));
        Assert.Equal(1, restored.MovementsCount);
    }

    [Fact]
    public void A_sound_stored_game_is_restored()
    {
        // boxesAmount is 3 with two tubes listed, so tube 2 starts empty and can take the 1 from
        // tube 0.
        var board = new SortBoard("""{"boxSize":2,"boxesAmount":3,"boxes":[{"types":[0,1]},{"types":[1,0]}]}""");
        board.MoveFromTo(0, 2);

        Assert.True(SortBoard.TryFromStateJson(board.ToStateJson(), out SortBoard? restored));
        Assert.Equal("[0][1,0][1]", restored.ToString());
        Assert.Equal(1, restored.MovementsCount);
    }
}
