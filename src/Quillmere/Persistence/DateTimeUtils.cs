namespace Quillmere.Persistence;

public static class DateTimeUtils
{
    /// <summary>The last day of the month of <paramref name="date"/>, at 00:00, keeping its kind.</summary>
    public static DateTime LastDayOfMonth(DateTime date) =>
        new DateTime(date.Year, date.Month, 1, 0, 0, 0, date.Kind).AddMonths(1).AddDays(-1);
}
