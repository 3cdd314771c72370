/*
 * Checks the stored form of a date: one whole number in file time, which counts ticks of 100
 * nanoseconds from the start of 1601 in UTC. The tests go through the JSON text and back, then
 * take the edges: the minimum date, local and unspecified dates, and numbers that match no date.
 */
using Quillmere.Engine.Storage;
using Quillmere.Persistence;

namespace Quillmere.Tests.Persistence;

public class JsonDateTimeTests
{
    static readonly TimeZoneInfo utcPlus2 = TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2");

    [Fact]
    public void StoredFormIsTheFileTimeToTheTick()
    {
        var date = new JsonDateTime(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal("{\"value\":133485408000000000}", JsonRecord.ToJson(date));
        // Seven ticks are 700 nanoseconds, which a form in milliseconds would lose.
        var precise = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(7);
        Assert.Equal(precise, JsonRecord.FromJson<JsonDateTime>(JsonRecord.ToJson(new JsonDateTime(precise))).ToDateTime());
    }

    [Fact]
    public void MinimumDateUsesTheSentinel()
    {
        // Year 1 lies before 1601, where file time starts, so the smallest long is stored in its
        // place.
        var min = new JsonDateTime(DateTime.MinValue);
        Assert.Equal("{\"value\":-9223372036854775808}", JsonRecord.ToJson(min));
        Assert.Equal(DateTime.MinValue, JsonRecord.FromJson<JsonDateTime>("{\"value\":-9223372036854775808}").ToDateTime());
    }

    [Fact]
    public void LocalDateComesBackAsTheSameInstantInUtc()
    {
        var local = new DateTime(2024, 3, 1, 0, 30, 0, DateTimeKind.Local);
        var back = new JsonDateTime(local, utcPlus2).ToDateTime();
        // 00:30 on 1 March less two hours is 22:30 the day before, 29 February in a leap year. The
        // zone is passed in, so the machine's own does not matter.
        Assert.Equal(new DateTime(2024, 2, 29, 22, 30, 0), back);
        Assert.Equal(DateTimeKind.Utc, back.Kind);
        // An unspecified date is taken as UTC.
        Assert.Equal(new DateTime(2024, 3, 1, 0, 30, 0), new JsonDateTime(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), utcPlus2).ToDateTime());
    }

    /// <summary>
    /// One value lies far past the year 9999 and the other is right beside the sentinel; both must
    /// read without an exception.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue + 1)]
    public void ValueOutsideTheCalendarReadsAsTheMinimumDate(long value) =>
        Assert.Equal(DateTime.MinValue, new JsonDateTime { value = value }.ToDateTime());

    [Fact]
    public void EqualityAndHashFollowTheValue()
    {
        var a = new JsonDateTime { value = 0x1_0000_0003 };
        Assert.Equal(new JsonDateTime { value = 0x1_0000_0003 }, a);
        Assert.NotEqual(new JsonDateTime { value = 3 }, a);
        Assert.False(a.Equals((object)0x1_0000_0003L));
        // The hash folds the two 32-bit halves: low 3 and high 1 give 3 ^ 1 = 2. Equality uses all
        // 64 bits, as the unequal plain 3 above shows.
        Assert.Equal(3 ^ 1, a.GetHashCode());
    }
}
