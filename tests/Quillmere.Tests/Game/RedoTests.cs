/*
 * Checks redo on the board itself and then through its keys. RedoTests works on a bare board
 * screen with small levels written in place, giving out stock before each level is built because
 * every undo spends one. RedoKeysTests opens the real game and sends key presses to it. Both
 * compare BoardState strings and move counts taken before and after, letting the motion settle
 * before they look.
 */
using Quillmere.Engine.Backends;
using Quillmere.Engine.Input;
using Quillmere.Game.Board;
using Quillmere.Tests.Classic;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Game;

/// <summary>Redo replays what undo took back, costs nothing, and forgets it all once the player moves.</summary>
[Collection(GameCollection.Name)]
public sealed class RedoTests : IDisposable
{
    // Two filled tubes and two empty ones: (0->2) and (1->3) are legal one after the other.
    const string Level = "{\"boxSize\":3,\"boxesAmount\":4,\"boxes\":[{\"types\":[0,0,1]},{\"types\":[1,1,0]}]}";

    readonly BoardScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// A refused move leaves the source tube lifted, so the assertion stops the test here and names
    /// the pair, before a later count goes wrong for no clear reason.
    /// </summary>
    void Move(int from, int to)
    {
        screen.Board.DoMoveFromTo(from, to);
        screen.Settle();
        Assert.False(screen.Board.IsSelectedToPull, $"({from}->{to}) made no move");
    }

    [Fact]
    public void Undone_moves_come_back_newest_first_at_no_cost_and_stop_at_the_first_undone()
    {
        screen.SetStock(undos: 5);
        screen.Build(Level);
        string start = screen.Board.BoardState;
        Move(0, 2);
        Move(1, 3);
        string afterTwo = screen.Board.BoardState;

        // The second undo comes without waiting for the first to settle, and both must still
        // count.
        screen.Board.Undo();
        screen.Board.Undo();
        screen.Settle();
        Assert.Equal(start, screen.Board.BoardState);
        Assert.Equal(2, screen.Board.RedoCount);

        screen.Board.Redo();
        screen.Settle();
        // One redo brings back one move: the count goes from 0 to 1 here and to 2 after the next.
        Assert.Equal(1, screen.Board.MovesCount);
        screen.Board.Redo();
        screen.Settle();
        Assert.Equal(afterTwo, screen.Board.BoardState);
        Assert.Equal(2, screen.Board.MovesCount);
        // The model is right by now; this checks that the drawn pieces followed it.
        screen.AssertViewsMirrorModel();

        // Nothing left to replay: a third redo changes nothing; the two undos were the only stock spent.
        Assert.False(screen.Board.CanRedo);
        Assert.False(screen.Board.IsInteractable(GameBoard.RedoAction));
        screen.Board.Redo();
        Assert.Equal(afterTwo, screen.Board.BoardState);
        Assert.Equal(3, BoardScreen.Stock.undos);
        // Redo does not give back the undos: the win still records both as used.
        Assert.Equal(2, screen.Board.WinningContext.usedUndos);
    }

    [Fact]
    public void A_move_of_the_players_own_after_undo_forgets_what_was_undone()
    {
        screen.SetStock(undos: 5);
        screen.Build(Level);
        Move(0, 2);
        Move(1, 3);
        screen.Board.Undo();
        screen.Board.Undo();
        screen.Settle();
        Assert.True(screen.Board.IsInteractable(GameBoard.RedoAction));

        // Both undos have brought the board back to its start, where tube 2 is empty, so this is a
        // legal move that differs from the two undone.
        Move(1, 2);
        Assert.Equal(0, screen.Board.RedoCount);
        Assert.False(screen.Board.CanRedo);
        screen.Board.Redo();
        // Only the player's own move counts; the redo before it found nothing to replay.
        Assert.Equal(1, screen.Board.MovesCount);
    }

    // Tube 0's top 1 may only go onto tube 1 (top 2) with the wildcard; tube 3 is empty.
    const string WildLevel = "{\"boxSize\":3,\"boxesAmount\":4,\"boxes\":[{\"types\":[0,0,1]},{\"types\":[1,2]},{\"types\":[2,0,1]}]}";

    [Fact]
    public void A_move_the_wildcard_made_is_not_replayed_and_an_armed_wildcard_is_neither_spent_nor_lost()
    {
        screen.SetStock(undos: 2, wildCards: 2);
        screen.Build(WildLevel);
        // Armed first, since a 1 does not go onto a 2 without it; the move then takes the stock
        // from 2 to 1.
        screen.Board.UseWildCard();
        Move(0, 1);
        Assert.Equal(1, BoardScreen.Stock.wildCards);
        screen.Board.Undo();
        screen.Settle();
        // Replaying it would be a wildcard move for nothing.
        Assert.Equal(1, screen.Board.RedoCount);
        // The move is still remembered, so RedoCount is 1, yet CanRedo refuses it: the two do not
        // say the same thing.
        Assert.False(screen.Board.CanRedo);
        screen.Board.Redo();
        Assert.Equal(0, screen.Board.MovesCount);

        // A legal move undone and redone while the wildcard is armed keeps the wildcard armed and unspent.
        Move(0, 3);
        screen.Board.Undo();
        screen.Settle();
        // Armed only after the undo, so the move being replayed was made without it.
        screen.Board.UseWildCard();
        screen.Board.Redo();
        screen.Settle();
        Assert.Equal(1, screen.Board.MovesCount);
        Assert.True(screen.Board.IsWildCardActive);
        // Still the 1 left after the first wildcard move.
        Assert.Equal(1, BoardScreen.Stock.wildCards);
    }

    [Fact]
    public void A_redo_that_resolves_the_board_reports_one_win_and_nothing_is_left_to_redo()
    {
        screen.SetStock(undos: 1);
        // One move from resolved.
        screen.Build("{\"boxSize\":2,\"boxesAmount\":3,\"boxes\":[{\"types\":[0,0]},{\"types\":[1]},{\"types\":[1]}]}");
        // Puts the two 1s together in tube 2, which fills it and resolves the board.
        Move(1, 2);
        Assert.Equal(1, screen.Wins);
        screen.Board.Undo();
        screen.Settle();
        screen.Board.Redo();
        screen.Settle();
        Assert.True(screen.Board.Resolved);
        // Wins counts reports, and undoing does not lower it: one for the first win and one for
        // the redo.
        Assert.Equal(2, screen.Wins);
        Assert.False(screen.Board.CanRedo);
        screen.Board.Redo();
        Assert.Equal(2, screen.Wins);
    }

    [Fact]
    public void A_rebuilt_level_has_nothing_to_redo()
    {
        screen.SetStock(undos: 1);
        screen.Build(Level);
        Move(0, 2);
        // Leaves one move to redo, so the zero at the end can only come from the rebuild.
        screen.Board.Undo();
        screen.Board.DestroyLevel();
        screen.Build(Level);
        Assert.Equal(0, screen.Board.RedoCount);
    }
}

/// <summary>Ctrl+Y and Ctrl+Shift+Z press the redo button beside undo.</summary>
[Collection(GameCollection.Name)]
public sealed class RedoKeysTests : IDisposable
{
    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(Key.Y, KeyModifiers.Control)]
    [InlineData(Key.Z, KeyModifiers.Control | KeyModifiers.Shift)]
    public void The_redo_keys_replay_the_move_ctrl_z_took_back(Key key, KeyModifiers modifiers)
    {
        run.SetProgress(lastLevelWon: 8);
        run.OpenGame();
        var (from, to) = AuthoredSteps.Of(run.Board.CurrentLevel!).First();
        // Made directly on the board, so that only the undo and redo keys are being tested.
        run.Board.DoMoveFromTo(from, to);
        run.Host.AdvanceSeconds(0.6f);
        string moved = run.Board.BoardState;
        run.Host.PressKey(Key.Z, KeyModifiers.Control);
        run.Host.AdvanceSeconds(0.6f);
        Assert.Equal(0, run.Board.MovesCount);

        run.Host.PressKey(key, modifiers);
        run.Host.AdvanceSeconds(0.6f);
        // Ctrl+Shift+Z must not be read as Ctrl+Z: with no move left to undo, the count would stay
        // at 0.
        Assert.Equal(1, run.Board.MovesCount);
        Assert.Equal(moved, run.Board.BoardState);
    }
}
