/*
 * Pins the streak record: its text form of year, month, day and streak day, and the rules for
 * which day can be collected when. The tests build a record from a moment and a day number, or
 * parse one from text, and then ask it about another moment. The text keeps no time of day, so a
 * record that was saved and read back can answer differently from the one still in memory, and one
 * test holds both answers side by side.
 */
using Quillmere.Rewards;

namespace Quillmere.Tests.Rewards;

public sealed class DailyRewardsTests
{
    /// <summary>
    /// The fixed "now" that most cases count back from, in local time because the record keeps
    /// local dates.
    /// </summary>
    static readonly DateTime Today8am = new(2024, 3, 10, 8, 0, 0, DateTimeKind.Local);

    static DailyRewards Collected(int day, DateTime when) => new(when, day);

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
        // Bad text must not throw. Too few or too many parts, 30 February, month 13, a letter and
        // a leading dash all give the empty record.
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
    [InlineData(2024, 1, 1)]
    [InlineData(2024, 1, 31)]
    [InlineData(2024, 2, 29)]
    [InlineData(2023, 2, 28)]
    [InlineData(2024, 6, 30)]
    [InlineData(2024, 12, 1)]
    [InlineData(2024, 12, 31)]
    public void A_streak_saved_on_the_first_or_last_day_of_any_month_reads_back_as_saved(int year, int month, int day)
    {
        // Saved at 21:30 but read back as midnight. Month ends matter because the next morning may
        // fall in another month or year, as after 31 December.
        var saved = Collected(5, new DateTime(year, month, day, 21, 30, 0, DateTimeKind.Local));
        var read = DailyRewards.Parse(saved.ToString());
        Assert.Equal(new DateTime(year, month, day), read.lastCollectedReward);
        Assert.Equal(5, read.lastDayCollected);
        // The next morning the streak goes on with day 6.
        Assert.True(read.CanCollect(6, new DateTime(year, month, day, 8, 0, 0, DateTimeKind.Local).AddDays(1)));
    }

    [Theory]
    [InlineData("2024-03-10 08:00", "2024-03-10 23:59", true)]
    [InlineData("2024-03-10 08:00", "2024-03-11 08:00", false)]
    [InlineData("2024-03-10 08:00", "2024-04-10 08:00", false)] // a month away
    [InlineData("2024-03-10 08:00", "2025-03-10 08:00", false)] // a year away
    [InlineData("2024-03-10 08:00", "2025-04-10 08:00", false)]
    [InlineData("2024-03-10 08:00", "2024-04-11 08:00", false)]
    public void The_same_day_is_the_same_date_in_year_month_and_day(string a, string b, bool same)
    {
        var first = DateTime.Parse(a, System.Globalization.CultureInfo.InvariantCulture);
        var second = DateTime.Parse(b, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(same, DailyRewards.IsSameDay(first, second));
        // Asked both ways round, since the answer must not depend on which moment comes first.
        Assert.Equal(same, DailyRewards.IsSameDay(second, first));
    }

    [Fact]
    public void A_streak_left_a_month_or_a_year_has_ended()
    {
        // 10 April 2024, 10 March 2025 and 11 April 2024. Comparing only the day of the month
        // would take the first two for the same day and the last for the next one.
        foreach (var later in new[] { Today8am.AddMonths(1), Today8am.AddYears(1), Today8am.AddMonths(1).AddDays(1) })
        {
            var record = Collected(3, Today8am);
            Assert.False(record.IsCollected(3, later));
            Assert.False(record.CanCollect(4, later));
            Assert.Equal(1, record.DayDue(later));
        }
    }

    [Theory]
    // day, can collect, is collected: day 3 taken yesterday evening
    [InlineData(1, false, true)]
    [InlineData(3, false, true)]
    [InlineData(4, true, false)]
    [InlineData(5, false, false)]
    public void Day_three_collected_yesterday_makes_day_four_available(int day, bool canCollect, bool collected)
    {
        // Taken on 9 March at 20:00, only twelve hours before. The change of date opens day 4, not
        // a full day's wait, and days 1 to 3 stay collected.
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
        // 8 March at 23:00, which is 33 hours before the morning of the 10th.
        var evening = Today8am.Date.AddDays(-2).AddHours(23);
        var record = Collected(5, evening);

        Assert.False(record.CanCollect(1, Today8am));
        Assert.False(record.CanCollect(6, Today8am));
        // Zero means that nothing is due: day 6 was missed on the 9th, and the restart waits until
        // 48 hours have passed, at 23:00 on the 10th.
        Assert.Equal(0, record.DayDue(Today8am));
        Assert.True(record.CanCollect(1, evening.AddDays(2)));

        // Parsing puts the collection at midnight on the 8th, now 56 hours back, so day 1 is due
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

        // Three hours later on the same date, neither the next day nor a fresh start at day 1 may
        // be taken.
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
        // Checked apart from the value, because comparing two DateTimes ignores their kind.
        Assert.Equal(DateTimeKind.Local, record.lastCollectedReward.Kind);
        Assert.Equal(Today8am, record.lastCollectedReward);
    }
}
