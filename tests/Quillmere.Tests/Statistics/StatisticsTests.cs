/*
 * Checks how a list of challenge days becomes streaks, and how stored wins, challenge years and
 * play time reach the statistics. The streak cases are plain calls with dates and a fixed day. The
 * screen cases first write their records through the persistence classes and only then call Open,
 * so the scene is built over what is already stored. The host supplies the key presses and the
 * passing time, and the store can be restarted to prove that a value was written out.
 */
using Quillmere.Challenge;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Statistics;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Statistics;

/// <summary>The challenge streaks: days in a row, today's open challenge not ending the current run.</summary>
public sealed class StreakTests
{
    /// <summary>
    /// The cases are read against this fixed day, whatever the clock says: "03-09" is yesterday and
    /// still a current run of 1, while "03-08" leaves a whole day missed and gives 0.
    /// </summary>
    static readonly DateTime Today = new(2026, 3, 10);

    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("03-10", 1, 1)]
    [InlineData("03-09", 1, 1)]
    [InlineData("03-08", 1, 0)]
    [InlineData("03-07 03-08 03-09", 3, 3)]
    [InlineData("03-07 03-08 03-09 03-10", 4, 4)]
    [InlineData("02-27 02-28 03-01 03-02 03-09", 4, 1)]
    [InlineData("12-30 12-31 01-01", 3, 0)]
    [InlineData("03-09 03-09 03-10", 2, 2)]
    public void Runs_of_days_in_a_row(string days, int longest, int current)
    {
        // Dropping empty entries makes "" a list of no days; otherwise one empty text would remain
        // and the slice below would throw.
        var won = days.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(d =>
        {
            int month = int.Parse(d[..2], System.Globalization.CultureInfo.InvariantCulture);
            int day = int.Parse(d[3..], System.Globalization.CultureInfo.InvariantCulture);
            // December is put in the year before, so "12-30 12-31 01-01" is three days running
            // across New Year. As 2026 has no 29 February, "02-28 03-01" are neighbours too.
            return new DateTime(month == 12 ? 2025 : 2026, month, day);
        });
        Assert.Equal((longest, current), Streaks.Of(won, Today));
    }
}

/// <summary>The statistics screen gathers the records and pages its plot and its heat map.</summary>
[Collection(GameCollection.Name)]
public sealed class StatisticsScreenTests : IDisposable
{
    readonly FreshStore store = new();
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        host.Dispose();
        store.Dispose();
    }

    /// <summary>
    /// Wins the first levels by zero-based index, each with the given number of moves beyond its
    /// own shortest solution, and stores the stars the game's scoring gives for that.
    /// </summary>
    static void WinLevels(int count, Func<int, int> over)
    {
        for (int i = 0; i < count; i++)
        {
            var level = ClassicCatalogue.Levels.GetLevel(i, 0)!;
            int moves = level.minSteps + over(i);
            LevelWonPersistence.SaveData(i, moves, WinScoring.StarsWon(moves, level.minSteps));
        }
    }

    StatisticsScreen Open()
    {
        // The scene has to be registered before it is loaded by name, and a second of frames runs
        // before the screen is looked up.
        GameStart.Prepare();
        SceneManager.Register(StatisticsScene.Name, StatisticsScene.Build);
        SceneManager.LoadScene(StatisticsScene.Name);
        host.AdvanceSeconds(1);
        return SceneManager.FindObjectOfType<StatisticsScreen>()!;
    }

    [Fact]
    public void Levels_stars_and_moves_over_the_shortest_come_from_the_level_records()
    {
        WinLevels(60, i => i % 3);
        var stats = PlayerStatistics.Gather(ClassicCatalogue.Levels, 2026, new DateTime(2026, 3, 10));
        Assert.Equal(60, stats.LevelsWon);
        // The expected stars use a shortest solution of 10 for each level, so this holds only
        // while 0, 1 or 2 extra moves earn the same stars whatever the level's real minimum.
        Assert.Equal(Enumerable.Range(0, 60).Sum(i => WinScoring.StarsWon(10 + i % 3, 10)), stats.Stars);
        // Levels are numbered from one here: index 4 becomes level 5 with 4 % 3 = 1 move over.
        Assert.Equal(Enumerable.Range(0, 60).Select(i => new LevelOverShortest(i + 1, i % 3)), stats.MovesOver);
    }

    [Fact]
    public void The_plot_opens_on_the_newest_levels_and_pages_back_by_fifty_with_the_page_keys_and_buttons()
    {
        WinLevels(120, i => i == 110 ? 7 : 0);
        var screen = Open();
        // At fifty a page, 120 levels fill pages 0 and 1, and page 2 keeps levels 101 to 120,
        // hence the 20 bars below.
        Assert.Equal(3, screen.PageCount);
        Assert.Equal(2, screen.Page);
        // The bars are collected once and counted again after paging, so the inactive ones must be
        // in the list as well.
        var bars = SceneManager.FindObjectsOfType<UIImage>(includeInactive: true).Where(b => b.Node.Name.StartsWith("Bar ", StringComparison.Ordinal)).ToList();
        Assert.Equal(20, bars.Count(b => b.Node.ActiveSelf));
        // Level 111 is the one bar above the shortest, full height; the rest sit on the floor.
        Assert.True(RectTransform.Of(bars[10].Node).SizeDelta.Y > 100);
        Assert.All(bars.Where((b, i) => i != 10 && b.Node.ActiveSelf), b => Assert.True(RectTransform.Of(b.Node).SizeDelta.Y < 10));

        host.PressKey(Engine.Backends.Key.PageUp);
        Assert.Equal(1, screen.Page);
        Assert.Equal(50, bars.Count(b => b.Node.ActiveSelf));
        screen.TurnPage(-1);
        // From page 1 the first turn reaches page 0 and this second one has to stay there.
        screen.TurnPage(-1);
        Assert.Equal(0, screen.Page);
        host.PressKey(Engine.Backends.Key.PageDown);
        Assert.Equal(1, screen.Page);
    }

    [Fact]
    public void The_heat_map_marks_the_days_won_of_its_year_and_turns_back_to_the_first_challenge_year()
    {
        // A leap year, so 29 February can be won and the map needs 366 day cells.
        var year = ChallengePersistence.GetYear(2024);
        year.SetCompleted(2, 29);
        year.SetCompleted(12, 31);
        ChallengePersistence.SaveYear(2024);
        var screen = Open();
        int thisYear = screen.Year;
        while (screen.Year > 2024)
            screen.TurnYear(-1);
        // One turn more than needed: the year must stop at 2024.
        screen.TurnYear(-1);
        Assert.Equal(2024, screen.Year);
        var days = SceneManager.FindObjectsOfType<UIImage>(includeInactive: true).Where(b => b.Node.Name.StartsWith("Day ", StringComparison.Ordinal)).ToList();
        Assert.Equal(366, days.Count(d => d.Node.ActiveSelf));
        Assert.Equal(2, days.Count(d => d.Node.ActiveSelf && d.Color == Quillmere.UiKit.UiLook.Green));
        Assert.Contains(new DateTime(2024, 2, 29), screen.Statistics.ChallengeDaysWon);
        // Overshoots by one year on purpose, so the map has to stop at the year it opened on.
        screen.TurnYear(thisYear - 2024 + 1);
        Assert.Equal(thisYear, screen.Year);
    }

    [Fact]
    public void Play_time_on_a_game_screen_is_added_to_the_stored_seconds()
    {
        int before = PlayTimePersistence.SecondsPlayed;
        var clock = new Node("Clock").AddComponent<PlayTimeClock>();
        host.AdvanceSeconds(65);
        // Of the 65 seconds only about 60 are stored so far; the rest is added when the clock is
        // destroyed and a frame has run.
        Assert.InRange(PlayTimePersistence.SecondsPlayed - before, 60, 61);
        clock.Node.Destroy();
        host.Step(1);
        Assert.InRange(PlayTimePersistence.SecondsPlayed - before, 64, 66);
        // Reading the file again in a new run shows that the total was saved, not just held in
        // memory.
        store.Restart();
        Assert.InRange(PlayTimePersistence.SecondsPlayed - before, 64, 66);
    }
}
