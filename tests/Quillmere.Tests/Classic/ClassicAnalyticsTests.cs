/*
 * Checks the analytics events sent when a classic level is won or replayed. ClassicRun sets stored
 * progress and plays the level, while RecordingAnalytics gathers the events as text for exact
 * comparison, order included.
 */
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Classic;

[Collection(GameCollection.Name)]
public sealed class ClassicAnalyticsTests : IDisposable
{
    // Level index 2 is won in seven moves with three stars.
    const int LevelThree = 2;

    readonly ClassicRun run = new();
    readonly RecordingAnalytics analytics = new();

    public void Dispose()
    {
        run.Dispose();
    }

    /// <summary>
    /// Only stars beyond the stored ones count, at five coins each: from 0 stored, 3 new stars pay
    /// 15; from 2, one pays 5; from 3, none are new and no coin event is sent. The level number is
    /// the index plus one.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "WinningEvent(3,3)", "CoinsWonEvent(StarsWon,15)" })]
    [InlineData(2, new[] { "WinningEvent(3,1)", "CoinsWonEvent(StarsWon,5)" })]
    [InlineData(3, new[] { "WinningEvent(3,0)" })]
    public void A_win_reports_the_level_number_its_new_stars_and_the_coins_paid(int storedStars, string[] events)
    {
        if (storedStars == 0)
            run.SetProgress(lastLevelWon: 1);
        else
            run.SetReplay(LevelThree, bestMoves: 9, storedStars);
        run.OpenGame();

        // The coins are stored with the win, so they are reported with it, and only once.
        run.Solve();
        Assert.Equal(events, analytics.Events);
        // Lets the winning sequence run on, so an event sent again with the prize animation would
        // lengthen the list.
        run.Host.AdvanceSeconds(2.5f);
        Assert.Equal(events, analytics.Events);
    }

    [Fact]
    public void Replay_reports_a_restart_with_the_moves_played()
    {
        run.SetProgress(lastLevelWon: 1);
        run.OpenGame();
        run.Solve();
        run.Host.AdvanceSeconds(2.5f);
        // Drops the events of the win so that only those of the replay remain.
        analytics.Events.Clear();

        run.Host.TapNode(run.WinningButton("Replay"));
        run.Host.Step();
        // The day's missions come between the Replay button and the restart, so they must be left
        // before the event is checked.
        run.LeaveMissions();

        Assert.Equal(["RestartLevelEvent(3,7)"], analytics.Events);
        Assert.Equal(0, run.Board.MovesCount);
    }
}
