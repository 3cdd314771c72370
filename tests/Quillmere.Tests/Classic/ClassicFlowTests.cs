/*
 * Plays classic levels through the game screen and checks progress, prizes, navigation and
 * resuming. Each test writes stored progress first, since OpenGame picks its level from it, then
 * solves or leaves the level and reads the store. The winning screen runs over several seconds
 * while the result is stored at once, so tests step different lengths of time to look before,
 * during and after it. Pressing Next goes through the day's missions before it leads anywhere.
 */
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Services.Ads;

using Quillmere.Tests.Support;

namespace Quillmere.Tests.Classic;

[Collection(GameCollection.Name)]
public sealed class ClassicFlowTests : IDisposable
{
    // Level index 2: seven authored steps, minSteps 7, so its solution earns three stars.
    const int LevelThree = 2;
    /// <summary>
    /// Both the move count expected after a solved level and the base from which the replay cases
    /// derive a better or worse stored best.
    /// </summary>
    const int SolutionMoves = 7;

    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_fresh_install_plays_level_1()
    {
        // No progress is set, so the level comes from the defaults of an empty store.
        run.OpenGame();
        Assert.Equal(0, run.Flow.levelIndex);
        Assert.Same(ClassicCatalogue.Levels.GetLevel(0, 0), run.Board.CurrentLevel);
        Assert.False(run.Winning.IsShown);
    }

    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 30)]
    public void A_first_three_star_win_pays_five_coins_a_star_doubled_by_the_offer(bool doubleCoin, int prize)
    {
        // The day's missions are drawn at random and pay with the win: none that this win completes.
        StoredMissions.Quiet();
        // The last level won has index 1, so the game opens index 2.
        run.SetProgress(lastLevelWon: 1);
        if (doubleCoin)
            DoubleCoinPersistence.SetDoubleCoinTime();
        run.OpenGame();
        int before = ClassicRun.Coins;

        run.Solve();
        run.Host.AdvanceSeconds(2.5f);

        Assert.Equal(before + prize, ClassicRun.Coins);
        var best = LevelWonPersistence.LoadData(LevelThree);
        Assert.Equal((SolutionMoves, 3), (best.Moves, best.Stars));
        // Two separate records: the next level to play becomes index 3, while the last level won
        // is index 2.
        Assert.Equal(LevelThree + 1, StoredRecord.Store.GetInt(LevelWonPersistence.LevelToPlay, -1));
        Assert.Equal(LevelThree, StoredRecord.Store.GetInt(LevelWonPersistence.LastLevelWonKey, -1));
        Assert.True(run.Winning.IsShown);
        Assert.Equal(3, run.Board.WinningContext.newStars);
        Assert.Equal("+" + prize, run.Winning.prizeAmount!.Text);
        Assert.True(run.Winning.prize!.ActiveSelf);
    }

    /// <summary>
    /// With 8 moves stored, the seven-move win lowers the best to 7. With 6 stored it is worse, so
    /// 6 stays.
    /// </summary>
    [Theory]
    [InlineData(SolutionMoves + 1, SolutionMoves)] // fewer moves than the best: the moves are kept
    [InlineData(SolutionMoves - 1, SolutionMoves - 1)] // more moves: only the level to play changes
    public void A_replay_with_the_same_stars_pays_nothing(int storedMoves, int movesAfter)
    {
        // The day's missions are drawn at random and pay with the win: none that this win completes.
        StoredMissions.Quiet();
        run.SetReplay(LevelThree, storedMoves, 3);
        // The raw stored text is kept so that the worse replay can be shown to leave the whole
        // group untouched, not only this level's moves.
        string groupBefore = StoredRecord.Store.GetString(LevelWonPersistence.Key(0), "");
        run.OpenGame();
        Assert.Equal(LevelThree, run.Flow.levelIndex);
        int before = ClassicRun.Coins;

        run.Solve();
        run.Host.AdvanceSeconds(2.5f);

        Assert.Equal(before, ClassicRun.Coins);
        Assert.False(run.Winning.prize!.ActiveSelf);
        Assert.Equal((movesAfter, 3), (LevelWonPersistence.LoadData(LevelThree).Moves, LevelWonPersistence.LoadData(LevelThree).Stars));
        Assert.Equal(LevelThree + 1, StoredRecord.Store.GetInt(LevelWonPersistence.LevelToPlay, -1));
        // Replaying an earlier level must not pull the furthest win back from index 5 to 2, even
        // though the level to play moves to 3.
        Assert.Equal(5, StoredRecord.Store.GetInt(LevelWonPersistence.LastLevelWonKey, -1));
        if (movesAfter == storedMoves)
            Assert.Equal(groupBefore, StoredRecord.Store.GetString(LevelWonPersistence.Key(0), ""));
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_level_and_coming_back_resumes_it()
    {
        run.SetProgress(lastLevelWon: 10);
        PowerUpPersistence.LoadData();
        // A stock of undos is stored before the game opens, so that the undo below can be spent.
        PowerUpPersistence.data = new PowerUpData { undos = 3 };
        PowerUpPersistence.SaveData();
        run.OpenGame();
        var board = run.Board;
        board.Select(0);
        board.Select(board.Board!.BoxesCount - 1);
        // The move is made, taken back and made again, so the resumed game has to bring back the
        // spent undo as well as the board and its moves.
        board.Undo();
        board.Select(0);
        board.Select(board.Board!.BoxesCount - 1);
        run.Host.AdvanceSeconds(1f);
        string state = board.BoardState;
        int moves = board.MovesCount;

        SceneManager.LoadScene(ClassicRun.HomeScene);
        // Checked without stepping the host: loading another scene already stores the unfinished
        // level.
        Assert.Equal(11, StoredRecord.Store.GetInt(GameBoardClassic.lastLevelKey, -1));
        run.OpenGame();

        Assert.Equal(11, run.Flow.levelIndex);
        Assert.Equal(state, run.Board.BoardState);
        Assert.Equal(moves, run.Board.MovesCount);
        Assert.Equal(1, run.Board.WinningContext.usedUndos);
    }

    [Fact]
    public void Closing_the_game_in_the_middle_of_a_level_keeps_it_for_the_next_run()
    {
        run.SetProgress(lastLevelWon: 10);
        GameStart.Prepare();
        run.OpenGame();
        var board = run.Board;
        board.Select(0);
        board.Select(board.Board!.BoxesCount - 1);
        run.Host.AdvanceSeconds(1f);
        string state = board.BoardState;

        // No scene change happens after the move, so closing the engine has to leave the level
        // stored. The store is then reopened as a new process would find it.
        EngineLoop.Shutdown();
        run.Store.Restart();
        run.OpenGame();

        Assert.Equal(11, run.Flow.levelIndex);
        Assert.Equal(state, run.Board.BoardState);
        Assert.Equal(1, run.Board.MovesCount);
    }

    [Fact]
    public void Next_after_the_sixth_level_goes_to_the_home_screen()
    {
        // Last won index 4 opens index 5, which is the sixth level.
        run.SetProgress(lastLevelWon: 4);
        run.OpenGame();
        Assert.Equal(5, run.Flow.levelIndex);
        run.Solve();
        run.Host.AdvanceSeconds(2.5f);

        run.Host.TapNode(run.WinningButton("Next"));
        run.Host.Step(2);
        run.LeaveMissions();

        Assert.Equal(ClassicRun.HomeScene, SceneManager.ActiveScene.Name);
        // Going home does not hold progress back: index 6 is next, not the 999 passed in.
        Assert.Equal(6, LevelWonPersistence.GetLevelToPlay(999));
    }

    [Fact]
    public void Next_builds_the_following_level()
    {
        run.SetProgress(lastLevelWon: 1);
        run.OpenGame();
        run.Solve();
        run.Host.AdvanceSeconds(2.5f);

        run.Host.TapNode(run.WinningButton("Next"));
        run.Host.Step(2);
        Assert.Equal(LevelThree, run.Flow.levelIndex); // the day's missions show first
        // The next level is built only once the missions are left; until then the flow stays on
        // the solved one.
        run.LeaveMissions();

        Assert.Equal(LevelThree + 1, run.Flow.levelIndex);
        Assert.False(run.Board.Resolved);
        Assert.False(run.Winning.IsShown);
    }

    /// <summary>
    /// The limit is met by winning the tenth level itself: last won 8 opens index 9, the tenth,
    /// while 7 opens index 8, the ninth.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(7, false)]
    public void The_banner_and_interstitials_are_allowed_after_the_tenth_level(int lastLevelWon, bool allowed)
    {
        run.SetProgress(lastLevelWon);
        run.OpenGame();
        // Checked before the win in both cases, so the later value is known to come from the win.
        Assert.False(AdsConfiguration.Instance.AllowBanner);

        run.Solve();
        run.Host.AdvanceSeconds(2.5f);

        Assert.Equal(allowed, AdsConfiguration.Instance.AllowBanner);
        Assert.Equal(allowed, AdsConfiguration.Instance.AllowInterstitial);
    }

    [Fact]
    public void Leaving_during_the_winning_waits_keeps_the_whole_result()
    {
        StoredMissions.Quiet();
        run.SetProgress(lastLevelWon: 1);
        run.OpenGame();
        int before = ClassicRun.Coins;
        run.Solve();
        // Only five frames pass, so the screen is left while the winning waits are still running.
        run.Host.Step(5);

        SceneManager.LoadScene(ClassicRun.HomeScene);

        Assert.Equal(before + 15, ClassicRun.Coins);
        Assert.Equal(3, LevelWonPersistence.LoadData(LevelThree).Stars);
        // Collected stars are a total kept apart from the level's own best, so both have to be
        // stored before the waits.
        Assert.Equal(3, CollectedStarPersistence.data.CollectedStars);
        Assert.Equal("", StoredRecord.Store.GetString(GameBoardClassic.lastStateKey, "x"));
    }

    [Fact]
    public void Next_pressed_before_the_prize_lands_pays_it_once()
    {
        run.SetProgress(lastLevelWon: 1);
        StoredMissions.Quiet();
        run.OpenGame();
        int before = ClassicRun.Coins;
        run.Solve();
        // Late enough for the winning screen to be up, early enough for the prize to be still on
        // its way.
        run.Host.AdvanceSeconds(1.2f);
        Assert.True(run.Winning.IsShown);

        run.Host.TapNode(run.WinningButton("Next"));
        // Gives the interrupted prize time to land, so a second payment of 15 would be seen.
        run.Host.AdvanceSeconds(2f);

        Assert.Equal(before + 15, ClassicRun.Coins);
    }

    [Fact]
    public void A_repeated_win_report_pays_and_stores_once()
    {
        // The day's missions are drawn at random and pay with the win: none that this win completes.
        StoredMissions.Quiet();
        run.SetProgress(lastLevelWon: 1);
        run.OpenGame();
        int before = ClassicRun.Coins;
        run.Solve();
        // Taken right after the win, as the text which the repeated reports must not change.
        string group = StoredRecord.Store.GetString(LevelWonPersistence.Key(0), "");

        int empty = Array.FindIndex(run.Board.Board!.Boxes.ToArray(), box => box.Count == 0);
        run.Board.Select(empty); // a tap on an empty tube of the resolved board reports the win again
        // Reported again at two moments, during the winning waits and after they end, since a
        // guard covering only one of them would still pay twice.
        run.Flow.DoWinning();
        run.Host.AdvanceSeconds(2.5f);
        run.Flow.DoWinning();
        run.Host.AdvanceSeconds(2.5f);

        Assert.Equal(before + 15, ClassicRun.Coins);
        Assert.Equal(3, CollectedStarPersistence.data.CollectedStars);
        Assert.Equal(group, StoredRecord.Store.GetString(LevelWonPersistence.Key(0), ""));
        // Counting again against the three stars now stored would give 0 new stars, so 3 shows
        // that the first result was kept.
        Assert.Equal(3, run.Board.WinningContext.newStars);
    }

    /// <summary>
    /// The first text is not JSON. The next two parse but claim 2147483647 tubes or that size for a
    /// tube, far beyond the tubes they list. The last is a small board whose selected tube, index
    /// 2, is empty. All must end in a fresh level, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("""{"board":{"boxSize":4,"boxesAmount":2147483647,"boxes":[]},"moves":[],"selected":-1}""")]
    [InlineData("""{"board":{"boxSize":2147483647,"boxesAmount":1,"boxes":[]},"moves":[],"selected":-1}""")]
    [InlineData("""{"board":{"boxSize":3,"boxesAmount":3,"boxes":[{"types":[0,0,1]},{"types":[1,1,0]},{"types":[]}]},"moves":[],"selected":2}""")]
    public void A_damaged_or_refused_unfinished_level_starts_afresh_and_is_cleared(string stored)
    {
        run.SetProgress(lastLevelWon: 1);
        StoredRecord.Store.SetString(GameBoardClassic.lastStateKey, stored);
        // The stored level matches the one progress leads to, so the unfinished state belongs to
        // the level being opened.
        StoredRecord.Store.SetInt(GameBoardClassic.lastLevelKey, LevelThree);
        StoredRecord.Store.SetString(GameBoardClassic.lastWinningContext, "[]");
        run.OpenGame();

        Assert.Equal(LevelThree, run.Flow.levelIndex);
        Assert.Equal(0, run.Board.MovesCount);
        Assert.False(run.Board.Resolved);
        // The board must come from the catalogue's own level text and not from any part of the
        // stored one.
        Assert.Equal(ClassicCatalogue.Levels.GetLevel(LevelThree, 0)!.jsonLevel, run.Board.CurrentLevel!.jsonLevel);
        Assert.NotEqual(stored, StoredRecord.Store.GetString(GameBoardClassic.lastStateKey, ""));
    }
}
