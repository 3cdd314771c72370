namespace Quillmere.Statistics;

/// <summary>
/// Runs of days in a row with a daily challenge won. The current run ends today, or yesterday while
/// today's challenge is still open; a missed day ends a run.
/// </summary>
public static class Streaks
{
    public static (int Longest, int Current) Of(IEnumerable<DateTime> daysWon, DateTime today)
    {
        var days = daysWon.Select(d => d.Date).Distinct().Order().ToList();
        int longest = 0, run = 0;
        for (int i = 0; i < days.Count; i++)
        {
            run = i > 0 && days[i - 1].AddDays(1) == days[i] ? run + 1 : 1;
            longest = Math.Max(longest, run);
        }
        var set = days.ToHashSet();
        var day = today.Date;
        if (!set.Contains(day))
            day = day.AddDays(-1);
        int current = 0;
        while (set.Contains(day))
        {
            current++;
            day = day.AddDays(-1);
        }
        return (longest, current);
    }
}
