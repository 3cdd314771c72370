/*
 * Pins the two JSON forms of a board, the field order of the catalogue records and the rules the
 * readers enforce. The level form, written by ToJson and read by the SortBoard constructor,
 * carries capacity, tube count and filled tubes. The state form, written by ToStateJson and read
 * by FromStateJson, wraps a board with its moves and selection. Expected strings are compared
 * exactly, so renaming or reordering a serialized field breaks these tests. Refusals are checked
 * by exception type and by a fragment of the message.
 */
using Quillmere.Engine.Storage;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

public class BoardJsonTests
{
    [Theory]
    [InlineData("""{"boxSize":3,"boxesAmount":3,"boxes":[{"types":[0,1,0]},{"types":[1,0,1]}]}""")]
    [InlineData("""{"boxSize":4,"boxesAmount":5,"boxes":[{"types":[0,1,2,3]},{"types":[3,2,1,0]},{"types":[1]}]}""")]
    [InlineData("""{"boxSize":1,"boxesAmount":1,"boxes":[]}""")]
    public void Level_json_reads_back_to_the_same_text(string json)
    {
        // Trailing empty tubes are counted but not listed: in the second row three lists and a
        // boxesAmount of 5 stand for three filled tubes and two empty ones.
        Assert.Equal(json, new SortBoard(json).ToJson());
    }

    [Fact]
    public void The_level_form_lists_filled_tubes_only_so_empty_tubes_come_back_last()
    {
        var board = new SortBoard(3, 2);
        board.SetBoxPieces([0, 1], 0);
        // Tube 1 stays empty between two filled ones. The level form leaves it out but still
        // counts it in boxesAmount, so on reading the tubes close up: the one from index 2 lands
        // at index 1 and the empty one goes last.
        board.SetBoxPieces([1, 0], 2);

        string json = board.ToJson();

        Assert.Equal("""{"boxSize":2,"boxesAmount":3,"boxes":[{"types":[0,1]},{"types":[1,0]}]}""", json);
        Assert.Equal("[0,1][1,0][]", new SortBoard(json).ToString());
    }

    [Fact]
    public void The_state_form_lists_every_tube_the_history_and_the_selection()
    {
        var board = new SortBoard("""{"boxSize":3,"boxesAmount":4,"boxes":[{"types":[0,1]},{"types":[1,0,1]},{"types":[0]}]}""");
        // The 1 on top of tube 0 goes to the empty tube 3. The state text must keep tube
        // positions, since moves and selection refer to tubes by index.
        board.MoveFromTo(0, 3);
        board.SelectBox(2);

        Assert.Equal(
            """{"board":{"boxSize":3,"boxesAmount":4,"boxes":[{"types":[0]},{"types":[1,0,1]},{"types":[0]},{"types":[1]}]},"moves":[{"f":0,"t":3,"a":1}],"selected":2}""",
            board.ToStateJson());
    }

    [Fact]
    public void A_stored_game_comes_back_with_its_tubes_history_and_selection_and_the_wildcard_off()
    {
        var board = new SortBoard("""{"boxSize":3,"boxesAmount":4,"boxes":[{"types":[0,1,1]},{"types":[1,0,0]}]}""");
        board.MoveFromTo(0, 2);
        board.MoveFromTo(1, 3);
        board.SelectBox(0);
        board.SetActiveWildCard(true);

        SortBoard restored = SortBoard.FromStateJson(board.ToStateJson());

        Assert.Equal(board.ToString(), restored.ToString());
        Assert.Equal(board.MovesAsString, restored.MovesAsString);
        Assert.Equal(0, restored.Selected);
        Assert.False(restored.IsWildCardActive);
        // Two undos walk back 1->3 and then 0->2, which shows that the restored moves carry the
        // right tubes and amounts: [0][1][1,1][0,0], then [0][1,0,0][1,1][], then the starting
        // board.
        restored.Undo();
        restored.Undo();
        Assert.Equal("[0,1,1][1,0,0][][]", restored.ToString());
    }

    [Fact]
    public void Level_state_and_catalogues_keep_their_field_order()
    {
        // Four different values make two swapped fields show up in the text.
        var state = new LevelState { boxAdded = 1, tipsUsed = 2, wildcardsUsed = 3, undosUsed = 4 };
        var classic = new GameLevels
        {
            LevelGroups = [new LevelGroup { Levels = [new Level { jsonLevel = """{"boxSize":2}""", steps = "(0->2)", minSteps = 1 }] }],
        };

        Assert.Equal("""{"boxAdded":1,"tipsUsed":2,"wildcardsUsed":3,"undosUsed":4}""", JsonRecord.ToJson(state));
        Assert.Equal("""{"LevelGroups":[{"Levels":[{"jsonLevel":"{\"boxSize\":2}","steps":"(0->2)","minSteps":1}]}]}""",
            JsonRecord.ToJson(classic));
        Assert.Equal("""{"startYear":2024,"startMonth":1,"levelsByMonth":[]}""", JsonRecord.ToJson(new ChallengeLevels()));
    }

    /// <summary>
    /// A row breaks one rule, and its second value is the part of the message that tells which
    /// check fired: three pieces in a tube of capacity 2 must report "holds 3 pieces".
    /// </summary>
    [Theory]
    [InlineData("""{"boxSize":2,"boxesAmount":1,"boxes":[{"types":[0]},{"types":[1]}]}""", "boxesAmount")]
    [InlineData("""{"boxSize":-1,"boxesAmount":1,"boxes":[]}""", "boxSize")]
    [InlineData("""{"boxSize":0,"boxesAmount":1,"boxes":[]}""", "boxSize")]
    [InlineData("""{"boxSize":2,"boxesAmount":-2,"boxes":[]}""", "boxesAmount")]
    [InlineData("""{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0,1,1]}]}""", "holds 3 pieces")]
    [InlineData("""{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0,-1]}]}""", "piece type -1")]
    [InlineData("""{"boxSize":2,"boxesAmount":2,"boxes":[{"types":null}]}""", "types")]
    [InlineData("""{"boxSize":2,"boxesAmount":2,"boxes":null}""", "boxes")]
    [InlineData("""{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0,1]""", "does not parse")]
    [InlineData("""[1,2]""", "does not parse")]
    public void Level_json_that_breaks_a_rule_is_refused_naming_the_rule(string json, string rule)
    {
        var error = Assert.Throws<InvalidLevelException>(() => new SortBoard(json));
        Assert.Contains(rule, error.Message);
    }

    /// <summary>
    /// History and selection are checked against the board they come with. A move of 2 into a tube
    /// that holds one piece cannot be undone. Selected 2 is refused both when there are only two
    /// tubes and when tube 2 exists just as the empty tube added to reach a boxesAmount of 3.
    /// </summary>
    [Theory]
    [InlineData("""{"board":{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0]},{"types":[0]}]},"moves":[{"f":0,"t":2,"a":1}],"selected":-1}""", "not two tubes")]
    [InlineData("""{"board":{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0]},{"types":[0]}]},"moves":[{"f":-1,"t":1,"a":1}],"selected":-1}""", "not two tubes")]
    [InlineData("""{"board":{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0]},{"types":[0]}]},"moves":[{"f":0,"t":1,"a":0}],"selected":-1}""", "at least one")]
    [InlineData("""{"board":{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0]},{"types":[0]}]},"moves":[{"f":0,"t":1,"a":2}],"selected":-1}""", "cannot be undone")]
    [InlineData("""{"board":{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0]},{"types":[0]}]},"moves":[],"selected":2}""", "does not exist")]
    [InlineData("""{"board":{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0]},{"types":[]}]},"moves":[],"selected":1}""", "holds no pieces")]
    [InlineData("""{"board":{"boxSize":2,"boxesAmount":3,"boxes":[{"types":[0]},{"types":[0]}]},"moves":[],"selected":2}""", "holds no pieces")]
    [InlineData("""{"board":null,"moves":[],"selected":-1}""", "board is missing")]
    [InlineData("""{"board":{"boxSize":2,"boxesAmount":2,"boxes":[]},"moves":null,"selected":-1}""", "moves")]
    public void A_stored_game_that_breaks_a_rule_is_refused_naming_the_rule(string json, string rule)
    {
        var error = Assert.Throws<InvalidLevelException>(() => SortBoard.FromStateJson(json));
        Assert.Contains(rule, error.Message);
    }
}
