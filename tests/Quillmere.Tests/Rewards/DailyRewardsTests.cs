/*
 * Checks the rules of the daily reward streak on the DailyRewards record alone, without screens or
 * storage. The record holds the time and the day number of the last collection, and from these it
 * answers which day may be taken at a given moment. Its text form keeps only the date, so a record
 * that has been written and parsed again can answer differently from one still in memory.
 */
using Quillmere.Rewards;

namespace Quillmere.Tests.Rewards;

public sealed class DailyRewardsTests
{
    static readonly DateTime Today8am = new(2024, 3, 10, 8, 0, 0, DateTimeKind.Local);

    static DailyRewards Collected(int day, DateTime when) => new(when, day);

    /// <summary>
    /// The text needs exactly four parts and a real date. 30 February and month 13 fail as dates,
    /// and a leading dash makes the first part empty.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2024-3-5")]
    [InlineData("2024-2-30-1")]
    [InlineData("2024-13-1-1")]
    [InlineData("2024-3-5-x")]
    [InlineData("2024-3-5-3-1")]
    [InlineData("-2024-3-5")]
    public void A_text_that_is_not_a_date_and_a_day_reads_as_never_collected(string text)
    {
        var record = DailyRewards.Parse(text);
        Assert.Equal(DateTime.MinValue, record.lastCollectedReward);
        Assert.Equal(0, record.lastDayCollected);
    }

    [Fact]
    public void A_stored_text_gives_its_date_at_midnight_and_its_day_and_writes_back_the_same()
    {
        var record = DailyRewards.Parse("2024-3-5-3");
        Assert.Equal(new DateTime(2024, 3, 5, 0, 0, 0), record.lastCollectedReward);
        Assert.Equal(3, record.lastDayCollected);
        Assert.Equal("2024-3-5-3", record.ToString());
    }

    [Theory]
    // day, can collect, is collected: day 3 taken yesterday evening
    [InlineData(1, false, true)]
    [InlineData(3, false, true)]
    [InlineData(4, true, false)]
    [InlineData(5, false, false)]
    public void Day_three_collected_yesterday_makes_day_four_available(int day, bool canCollect, bool collected)
    {
        // This is 20:00 on 9 March, only 12 hours before the moment asked about, so the calendar
        // date decides and not a full day's wait.
        var record = Collected(3, Today8am.AddDays(-1).AddHours(12));
        Assert.Equal(canCollect, record.CanCollect(day, Today8am));
        Assert.Equal(collected, record.IsCollected(day, Today8am));
    }

    [Fact]
    public void A_fresh_record_offers_day_one_only()
    {
        var record = DailyRewards.None;
        Assert.True(record.CanCollect(1, Today8am));
        Assert.False(record.CanCollect(2, Today8am));
        Assert.Equal(1, record.DayDue(Today8am));
    }

    [Fact]
    public void Collected_at_23_two_days_ago_restarts_only_two_full_days_later_within_a_run_but_at_once_after_a_restart()
    {
        var evening = Today8am.Date.AddDays(-2).AddHours(23);
        var record = Collected(5, evening);

        // 23:00 on 8 March is two dates back but only 33 hours ago. The streak is broken, yet a
        // restart needs 48 hours, so no day is due and DayDue gives 0.
        Assert.False(record.CanCollect(1, Today8am));
        Assert.False(record.CanCollect(6, Today8am));
        Assert.Equal(0, record.DayDue(Today8am));
        Assert.True(record.CanCollect(1, evening.AddDays(2)));

        // Parsing puts the collection at midnight on 8 March, now 56 hours ago, so day 1 is open
        // at once.
        var restarted = DailyRewards.Parse(record.ToString());
        Assert.True(restarted.CanCollect(1, Today8am));
        Assert.Equal(1, restarted.DayDue(Today8am));
    }

    [Fact]
    public void A_second_collection_on_the_same_date_changes_nothing()
    {
        var record = Collected(3, Today8am.AddDays(-1));
        Assert.True(record.Collect(4, Today8am));
        var after = record;

        // Neither the next day nor a restart is allowed later on the same date, and a refused call
        // must leave the record as it was.
        Assert.False(record.Collect(5, Today8am.AddHours(3)));
        Assert.False(record.Collect(1, Today8am.AddHours(3)));
        Assert.Equal(after, record);
        Assert.Equal("2024-3-10-4", record.ToString());
    }

    [Fact]
    public void A_trusted_date_given_in_utc_counts_as_the_same_instant_in_local_time()
    {
        var record = Collected(3, Today8am.AddDays(-1));
        var utc = Today8am.ToUniversalTime();
        Assert.Equal(record.CanCollect(4, Today8am), record.CanCollect(4, utc));
        Assert.True(record.Collect(4, utc));
        // The time is stored as local even when given in UTC, so later date comparisons use the
        // player's own midnight.
        Assert.Equal(DateTimeKind.Local, record.lastCollectedReward.Kind);
        Assert.Equal(Today8am, record.lastCollectedReward);
    }
}
