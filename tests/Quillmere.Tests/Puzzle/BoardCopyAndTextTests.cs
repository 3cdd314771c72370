/*
 * Checks that a cloned board is independent of its source, that the board's text keeps up with
 * edits, and how a single tube handles overflow and its top run. The tests build a small board,
 * play on it and compare the bracket text, in which a tube's last number is its top piece. They
 * share no state.
 */
using Quillmere.Puzzle;

namespace Quillmere.Tests.Puzzle;

public class BoardCopyAndTextTests
{
    [Fact]
    public void A_copy_shares_nothing_and_starts_without_selection_or_wildcard()
    {
        var board = new SortBoard("""{"boxSize":3,"boxesAmount":4,"boxes":[{"types":[0,1,1]},{"types":[1,0,0]}]}""");
        board.MoveFromTo(0, 2);
        board.SelectBox(1);
        board.SetActiveWildCard(true);

        SortBoard copy = board.Clone();
        // The copy's recorded moves must point at its own tubes; if they still held the source's
        // tubes, the Undo below would change the source board.
        Assert.All(copy.Movements, m => Assert.Same(copy.Boxes[m.From.index], m.From));
        Assert.All(copy.Movements, m => Assert.Same(copy.Boxes[m.To.index], m.To));
        Assert.Equal(-1, copy.Selected);
        Assert.False(copy.IsWildCardActive);
        copy.Undo();
        copy.MoveFromTo(1, 3);
        copy.AddBox();

        Assert.Equal("[0][1,0,0][1,1][]", board.ToString());
        Assert.Equal("(0->2)", board.MovesAsString);
        Assert.Equal(1, board.Selected);
        Assert.True(board.IsWildCardActive);
    }

    [Fact]
    public void The_board_text_lists_every_tube_and_follows_every_change()
    {
        // The tube count comes first, then the capacity: three tubes of two slots.
        var board = new SortBoard(3, 2);
        board.SetBoxPieces([0, 1], 0);
        string before = board.ToString();

        board.SetBoxPieces([1, 0], 1);
        string filled = board.ToString();
        board.AddBox();
        string added = board.StateAsString;
        board.MoveFromTo(0, 2);
        string moved = board.ToString();
        board.Undo();

        Assert.Equal("[0,1][][]", before);
        Assert.Equal("[0,1][1,0][]", filled);
        Assert.Equal("[0,1][1,0][][]", added);
        Assert.Equal("[0][1,0][1][]", moved);
        Assert.Equal("[0,1][1,0][][]", board.ToString());
    }

    [Fact]
    public void A_tube_keeps_only_what_fits_and_knows_its_top_run()
    {
        var box = new Box(3, 0);
        // Four pieces meet three slots, so the last 1 is dropped. The top run of 1s is then two
        // long, and the 2 below keeps the tube unresolved.
        box.SetBoxPieces([2, 1, 1, 1]);

        Assert.Equal("[2,1,1]", box.ToString());
        Assert.Equal(2, box.PiecesToMove);
        Assert.False(box.Resolved);
        Assert.Equal(1, box.Pull()!.type);
        box.Push(new Piece(1));
        Assert.Equal(new[] { 2, 1, 1 }, box.Clone().Types);
        Assert.Null(new Box(3, 1).Pull());
    }
}
