/*
 * Plays levels on a real GameBoard through BoardScreen and checks that views, model, move counter,
 * power-up stock and win calls agree. Tests set the stock they need, build a level from JSON, then
 * act by taps or by calling the board's power-up methods. Tube contents are listed bottom to top,
 * so the last number is the piece that moves first. Motions and tip answers need frames to run,
 * which is why tests settle or run the host before checking views or results.
 */
using Quillmere.Economy;
using Quillmere.Game.Board;
using Quillmere.Puzzle;
using Quillmere.Shell;

namespace Quillmere.Tests.Game;

/// <summary>
/// Stock and coins live in static persistence classes. xUnit does not run tests of one collection
/// in parallel, so those tests cannot disturb each other's values.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class GameBoardTests : IDisposable
{
    // Two tubes of a 3-tube board, solved by (0->2),(1->0),(1->2)... any route: the catalogue's first level.
    const string FirstLevel = "{\"boxSize\":3,\"boxesAmount\":3,\"boxes\":[{\"types\":[0,0,1]},{\"types\":[1,1,0]}]}";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// screen and store, and Dispose releases them afterwards.
    /// </summary>
    readonly BoardScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void TapsPlayALevelToResolvedAndEveryResolvingTapCallsTheFlow()
    {
        screen.Build(FirstLevel, minSteps: 3);
        // The solver gets a clone, so the board being played stays at its start whatever the
        // search does.
        var route = new SolveSortPuzzle2().Solve(screen.Board.Board!.Clone(), 1000)!.Moves;
        for (int i = 0; i < route.Count; i++)
        {
            // Checked before each move, so a win reported before the last move of the route fails
            // here.
            Assert.Equal(0, screen.Wins);
            screen.Tap(route[i].From);
            screen.Tap(route[i].To);
            screen.Settle();
            screen.AssertViewsMirrorModel();
        }
        Assert.True(screen.Board.Resolved);
        Assert.Equal(1, screen.Wins);
        // The goal shown is one more than minSteps: 3 gives 4 here, and 10 gives 11 in the tests
        // below.
        Assert.Equal($"{route.Count}/4", screen.Moves.Text);

        // A tap on a completed tube is refused and never reaches the winning check; one on an empty tube does.
        int completed = Enumerable.Range(0, 3).First(i => screen.Board.GetBox(i).Resolved);
        // The level has three pieces of each of two types, so once solved, two tubes are complete
        // and one is empty.
        int empty = Enumerable.Range(0, 3).First(i => screen.Board.GetBox(i).IsEmpty);
        screen.Tap(completed);
        Assert.Equal(1, screen.Wins);
        screen.Tap(empty);
        Assert.Equal(2, screen.Wins);
    }

    /// <summary>
    /// With a fewest of 10, up to one extra move keeps three stars, two or three extra give two,
    /// and the fourth leaves one.
    /// </summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(11, 3)]
    [InlineData(12, 2)]
    [InlineData(13, 2)]
    [InlineData(14, 1)]
    public void StarsFollowTheMovesAboveTheLevelsFewest(int moves, int stars) => Assert.Equal(stars, GameBoard.StarsWon(moves, 10));

    [Fact]
    public void TheCounterShowsMovesAgainstTheGoalAlsoForAResumedGame()
    {
        screen.Build(FirstLevel, minSteps: 10);
        Assert.Equal("0/11", screen.Moves.Text);
        // Moves the top 1 of tube 0 onto the empty tube 2, without taps. The state is taken before
        // DestroyLevel, while the level still exists, and the rebuilt board must count that move.
        screen.Board.DoMoveFromTo(0, 2);
        var stored = screen.Board.GetBoardStateModel();
        screen.Board.DestroyLevel();
        screen.Build(FirstLevel, minSteps: 10, state: stored);
        Assert.Equal("1/11", screen.Moves.Text);
        screen.AssertViewsMirrorModel();
    }

    [Fact]
    public void UndoOfAPartialMoveBringsBackExactlyTheMovedPieces()
    {
        screen.SetStock(undos: 1);
        // The run of three 1s only has room for one on the second tube.
        screen.Build("{\"boxSize\":4,\"boxesAmount\":3,\"boxes\":[{\"types\":[0,1,1,1]},{\"types\":[2,2,1]},{\"types\":[2,0,0]}]}");
        // Tube 1 holds three of four, so one of the three 1s fits and the move records an amount
        // of 1. Undo has to rely on that amount: returning the whole run of equal pieces by type
        // could be wrong on other boards.
        screen.Tap(0);
        screen.Tap(1);
        Assert.Equal(1, screen.Board.Board!.LastMovement!.Amount);
        screen.Settle();
        screen.AssertViewsMirrorModel();

        screen.Tap(2); // a selection open when the undo comes is put down first
        screen.Board.Undo();
        screen.Settle();
        Assert.False(screen.Board.IsSelectedToPull);
        Assert.Equal([0, 1, 1, 1], screen.Board.GetBox(0).Types);
        Assert.Equal([2, 2, 1], screen.Board.GetBox(1).Types);
        // Undo takes the move off the counter as well as using up one from the stock.
        Assert.Equal("0/11", screen.Moves.Text);
        Assert.Equal(0, BoardScreen.Stock.undos);
        Assert.Equal(1, screen.Board.WinningContext.usedUndos);
        screen.AssertViewsMirrorModel();

        screen.Board.Undo(); // no stock, no move: nothing
        Assert.Equal(1, screen.Board.WinningContext.usedUndos);
    }

    [Fact]
    public void ASecondAddedTubeInOneLevelIsRefused()
    {
        // Three in stock, so the second refusal cannot come from running out; stock drops only to
        // 2.
        screen.SetStock(addTubes: 3);
        screen.Build(FirstLevel);
        Assert.True(screen.Board.IsInteractable(GameBoard.AddBoxAction));
        screen.Board.AddBox(0);
        screen.Board.AddBox(0);
        // The views and the model each keep their own list of tubes, so both are counted.
        Assert.Equal(4, screen.Board.Boxes.Count);
        Assert.Equal(4, screen.Board.Board!.BoxesCount);
        Assert.Equal(2, BoardScreen.Stock.addTubes);
        Assert.Equal(1, screen.Board.WinningContext.addedBoxes);
        Assert.False(screen.Board.IsInteractable(GameBoard.AddBoxAction));
        // No move has been made and no undos are in stock, so undo is not offered.
        Assert.False(screen.Board.IsInteractable("undo"));
    }

    // Tube 0's top 1 may only go onto tube 1 (top 2) with the wildcard.
    const string WildLevel = "{\"boxSize\":3,\"boxesAmount\":3,\"boxes\":[{\"types\":[0,0,1]},{\"types\":[1,2]},{\"types\":[2,0,1]}]}";

    [Fact]
    public void ArmingAndDisarmingChargesNothingButAnArmedMoveSpendsOne()
    {
        screen.SetStock(wildCards: 2);
        screen.Build(WildLevel);
        // The first call arms the wildcard and the second disarms it. Stock stays at 2, yet
        // usedWildcards rises with both calls, so it does not measure what was spent.
        screen.Board.UseWildCard();
        screen.Board.UseWildCard();
        Assert.Equal(2, BoardScreen.Stock.wildCards);
        Assert.Equal(2, screen.Board.WinningContext.usedWildcards);

        // Armed again, the 1 lands on top of the 2, which the usual rule forbids. Only this
        // completed move takes one from the stock, 2 to 1, and it disarms the wildcard.
        screen.Board.UseWildCard();
        screen.Tap(0);
        screen.Tap(1);
        Assert.IsType<MovedToCommand>(screen.Board.LastCommand);
        Assert.Equal([1, 2, 1], screen.Board.GetBox(1).Types);
        Assert.Equal(1, BoardScreen.Stock.wildCards);
        Assert.False(screen.Board.IsWildCardActive);
    }

    [Fact]
    public void AnArmedWildcardIsDisarmedWhenCoinsFallBelowItsPrice()
    {
        screen.SetStock(wildCards: 1);
        // Data is loaded before the coins are set, since a later load could replace the value.
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins = 40;
        // With 40 coins against a price of 50 the wildcard cannot stay armed, even though one is
        // in stock. The second tap therefore follows the usual rule and only puts the selection
        // down.
        screen.Board.wildCardTagPrice = 50;
        screen.Build(WildLevel);
        screen.Board.UseWildCard();
        screen.Tap(0);
        screen.Tap(1);
        Assert.IsType<DeselectedSelectedCommand>(screen.Board.LastCommand);
        Assert.False(screen.Board.IsWildCardActive);
        Assert.Equal(1, BoardScreen.Stock.wildCards);
    }

    [Fact]
    public void ATipIsSolvedOffTheMainThreadAndReplayedAsTwoTaps()
    {
        screen.SetStock(tips: 1);
        screen.Build(FirstLevel, minSteps: 3);
        screen.Tap(1); // open selection: the tip puts it down first
        screen.Board.Tip();
        // The controls are locked as soon as the tip is asked for and stay so until its answer has
        // been handled.
        Assert.False(screen.Controls.Interactable);
        // Frames have to run for the answer to reach the board, since the search works on another
        // thread.
        Assert.True(screen.Host.RunUntil(() => !screen.Board.IsTipRunning));
        Assert.True(screen.Controls.Interactable);
        Assert.IsType<MovedToCommand>(screen.Board.LastCommand);
        Assert.Equal(1, screen.Board.MovesCount);
        Assert.Equal(0, BoardScreen.Stock.tips);
        Assert.Equal(1, screen.Board.WinningContext.usedTips);
        Assert.Empty(SimpleDialog.Open);
        screen.Settle();
        screen.AssertViewsMirrorModel();
    }

    [Fact]
    public void ATipOnABoardWithNoWayOutSaysSoAndStillCostsATip()
    {
        screen.SetStock(tips: 2);
        // Both tubes are full, so no piece has anywhere to go and the search ends without a route.
        screen.Build("{\"boxSize\":2,\"boxesAmount\":2,\"boxes\":[{\"types\":[0,1]},{\"types\":[1,0]}]}");
        screen.Board.Tip();
        Assert.True(screen.Host.RunUntil(() => !screen.Board.IsTipRunning));
        // Compares the localisation key instead of the shown text, so the check does not depend on
        // the language.
        Assert.Equal(GameBoard.NoSolutionKey, Assert.Single(SimpleDialog.Open).title.GetComponent<LocalizedText>()!.Key);
        Assert.Equal(0, screen.Board.MovesCount);
        // The search itself is charged: stock goes from 2 to 1 although no move is made.
        Assert.Equal(1, BoardScreen.Stock.tips);
        Assert.True(screen.Controls.Interactable);
    }

    [Fact]
    public void ATipWhoseLevelWasReplacedBeforeItsAnswerCameIsDroppedAndCostsNothing()
    {
        screen.SetStock(tips: 1);
        screen.Build(FirstLevel, minSteps: 3);
        screen.Board.Tip();
        // No frame runs between the tip and the next level, so the answer can only arrive for the new board.
        screen.Board.DestroyLevel();
        screen.Build(FirstLevel, minSteps: 3);
        // Waits for the tip to end before checking, since a late answer applied to the new board
        // would otherwise go unnoticed. The new level is the same puzzle, so a stale move could
        // well be legal on it.
        Assert.True(screen.Host.RunUntil(() => !screen.Board.IsTipRunning));
        screen.Settle();
        Assert.Equal(0, screen.Board.MovesCount);
        Assert.Equal(1, BoardScreen.Stock.tips);
        Assert.Equal(0, screen.Board.WinningContext.usedTips);
        Assert.Empty(SimpleDialog.Open);
        Assert.True(screen.Controls.Interactable);
    }

    [Fact]
    public void ALevelWithMoreTypesThanThePieceSetHasLooksIsRefusedByName()
    {
        // Calls BuildLevel directly because the screen's own Build passes a fixed level number; 41
        // has to reappear in the message. Type 20 is the one the piece set has no look for.
        var e = Assert.Throws<InvalidLevelException>(() => screen.Board.BuildLevel(
            new Level { jsonLevel = "{\"boxSize\":1,\"boxesAmount\":2,\"boxes\":[{\"types\":[20]},{\"types\":[3]}]}" }, null, 41, 0));
        Assert.Contains("level 41", e.Message);
        // A refused level must leave no tube views behind.
        Assert.Empty(screen.Board.Boxes);
    }
}
