/*
 * Checks how a year of daily challenges is written to the store, read back, and mended when its
 * stored text is damaged. The tests change a year through the object that
 * ChallengePersistence.GetYear returns, write it with SaveYear, and then look at the raw stored
 * text or at a year fetched again. Where a year has to outlive the run, Store.Save comes after
 * SaveYear and before Restart. The store is reached through static members, so the class joins the
 * shared game collection and each test case gets its own FreshStore.
 */
using Quillmere.Challenge;
using Quillmere.Engine.Storage;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Challenge;

[Collection(GameCollection.Name)]
public sealed class ChallengeRecordTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this initializer gives every
    /// case its own store and Dispose ends it.
    /// </summary>
    readonly FreshStore store = new();

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Builds the stored form of a month without wins: Days(3) gives {"days":[0,0,0]}, one 0 for
    /// each day.
    /// </summary>
    static string Days(int length) => "{\"days\":[" + string.Join(",", Enumerable.Repeat("0", length)) + "]}";

    static BoardStateModel Board(int selected) => new() { selected = selected };

    /// <summary>
    /// Reads the text under the year's key directly, so an assertion sees what SaveYear wrote and
    /// not the object in memory.
    /// </summary>
    static string Stored(int year) => StoredRecord.Store.GetString(ChallengePersistence.Key(year), "");

    void Restart() => store.Restart();

    [Theory]
    [InlineData(2024, 29)]
    [InlineData(2023, 28)]
    public void A_fresh_year_is_stored_with_its_calendar_and_no_unfinished_game(int year, int february)
    {
        ChallengePersistence.GetYear(year);
        ChallengePersistence.SaveYear(year);

        int[] lengths = [31, february, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31];
        // The whole text is compared, so the order of the properties, the absence of spaces and
        // the empty states list are all part of the expected format.
        string expected = $"{{\"year\":{year},\"months\":[" + string.Join(",", lengths.Select(Days)) + "],\"states\":[]}";
        Assert.Equal(expected, Stored(year));
    }

    [Fact]
    public void Won_days_and_unfinished_games_survive_a_restart()
    {
        var year = ChallengePersistence.GetYear(2024);
        year.SetCompleted(2, 29);
        year.SetIncompletedGameData(3, 5, Board(2), new LevelState { undosUsed = 4 });
        // A month and day of two digits each, next to the single digits of 3 and 5, so both widths
        // go through the day key.
        year.SetIncompletedGameData(12, 25, Board(1), new LevelState());
        ChallengePersistence.SaveYear(2024);
        StoredRecord.Store.Save();

        Restart();
        // The year is fetched again here; asserting on the earlier variable would prove nothing
        // about the stored text.
        var read = ChallengePersistence.GetYear(2024);

        Assert.True(read.IsCompleted(2, 29));
        Assert.False(read.IsCompleted(2, 28));
        Assert.True(read.IsIncompletedGame(3, 5));
        Assert.Equal(2, read.GetIncompletedGameData(3, 5)!.boardState.selected);
        Assert.Equal(4, read.GetIncompletedGameData(3, 5)!.usedPowerUps.undosUsed);
        Assert.True(read.IsIncompletedGame(12, 25));
    }

    [Fact]
    public void Keeping_a_game_on_a_year_read_again_keeps_the_other_days_games()
    {
        var year = ChallengePersistence.GetYear(2024);
        year.SetIncompletedGameData(3, 5, Board(0), new LevelState());
        ChallengePersistence.SaveYear(2024);
        StoredRecord.Store.Save();
        Restart();

        // No question asked first: the index still follows what was read.
        ChallengePersistence.GetYear(2024).SetIncompletedGameData(4, 1, Board(1), new LevelState());
        ChallengePersistence.SaveYear(2024);

        // Parsing the stored text shows what SaveYear wrote. A game's key is month times 100 plus
        // day, so March 5 is 305 and April 1 is 401; sorting keeps the test independent of the
        // list's order.
        var states = JsonRecord.FromJson<ChallengeYearData>(Stored(2024)).states;
        Assert.Equal([305, 401], states.Select(s => s.Key).Order());
    }

    [Fact]
    public void Leaving_a_day_twice_keeps_one_game_with_the_latest_board()
    {
        var year = ChallengePersistence.GetYear(2024);
        year.SetIncompletedGameData(3, 5, Board(0), new LevelState());
        year.SetIncompletedGameData(3, 5, Board(3), new LevelState());

        // Single fails for two entries as well as for none, so the second call must have replaced
        // the board of the first.
        var state = Assert.Single(year.states);
        Assert.Equal(3, state.boardState.selected);
    }

    [Fact]
    public void Winning_a_day_drops_its_unfinished_game_from_the_stored_text()
    {
        var year = ChallengePersistence.GetYear(2024);
        year.SetIncompletedGameData(3, 5, Board(0), new LevelState());
        year.SetIncompletedGameData(3, 6, Board(0), new LevelState());
        ChallengePersistence.SaveYear(2024);
        StoredRecord.Store.Save();
        Restart();

        // The win is set on a year that was just read, with no earlier question about its games.
        // It must remove key 305 and leave its neighbour 306 alone.
        ChallengePersistence.GetYear(2024).SetCompleted(3, 5);
        ChallengePersistence.SaveYear(2024);

        Assert.Equal([306], JsonRecord.FromJson<ChallengeYearData>(Stored(2024)).states.Select(s => s.Key));
    }

    [Fact]
    public void A_month_is_complete_only_when_every_day_is_won_days_to_come_included()
    {
        var year = ChallengePersistence.GetYear(2024);
        // 2024 is a leap year, so 28 wins leave February one day short and only the 29th completes
        // it.
        foreach (int day in Enumerable.Range(1, 28))
            year.SetCompleted(2, day);
        Assert.False(year.IsMonthFullyCompleted(2));
        year.SetCompleted(2, 29);
        Assert.True(year.IsMonthFullyCompleted(2));
        Assert.Equal(29, year.GetCompletedDays(2));
    }

    /// <summary>
    /// Every row starts January with a won first day, which the test expects to survive. In the
    /// last row the game of January 1 goes because that day is won, and the two entries for April 2
    /// become one under key 402.
    /// </summary>
    public static TheoryData<string, string, int, int[]> DamagedYears => new()
    {
        // text, what it shows, February's length, the day keys of the unfinished games kept
        { "{\"year\":2024,\"months\":[{\"days\":[1,1]}]}", "one short month, no states", 29, [] },
        { "{\"year\":1999,\"months\":[{\"days\":[1,7,-1]},{\"days\":[" + string.Join(",", Enumerable.Repeat("0", 31)) + "]}],\"states\":null}", "other year, odd values, long February", 29, [] },
        { "{\"year\":2024,\"months\":[{\"days\":[1]}],\"states\":[null,{\"month\":13,\"day\":1,\"boardState\":{}},{\"month\":2,\"day\":30,\"boardState\":{}},{\"month\":3,\"day\":1,\"boardState\":null}]}", "impossible days and no board", 29, [] },
        { "{\"year\":2024,\"months\":[{\"days\":[1]}],\"states\":[{\"month\":1,\"day\":1,\"boardState\":{}},{\"month\":4,\"day\":2,\"boardState\":{\"selected\":0}},{\"month\":4,\"day\":2,\"boardState\":{\"selected\":5}}]}", "a won day's game, a day twice", 29, [402] },
    };

    [Theory]
    [MemberData(nameof(DamagedYears))]
    public void A_damaged_year_is_mended_and_keeps_its_wins(string text, string shows, int february, int[] kept)
    {
        // The description only labels the case in the test's name; this assertion is the one use
        // of the parameter.
        Assert.NotEmpty(shows);
        StoredRecord.Store.SetString(ChallengePersistence.Key(2024), text);

        var year = ChallengePersistence.GetYear(2024);

        Assert.Equal(2024, year.year);
        Assert.Equal(12, year.months.Length);
        Assert.Equal(february, year.months[1].days.Length);
        // The second row stores 7 and -1 as day values, so reading must bring them to 0 or 1.
        Assert.All(year.months.SelectMany(m => m.days), d => Assert.InRange(d, 0, 1));
        Assert.True(year.IsCompleted(1, 1));
        Assert.Equal(kept, year.states.Select(s => s.Key).Order());
        Assert.NotNull(year.states);
        // Only the last row keeps a game. Its two entries for April 2 have selected 0 and then 5,
        // so the value 5 shows that the later one wins.
        if (kept.Length > 0)
            Assert.Equal(5, year.GetIncompletedGameData(4, 2)!.boardState.selected);
    }

    [Fact]
    public void Challenges_won_count_every_win()
    {
        ChallengePersistence.SaveChallengesWon(ChallengePersistence.LoadChallengesWon() + 1);
        ChallengePersistence.SaveChallengesWon(ChallengePersistence.LoadChallengesWon() + 1);
        // Unlike the year tests, there is no Store.Save before the restart: SaveChallengesWon
        // alone must be enough for the count to last.
        Restart();
        Assert.Equal(2, ChallengePersistence.LoadChallengesWon());
    }
}
