/*
 * Drives the daily challenge from opening a day to leaving it, and checks what is left in the
 * store. Tests open a day through ChallengeRun, replay its authored solution in part or in full,
 * then leave, restart or wait, and read the persisted year, coins and gifts. Wins are also
 * observed through the static VictoryRecorded event, which fills a list owned by the test
 * instance. A restart after leaving stands for a new process, so what is read afterwards has to
 * come from the store.
 */
using Quillmere.Challenge;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Rewards;
using Quillmere.Shell;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Challenge;

[Collection(GameCollection.Name)]
public sealed class ChallengeFlowTests : IDisposable
{
    static readonly DateTime Ides = new(2024, 3, 15);

    /// <summary>
    /// Today is 20 March, so the day under test lies in the past. The field can be reassigned
    /// because the language test replaces the run.
    /// </summary>
    ChallengeRun run = new(new DateTime(2024, 3, 20, 12, 0, 0));
    readonly List<ChallengeVictory> victories = [];

    public ChallengeFlowTests() => GameBoardChallenge.VictoryRecorded += victories.Add;

    public void Dispose()
    {
        // The event is static and outlives the test, so the handler must come off. Removing a
        // newly written victories.Add works because delegates compare by target and method.
        GameBoardChallenge.VictoryRecorded -= victories.Add;
        run.Dispose();
    }

    [Theory]
    [InlineData("en", "03/15")]
    [InlineData("es", "15/03")]
    [InlineData("pt-BR", "15/03")]
    [InlineData("fr", "15/03")]
    [InlineData("de", "15.03")]
    [InlineData("it", "15/03")]
    public void A_day_builds_its_level_under_its_id_and_shows_its_date_in_the_language_order(string language, string shown)
    {
        // The language is fixed when a run is built, so the English run from the field initializer
        // is disposed first and replaced; Dispose then cleans up the replacement.
        run.Dispose();
        run = new ChallengeRun(new DateTime(2024, 3, 20, 12, 0, 0), language);

        run.OpenDay(Ides);

        Assert.Same(ChallengeCatalogue.Levels.GetLevelOfDay(Ides), ChallengeRun.Board.CurrentLevel);
        Assert.Equal(24363, GameBoardChallenge.LevelId(Ides));
        Assert.Equal(shown, ChallengeRun.Flow.dateText!.Text);
    }

    /// <summary>
    /// The year is dropped, day and month become two digits, and the separator is quoted so that
    /// formatting takes it literally instead of swapping in the culture's own. A pattern without a
    /// day, such as yyyy/MM, gives day first: dd'/'MM.
    /// </summary>
    [Theory]
    [InlineData("M/d/yyyy", "/", "MM'/'dd")]
    [InlineData("dd.MM.yyyy", ".", "dd'.'MM")]
    [InlineData("yyyy-MM-dd", "-", "MM'-'dd")]
    [InlineData("yyyy/MM", "/", "dd'/'MM")]
    public void The_shorter_pattern_keeps_the_order_of_day_and_month(string pattern, string separator, string shorter) =>
        Assert.Equal(shorter, GameBoardChallenge.CreateShorterDateTimePattern(pattern, separator));

    public enum Touch { Nothing, SelectOnly, OneMove }

    /// <summary>
    /// Choosing a tube without pouring is already enough to keep the game, although no move has
    /// been counted.
    /// </summary>
    [Theory]
    [InlineData(Touch.Nothing, false)]
    [InlineData(Touch.SelectOnly, true)]
    [InlineData(Touch.OneMove, true)]
    public void Leaving_keeps_a_game_touched_and_nothing_for_an_untouched_board(Touch touch, bool kept)
    {
        run.OpenDay(Ides);
        if (touch == Touch.SelectOnly)
            ChallengeRun.Board.Select(0);
        if (touch == Touch.OneMove)
            ChallengeRun.Play(1);

        SceneManager.LoadScene(SceneStack.MainMenuScene);
        run.Host.Step();
        // The restart makes the check below read the stored year instead of what the played
        // session held in memory.
        run.Restart();

        Assert.Equal(kept, ChallengeRun.Year(2024).IsIncompletedGame(3, 15));
    }

    [Fact]
    public void A_resumed_game_comes_back_as_left_and_undone_to_its_start_is_forgotten()
    {
        run.OpenDay(Ides);
        // Two moves are made here because the second half of the test takes back exactly two.
        ChallengeRun.Play(2);
        string left = ChallengeRun.Board.BoardState;
        SceneManager.LoadScene(SceneStack.MainMenuScene);
        run.Host.Step();
        run.Restart();

        run.OpenDay(Ides);
        Assert.Equal(left, ChallengeRun.Board.BoardState);
        // The undo stock is loaded before it is overwritten in memory; five is more than the two
        // undos spent below.
        PowerUpPersistence.LoadData();
        PowerUpPersistence.data.undos = 5;
        ChallengeRun.Board.Undo();
        ChallengeRun.Board.Undo();
        Assert.Equal(0, ChallengeRun.Board.MovesCount);
        // Leaving with zero moves must also remove the unfinished game stored by the first visit,
        // not merely skip storing a new one.
        SceneManager.LoadScene(SceneStack.MainMenuScene);
        run.Host.Step();
        run.Restart();

        Assert.False(ChallengeRun.Year(2024).IsIncompletedGame(3, 15));
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 60)]
    public void A_first_win_records_the_day_and_pays_thirty_coins_doubled_by_the_offer(bool doubleCoin, int prize)
    {
        // The day's missions are drawn at random and pay with the win: none that this win completes.
        StoredMissions.Quiet();
        if (doubleCoin)
            DoubleCoinPersistence.SetDoubleCoinTime();
        run.OpenDay(Ides);
        ChallengeRun.Play(1);
        // Taken after the first move and just before the win, so the difference holds only what
        // the win pays: 30, or 60 with the offer running.
        int before = ChallengeRun.Coins;

        ChallengeRun.Solve();
        // Leaving at once: the win was stored before any wait.
        SceneManager.LoadScene(SceneStack.MainMenuScene);
        run.Host.Step();
        run.Restart();

        // Coins are reloaded after the restart, which proves that the prize had reached the store
        // when the screen was left.
        CoinPersistence.LoadData();
        Assert.Equal(before + prize, ChallengeRun.Coins);
        Assert.Equal(1, ChallengePersistence.LoadChallengesWon());
        Assert.True(ChallengeRun.Year(2024).IsCompleted(3, 15));
        Assert.False(ChallengeRun.Year(2024).IsIncompletedGame(3, 15));
        // The list belongs to the test, so it survives the restart and still holds the one victory
        // reported before leaving.
        Assert.Equal(prize, Assert.Single(victories).Coins);
    }

    /// <summary>
    /// Three ways to reach a second win: report the same one again, reset the level in place, or
    /// open the day anew.
    /// </summary>
    public enum Again { DoWinning, Replay, Reopen }

    [Theory]
    [InlineData(Again.DoWinning)]
    [InlineData(Again.Replay)]
    [InlineData(Again.Reopen)]
    public void A_day_won_before_pays_nothing_more_and_a_new_win_of_it_counts_as_a_first_victory(Again again)
    {
        // The day's missions are drawn at random and pay with the win: none that these wins complete.
        StoredMissions.Quiet();
        run.OpenDay(Ides);
        ChallengeRun.Solve();
        run.Host.AdvanceSeconds(1.5f);
        CoinPersistence.LoadData();
        int coins = ChallengeRun.Coins;

        if (again == Again.DoWinning)
            ChallengeRun.Flow.DoWinning();
        else
        {
            if (again == Again.Replay)
                ChallengeRun.Flow.ResetLevel();
            else
                run.OpenDay(Ides);
            run.Host.Step(2);
            ChallengeRun.Solve();
        }
        // Long enough for the winning sequence to finish, so a late second payment would show up
        // in the checks below.
        run.Host.AdvanceSeconds(4f);

        Assert.Equal(coins, ChallengeRun.Coins);
        // The same win reported twice is one win; the day played and won again is a second one.
        Assert.Equal(again == Again.DoWinning ? 1 : 2, ChallengePersistence.LoadChallengesWon());
        // The event marks the first win of a day only. After Replay or Reopen the won counter
        // reads 2, yet the list still holds one victory and the month still counts one completed
        // day.
        Assert.Single(victories);
        Assert.Equal(0, ChallengeRun.Board.WinningContext.starsBeforeWin);
        Assert.True(ChallengeRun.Winning.IsShown);
        Assert.Equal(1, ChallengeRun.Year(2024).GetCompletedDays(3));
        Assert.Equal(1, ChallengeRun.Winning.starSliderChallenge.slider.Value);
        Assert.Equal(0, GiftsDue.Count);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void Only_the_last_missing_day_of_a_month_wins_its_trophy(int daysWonBefore, bool trophy)
    {
        // March has 30 days besides the 15th. Taking 30 leaves only the 15th open, so its win
        // completes the month; taking 29 stops at day 30, so the 31st is still missing after the
        // win.
        ChallengeRun.WinDays(2024, 3, Enumerable.Range(1, 31).Where(d => d != 15).Take(daysWonBefore));
        run.OpenDay(Ides);

        ChallengeRun.Solve();

        Assert.Equal(trophy, Assert.Single(victories).MonthCompleted);
    }

    /// <summary>
    /// Gifts depend on the total the win reaches. Going from 8 to 9 days earns none, 9 to 10 and 19
    /// to 20 earn one each, and 30 to 31, the full month, earns three.
    /// </summary>
    [Theory]
    [InlineData(8, 0)]
    [InlineData(9, 1)]
    [InlineData(19, 1)]
    [InlineData(30, 3)]
    public void The_day_bar_hands_on_the_gifts_its_win_earned(int daysWonBefore, int gifts)
    {
        var handed = new List<int>();
        StarSliderChallenge.GiftsDue += handed.Add;
        try
        {
            ChallengeRun.WinDays(2024, 3, Enumerable.Range(1, 31).Where(d => d != 15).Take(daysWonBefore));
            run.OpenDay(Ides);
            ChallengeRun.Solve();
            // The gifts are due as soon as the win is recorded, before the bar has had any time to
            // move.
            Assert.Equal(gifts, GiftsDue.Count);

            run.Host.AdvanceSeconds(5f);

            // The event fires once and carries the number of gifts, so three gifts arrive as [3]
            // and not as three calls; with no gift it does not fire.
            Assert.Equal(gifts == 0 ? [] : [gifts], handed);
            // Offered, not opened: they stay due until each one is opened.
            Assert.Equal(gifts, GiftsDue.Count);
            Assert.Equal(daysWonBefore + 1, ChallengeRun.Winning.starSliderChallenge.slider.Value);
        }
        finally
        {
            StarSliderChallenge.GiftsDue -= handed.Add;
        }
    }

    [Fact]
    public void Gifts_of_a_winning_screen_left_early_stay_due_and_reach_the_gift_screen_from_the_calendar()
    {
        // Days 1 to 9 plus the 15th make ten won days, which earns one gift.
        ChallengeRun.WinDays(2024, 3, Enumerable.Range(1, 9));
        run.OpenDay(Ides);
        ChallengeRun.Solve();
        SceneManager.LoadScene(SceneStack.MainMenuScene);
        run.Host.Step();
        run.Restart();
        Assert.Equal(1, GiftsDue.Count);

        // Subscribed only after the restart, so the list holds just what opening the calendar
        // hands on.
        var handed = new List<int>();
        StarSliderChallenge.GiftsDue += handed.Add;
        try
        {
            run.OpenCalendar();
            Assert.Equal([1], handed);
            Assert.Equal(1, GiftsDue.Count);
        }
        finally
        {
            StarSliderChallenge.GiftsDue -= handed.Add;
        }
    }

    /// <summary>
    /// Both ways out of the message, its OK action and the back key, must lead to the calendar;
    /// each case uses one of them.
    /// </summary>
    [Theory]
    [InlineData(2023, 12, 5, false)]
    [InlineData(2028, 1, 10, true)]
    public void A_day_without_a_level_builds_nothing_and_leads_back_to_the_calendar(int year, int month, int day, bool backKey)
    {
        run.OpenDay(new DateTime(year, month, day));

        Assert.Null(ChallengeRun.Board.CurrentLevel);
        var message = Assert.Single(SimpleDialog.Open);
        if (backKey)
            run.Host.PressBack();
        else
            message.DoOkAction();
        run.Host.Step(3);
        Assert.Equal(CalendarScene.Name, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Back_on_the_winning_screen_returns_to_the_calendar_without_stacking_it_twice()
    {
        // Home is loaded first so that the scene stack has a real bottom. The day is then started
        // from the calendar itself, not through OpenDay, because the stack the calendar leaves
        // behind is what is being checked.
        SceneManager.LoadScene(SceneStack.MainMenuScene);
        run.Host.Step();
        run.OpenCalendar();
        ChallengeRun.Calendar.StartDayChallengeGame(15);
        run.Host.AdvanceSeconds(1.5f);
        ChallengeRun.Solve();
        run.Host.AdvanceSeconds(1.5f);

        run.Host.PressBack();
        run.Host.Step(2);
        // The day's missions show first, the winning screen kept under them.
        var missions = SceneManager.FindObjectOfType<DailyMissionsCanvas>();
        Assert.NotNull(missions);
        // The missions screen carries the destination, so the next back press lands on the
        // calendar and not on the finished game.
        Assert.Equal(CalendarScene.Name, missions.sceneToGoBack);
        run.Host.AdvanceSeconds(4f);
        run.Host.PressBack();
        run.Host.Step(2);

        Assert.Equal(CalendarScene.Name, SceneManager.ActiveScene.Name);
        // The top of the stack comes first: the calendar appears once above home, and the game
        // screen is gone.
        Assert.Equal([CalendarScene.Name, SceneStack.MainMenuScene], SceneStack.Scenes);
    }
}
