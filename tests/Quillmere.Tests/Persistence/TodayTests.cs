/*
 * Tests the clock that combines a fetched date with a monotonic counter and falls back to the
 * device clock when no date was obtained. Create passes both clocks as lambdas over fields, so a
 * test moves time by assigning to them. The first outcome reported, date or no result, holds until
 * Reset.
 */
using Quillmere.Persistence;

namespace Quillmere.Tests.Persistence;

public class TodayTests
{
    double monotonic = 100;
    DateTime device = new(2024, 5, 10, 8, 0, 0, DateTimeKind.Local);

    Today Create() => new(() => monotonic, () => device);

    [Fact]
    public void NowAdvancesWithTheMonotonicClockOnly()
    {
        var today = Create();
        today.SetLoadedToday(new DateTime(2024, 3, 6, 1, 30, 0, DateTimeKind.Local));
        // 90 seconds take 1:30:00 to 1:31:30, and setting the device clock back three days must
        // not change that.
        monotonic += 90;
        device = device.AddDays(-3);

        Assert.Equal(new DateTime(2024, 3, 6, 1, 31, 30), today.Now);
        Assert.Equal(today.Now, today.NowAlowNoInternet);
    }

    [Fact]
    public void NoResultFallsBackToTheDeviceClockForTheRestOfTheRun()
    {
        var today = Create();
        Assert.False(today.loaded);
        Assert.Equal(device, today.NowAlowNoInternet);

        today.SetNoResult();
        // Comes after the no-result outcome, so it is ignored and the device clock stays in use.
        today.SetLoadedToday(new DateTime(2024, 3, 6));

        Assert.True(today.loaded);
        Assert.False(today.validResult);
        Assert.Equal(device, today.NowAlowNoInternet);
    }

    [Fact]
    public void OnlyTheFirstDateCountsUntilReset()
    {
        var today = Create();
        today.SetLoadedToday(new DateTime(2024, 3, 6));
        today.SetLoadedToday(new DateTime(2025, 1, 1));
        today.SetNoResult();
        Assert.True(today.validResult);
        Assert.Equal(new DateTime(2024, 3, 6), today.Now);

        today.Reset();
        Assert.False(today.loaded);
        today.SetLoadedToday(new DateTime(2025, 1, 1));
        Assert.Equal(new DateTime(2025, 1, 1), today.Now);
    }

    /// <summary>
    /// The rows cover leap and common Februaries and dates that are already the last day; the time
    /// of 17:45 must be dropped.
    /// </summary>
    [Theory]
    [InlineData(2024, 2, 1, 29)]
    [InlineData(2024, 2, 29, 29)]
    [InlineData(2023, 2, 14, 28)]
    [InlineData(2024, 12, 31, 31)]
    [InlineData(2024, 4, 30, 30)]
    public void LastDayOfMonth(int year, int month, int day, int last) =>
        Assert.Equal(new DateTime(year, month, last), DateTimeUtils.LastDayOfMonth(new DateTime(year, month, day, 17, 45, 0)));
}
