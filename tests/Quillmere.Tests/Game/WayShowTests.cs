/*
 * Checks the feature that plays a level's solution for the player: what it costs, when it is
 * refused or free, and how it gives the board back. Tests set progress and tips before opening the
 * game, then use Ask, which starts the show and runs frames until there is a way to look at. From
 * there the moves play themselves as time advances.
 */
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Game.Way;
using Quillmere.Tests.Classic;

namespace Quillmere.Tests.Game;

/// <summary>"Show me" on the classic screen: its price, its controls, and the win it can lead to.</summary>
[Collection(GameCollection.Name)]
public sealed class WayShowTests : IDisposable
{
    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    WayShow Way => SceneManager.FindObjectOfType<WayShow>()!;

    /// <summary>
    /// Loads first, so that only the tips change in what is saved.
    /// </summary>
    static void SetTips(int tips)
    {
        PowerUpPersistence.LoadData();
        PowerUpPersistence.data.tips = tips;
        PowerUpPersistence.SaveData();
    }

    void Ask()
    {
        Way.Show();
        // The way is not there at once; the wait ends when it is found or when the show gives up,
        // so callers still check ShownWay.
        Assert.True(run.Host.RunUntil(() => Way.ShownWay != null || !Way.IsShowing));
    }

    [Fact]
    public void The_way_costs_three_tips_once_and_played_out_wins_the_level_in_its_fewest_moves()
    {
        run.SetProgress(lastLevelWon: 8);
        SetTips(4);
        run.OpenGame();
        int fewest = run.Board.CurrentLevel!.minSteps;

        Ask();
        Assert.True(Way.ShownWay!.IsShortest);
        Assert.Equal(fewest, Way.ShownWay.Moves.Count);
        // 4 tips less the price of 3; the same 1 is expected after the win, so playing the moves
        // out costs nothing more.
        Assert.Equal(1, PowerUpPersistence.data.tips);
        Assert.Equal(WayShow.TipsPrice, run.Board.WinningContext.usedTips);
        // The tubes take no taps while the show runs, so the player cannot disturb the planned
        // moves.
        Assert.All(run.Board.Boxes, box => Assert.False(box.Interactable));

        Assert.True(run.Host.RunUntil(() => run.Board.Resolved, 60));
        Assert.Equal(fewest, run.Board.MovesCount);
        Assert.Equal(9, LevelWonPersistence.GetLastLevelWon());
        Assert.False(Way.IsShowing);
        Assert.Equal(1, PowerUpPersistence.data.tips);
    }

    [Fact]
    public void Without_the_price_at_hand_it_is_refused_and_on_a_level_won_with_three_stars_it_is_free()
    {
        run.SetReplay(levelIndex: 10, bestMoves: 30, bestStars: 2);
        // One short of the price.
        SetTips(2);
        run.OpenGame();
        Assert.False(Way.CanShow);
        Way.Show();
        Assert.False(Way.IsShowing);

        // The old board goes before the replay is set again with three stars, the one thing that
        // makes the show free.
        run.Board.DestroyLevel();
        run.SetReplay(levelIndex: 10, bestMoves: 30, bestStars: 3);
        run.OpenGame();
        Assert.True(Way.IsFree);
        Ask();
        Assert.NotNull(Way.ShownWay);
        Assert.Equal(2, PowerUpPersistence.data.tips);
        Assert.Equal(0, run.Board.WinningContext.usedTips);
    }

    [Fact]
    public void Pause_one_step_faster_and_the_back_key_taking_over_leave_the_board_to_the_player()
    {
        run.SetProgress(lastLevelWon: 8);
        SetTips(3);
        run.OpenGame();
        Ask();
        // Paused before the first move is due, so three seconds pass without one.
        Way.TogglePause();
        run.Host.AdvanceSeconds(3);
        Assert.Equal(0, run.Board.MovesCount);

        Way.Step();
        run.Host.AdvanceSeconds(1);
        Assert.Equal(1, run.Board.MovesCount);
        // A single step makes its move and leaves the show paused.
        Assert.True(Way.IsPaused);

        Way.Faster();
        Assert.Equal(2, Way.Speed);
        Way.TogglePause();
        // At speed 2 a move is due after half the usual time; the extra 0.05 s covers the frame it
        // falls in.
        run.Host.AdvanceSeconds(WayShow.SecondsPerMove / 2 + 0.05f);
        Assert.Equal(2, run.Board.MovesCount);

        // Back ends the show but not the level: the two moves already made stay on the board.
        run.Host.PressBack();
        run.Host.Step(2);
        Assert.False(Way.IsShowing);
        run.Host.AdvanceSeconds(3);
        Assert.Equal(2, run.Board.MovesCount);
        Assert.False(run.Board.Resolved);
        // The player plays on from there: the tubes take taps again.
        Assert.All(run.Board.Boxes, box => Assert.True(box.Interactable));
    }

    [Fact]
    public void The_lessons_do_not_offer_it()
    {
        run.SetProgress(lastLevelWon: -1);
        // More than the price, so the refusal comes from the lesson and not from a lack of tips.
        SetTips(9);
        run.OpenGame();
        Assert.False(Way.CanShow);
    }
}
