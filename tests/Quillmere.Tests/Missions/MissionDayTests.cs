using System.Globalization;
using Quillmere.Missions;

namespace Quillmere.Tests.Missions;

/// <summary>When the stored missions belong to another day, in a zone with summer time.</summary>
public sealed class MissionDayTests
{
    // One hour ahead of UTC, two in summer: from the last Sunday of March at 02:00 to the last Sunday of October at 03:00.
    static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test/Summer", TimeSpan.FromHours(1), "Test", "Test",
        "Test Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    static MissionsData DrawnAt(DateTime local) =>
        new() { Day = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeToUtc(local, Zone), DateTimeKind.Utc) };

    [Theory]
    [InlineData("2025-01-15 08:00", "2025-01-15 23:30", false)] // later the same day
    [InlineData("2025-01-15 08:00", "2025-01-16 00:10", true)] // just past midnight
    [InlineData("2025-01-15 08:00", "2025-01-14 20:00", true)] // the clock set back a day
    [InlineData("2025-03-29 23:30", "2025-03-30 10:00", true)] // drawn before the night summer time starts
    [InlineData("2025-03-30 00:30", "2025-03-30 23:00", false)]
    [InlineData("2025-10-26 00:30", "2025-10-26 10:00", false)] // drawn before the night summer time ends
    [InlineData("2025-10-25 23:30", "2025-10-26 00:30", true)]
    public void New_missions_are_due_on_another_local_date(string drawn, string now, bool due) =>
        Assert.Equal(due, MissionDay.MustStartNewMissions(DrawnAt(DateTime.Parse(drawn, CultureInfo.InvariantCulture)), DateTime.Parse(now, CultureInfo.InvariantCulture), Zone));

    [Fact]
    public void A_record_never_drawn_is_due() =>
        Assert.True(MissionDay.MustStartNewMissions(new MissionsData(), new DateTime(2025, 1, 15), Zone));
}
