using Quillmere.Persistence;

namespace Quillmere.Tests.Persistence;

public sealed class TrustedDateWindowTests
{
    [Theory]
    // answer, device clock, taken
    [InlineData("2025-06-01", "2025-06-01", true)]
    [InlineData("2024-01-01", "2025-06-01", true)]
    [InlineData("2023-12-31", "2025-06-01", false)] // before the first day of the challenges
    [InlineData("2035-05-29", "2025-06-01", true)] // ten years of days ahead of the device
    [InlineData("2035-05-31", "2025-06-01", false)]
    [InlineData("2025-06-01", "2000-01-01", true)] // a device clock reset before 2024 counts from the first day
    [InlineData("2033-12-28", "2000-01-01", true)]
    [InlineData("2034-01-02", "2000-01-01", false)]
    [InlineData("2095-01-01", "2090-01-01", true)] // a device clock far ahead carries the window with it
    [InlineData("2101-01-01", "2090-01-01", false)]
    [InlineData("2024-06-01", "2090-01-01", true)]
    public void A_time_service_answer_is_taken_only_between_the_first_day_and_ten_years_ahead(string answer, string device, bool taken) =>
        Assert.Equal(taken, TrustedDateWindow.Contains(Local(answer), Local(device)));

    static DateTime Local(string date) =>
        DateTime.SpecifyKind(DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);
}
