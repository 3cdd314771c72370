/*
 * Plays taps and moves on small boards and checks the returned command, the tube text, the
 * selection, the wildcard and the history. SelectBox selects when nothing is selected; with a tube
 * selected it moves pieces, deselects or shifts the selection. MoveFromTo plays a pair of tubes to
 * the same outcome, and Undo takes back the last move. Boards come from level JSON, in which a
 * tube's last number is its top piece.
 */
using System.Globalization;
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

public class BoardMoveTests
{
    /// <summary>
    /// A top run of two and two empty tubes of four slots, so the whole run fits.
    /// </summary>
    const string Cap4TwoEmpty = """{"boxSize":4,"boxesAmount":3,"boxes":[{"types":[0,1,1]}]}""";
    /// <summary>
    /// A top run of three against two free slots, so a move carries two pieces and leaves one
    /// behind.
    /// </summary>
    const string PartialRun = """{"boxSize":4,"boxesAmount":2,"boxes":[{"types":[0,1,1,1]},{"types":[1,1]}]}""";
    const string OtherTop = """{"boxSize":4,"boxesAmount":2,"boxes":[{"types":[0,1]},{"types":[0,0]}]}""";
    const string FullTarget = """{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[0,1]},{"types":[1,0]}]}""";
    /// <summary>
    /// Tube 1 is full of one type and so resolved; tube 2 is added empty to reach a boxesAmount of
    /// 3.
    /// </summary>
    const string WithResolved = """{"boxSize":2,"boxesAmount":3,"boxes":[{"types":[0,1]},{"types":[1,1]}]}""";

    [Theory]
    // Onto an empty tube the whole top run goes when it fits.
    [InlineData(Cap4TwoEmpty, false, "0,1", "MovedToCommand {movement = Movement {From = 0, To = 1, Amount = 2}}", "[0][1,1][]")]
    // Onto a tube with less room than the run: only what fits, the rest stays.
    [InlineData(PartialRun, false, "0,1", "MovedToCommand {movement = Movement {From = 0, To = 1, Amount = 2}}", "[0,1][1,1,1,1]")]
    // Another top type or a full tube: refused, the selection moves.
    [InlineData(OtherTop, false, "0,1", "DeselectedSelectedCommand {boxIndexDeselected = 0, boxIndexSelected = 1}", "[0,1][0,0]")]
    [InlineData(FullTarget, false, "0,1", "DeselectedSelectedCommand {boxIndexDeselected = 0, boxIndexSelected = 1}", "[0,1][1,0]")]
    [InlineData(WithResolved, false, "0,1", "DeselectedSelectedCommand {boxIndexDeselected = 0, boxIndexSelected = 1}", "[0,1][1,1][]")]
    // The wildcard ignores the types but not the room.
    [InlineData(OtherTop, true, "0,1", "MovedToCommand {movement = Movement {From = 0, To = 1, Amount = 1}}", "[0][0,0,1]")]
    [InlineData(FullTarget, true, "0,1", "DeselectedSelectedCommand {boxIndexDeselected = 0, boxIndexSelected = 1}", "[0,1][1,0]")]
    // Empty and resolved tubes cannot be selected; a second tap deselects.
    [InlineData(Cap4TwoEmpty, false, "2", "none", "[0,1,1][][]")]
    [InlineData(WithResolved, false, "1", "none", "[0,1][1,1][]")]
    [InlineData(Cap4TwoEmpty, false, "0", "SelectedCommand {boxIndexSelected = 0}", "[0,1,1][][]")]
    [InlineData(Cap4TwoEmpty, false, "0,0", "DeselectedCommand {boxIndexDeselected = 0}", "[0,1,1][][]")]
    public void A_tap_answers_with_the_command_and_board_the_rules_give(string json, bool wildCard, string taps, string command, string text)
    {
        var board = new SortBoard(json) { IsWildCardActive = wildCard };

        Command? last = null;
        foreach (string tap in taps.Split(','))
            last = board.SelectBox(int.Parse(tap, CultureInfo.InvariantCulture));

        // Only the answer to the last tap is checked. A tap that does nothing returns null, shown
        // here as "none".
        Assert.Equal(command, last?.ToString() ?? "none");
        Assert.Equal(text, board.ToString());
    }

    [Theory]
    [InlineData(PartialRun, false)]
    [InlineData(Cap4TwoEmpty, true)]
    public void A_move_tells_whether_the_whole_run_left(string json, bool wholeRun)
    {
        var board = new SortBoard(json);
        board.SelectBox(0);
        var moved = Assert.IsType<MovedToCommand>(board.SelectBox(1));

        // PartialRun has three pieces to move and room for two, so the answer is false;
        // Cap4TwoEmpty moves both of its two.
        Assert.Equal(wholeRun, moved.movement!.AllSelectedPiecesMoved());
        Assert.Same(board.LastMovement, moved.movement);
    }

    [Fact]
    public void The_selection_follows_the_taps()
    {
        var board = new SortBoard("""{"boxSize":4,"boxesAmount":3,"boxes":[{"types":[0,1]},{"types":[0,0]}]}""");

        // Tube 0 has a 1 on top and tube 1 a 0, so the second tap is refused as a move and shifts
        // the selection. The third tap moves both 0s into the empty tube, which clears the
        // selection.
        board.SelectBox(0);
        Assert.Equal(0, board.Selected);
        board.SelectBox(1);
        Assert.Equal(1, board.Selected);
        board.SelectBox(2);
        Assert.False(board.IsSelectedToPull);
        Assert.Equal(1, board.MovementsCount);
    }

    [Fact]
    public void The_wildcard_lasts_one_move_and_a_refused_move_keeps_it()
    {
        var board = new SortBoard("""{"boxSize":3,"boxesAmount":3,"boxes":[{"types":[0,1]},{"types":[2,2,2]},{"types":[0,0]}]}""");
        board.SetActiveWildCard(true);

        // Tube 1 has no free slot, so even the wildcard move is refused. The wildcard stays on and
        // the selection shifts to tube 1, although that tube is resolved and a first tap could not
        // select it.
        board.MoveFromTo(0, 1);
        Assert.True(board.IsWildCardActive);
        Assert.Equal(1, board.Selected);

        // A second tap on tube 1 deselects it, so the next move starts with nothing selected.
        board.SelectBox(1);
        board.MoveFromTo(0, 2);
        Assert.False(board.IsWildCardActive);
        Assert.Equal("[0][2,2,2][0,0,1]", board.ToString());
    }

    [Fact]
    public void Each_kind_of_command_is_one_object_reused_by_the_board()
    {
        var board = new SortBoard("""{"boxSize":4,"boxesAmount":4,"boxes":[{"types":[0,1]},{"types":[1,0]}]}""");

        Command? firstSelect = board.SelectBox(0);
        Command? firstMove = board.SelectBox(2);
        Command? secondSelect = board.SelectBox(1);
        Command? secondMove = board.SelectBox(3);

        // The board fills in the same object again, so a command kept from an earlier tap shows
        // the newest values: firstSelect answered the tap on tube 0 and now reads 1. Callers must
        // take what they need before the next tap.
        Assert.Same(firstSelect, secondSelect);
        Assert.Same(firstMove, secondMove);
        Assert.Equal("SelectedCommand {boxIndexSelected = 1}", secondSelect!.ToString());
    }

    [Fact]
    public void Undo_puts_back_exactly_the_pieces_moved_and_forgets_the_move()
    {
        var board = new SortBoard(PartialRun);
        board.MoveFromTo(0, 1);

        // After the move tube 1 holds four 1s, so its top run no longer tells how many came over.
        // Undo has to go by the recorded Amount of 2 to get [1,1] back.
        Movement? undone = board.Undo();

        Assert.Equal(2, undone!.Amount);
        Assert.Equal("[0,1,1,1][1,1]", board.ToString());
        Assert.Equal(0, board.MovementsCount);
        // With an empty history Undo returns null and changes nothing, which lets a loop undo
        // until null.
        Assert.Null(board.Undo());
        Assert.Equal("[0,1,1,1][1,1]", board.ToString());
    }

    [Fact]
    public void Undo_leaves_the_selection_and_does_not_give_back_a_spent_wildcard()
    {
        var board = new SortBoard("""{"boxSize":4,"boxesAmount":3,"boxes":[{"types":[0,1]},{"types":[0,0]},{"types":[2]}]}""");
        board.SetActiveWildCard(true);
        // The 1 lands on a 0, which only the wildcard allows, and that spends it. Tube 2 is
        // selected after the move, so the undo has a selection it must leave alone.
        board.MoveFromTo(0, 1);
        board.SelectBox(2);

        board.Undo();

        Assert.Equal(2, board.Selected);
        Assert.False(board.IsWildCardActive);
        Assert.Equal("[0,1][0,0][2]", board.ToString());
    }

    [Fact]
    public void Undo_that_empties_the_selected_tube_drops_the_selection_and_the_state_reads_back()
    {
        var board = new SortBoard("""{"boxSize":3,"boxesAmount":3,"boxes":[{"types":[0,0,1]},{"types":[1,1,0]}]}""");
        // Taps on 1 and 2 move the 0 into the empty tube, and the next tap selects that tube with
        // its one piece. Undo empties it again. A selection left there would make the state
        // unreadable, because FromStateJson refuses a selected tube that holds no pieces.
        board.SelectBox(1);
        board.SelectBox(2);
        board.SelectBox(2);

        board.Undo();

        Assert.Equal(-1, board.Selected);
        Assert.Equal(board.ToStateJson(), SortBoard.FromStateJson(board.ToStateJson()).ToStateJson());
    }

    /// <summary>
    /// The board has three tubes, so 3 is the first index past the end. MoveFromTo(0, 3) has a
    /// valid source: selecting tube 0 before checking the target would alter the state and fail the
    /// comparison.
    /// </summary>
    public static TheoryData<int[], Action<SortBoard>> OutOfRangeTaps => new()
    {
        { [], board => board.SelectBox(-1) },
        { [], board => board.SelectBox(3) },
        { [0], board => board.SelectBox(3) },
        { [], board => board.MoveFromTo(0, 3) },
        { [], board => board.MoveFromTo(-1, 2) },
        { [1], board => board.MoveFromTo(2, int.MaxValue) },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeTaps))]
    public void A_tube_that_does_not_exist_is_refused_before_anything_changes(int[] earlierTaps, Action<SortBoard> play)
    {
        var board = new SortBoard("""{"boxSize":2,"boxesAmount":3,"boxes":[{"types":[0,1]},{"types":[1,0]}]}""");
        foreach (int tap in earlierTaps)
            board.SelectBox(tap);
        string before = board.ToStateJson();

        Assert.Throws<ArgumentOutOfRangeException>(() => play(board));

        Assert.Equal(before, board.ToStateJson());
    }

    /// <summary>
    /// A board with no pieces counts as resolved. One type alone is not enough: a single 0 in a
    /// tube of two slots leaves the board unresolved.
    /// </summary>
    [Theory]
    [InlineData("""{"boxSize":2,"boxesAmount":2,"boxes":[]}""", true)]
    [InlineData("""{"boxSize":2,"boxesAmount":3,"boxes":[{"types":[1,1]},{"types":[0,0]}]}""", true)]
    [InlineData("""{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[1,1]},{"types":[0]}]}""", false)]
    [InlineData("""{"boxSize":2,"boxesAmount":2,"boxes":[{"types":[1,0]},{"types":[0,1]}]}""", false)]
    public void A_board_is_resolved_when_every_tube_is_empty_or_full_of_one_type(string json, bool resolved)
    {
        Assert.Equal(resolved, new SortBoard(json).Resolved);
    }

    [Fact]
    public void The_history_reads_as_steps_and_pairs()
    {
        var board = new SortBoard("""{"boxSize":2,"boxesAmount":3,"boxes":[{"types":[0,1]},{"types":[1,0]}]}""");
        // The tubes go from [0,1][1,0][] to [0][1,0][1] and then to [0,0][1][1]; the history lists
        // the oldest move first.
        board.MoveFromTo(0, 2);
        board.MoveFromTo(1, 0);

        Assert.Equal("(0->2),(1->0)", board.MovesAsString);
        Assert.Equal([(0, 2), (1, 0)], board.Moves);
        Assert.Equal(0, board.FirstMovement!.From.index);
        Assert.Equal("Movement {From = 1, To = 0, Amount = 1}", board.LastMovement!.ToString());
    }
}
