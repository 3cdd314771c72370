using System.Globalization;

namespace Quillmere.Rewards;

/// <summary>
/// The daily reward streak: when the last reward was collected and its streak day. Only the calendar date
/// survives storage ("2024-3-5-3"), so after a restart the two-day break counts from midnight of that date.
/// Every date is compared in local time: a trusted date given in UTC is turned local first.
/// </summary>
public struct DailyRewards
{
    const char Separator = '-';
    static readonly TimeSpan StreakBreak = TimeSpan.FromDays(2.0);

    public DateTime lastCollectedReward;
    public int lastDayCollected;

    public DailyRewards(DateTime lastCollectedReward, int lastDayCollected)
    {
        this.lastCollectedReward = Local(lastCollectedReward);
        this.lastDayCollected = lastDayCollected;
    }

    /// <summary>Never collected: the minimum date and day 0.</summary>
    public static DailyRewards None => new(DateTime.MinValue, 0);

    /// <summary>"year-month-day-streakDay"; anything else reads as never collected.</summary>
    public static DailyRewards Parse(string text)
    {
        var parts = (text ?? "").Split(Separator);
        if (parts.Length != 4)
            return None;
        var numbers = new int[4];
        for (int i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
                return None;
        int year = numbers[0], month = numbers[1], day = numbers[2];
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return None;
        return new DailyRewards(new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Local), numbers[3]);
    }

    public override readonly string ToString() => string.Join(Separator,
        lastCollectedReward.Year.ToString(CultureInfo.InvariantCulture),
        lastCollectedReward.Month.ToString(CultureInfo.InvariantCulture),
        lastCollectedReward.Day.ToString(CultureInfo.InvariantCulture),
        lastDayCollected.ToString(CultureInfo.InvariantCulture));

    /// <summary>The same calendar date; times and kinds are ignored.</summary>
    public static bool IsSameDay(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month && a.Day == b.Day;

    /// <summary>The reward of <paramref name="day"/> was taken in the streak that still runs today.</summary>
    public readonly bool IsCollected(int day, DateTime today)
    {
        var now = Local(today);
        return (IsSameDay(lastCollectedReward, now) || CollectedYesterday(now)) && lastDayCollected >= day;
    }

    public readonly bool CanCollect(int day, DateTime today)
    {
        var now = Local(today);
        if (lastDayCollected == 0)
            return day == 1;
        if (day == 1 && now - lastCollectedReward >= StreakBreak)
            return true;
        return CollectedYesterday(now) && day == lastDayCollected + 1;
    }

    /// <summary>Takes the reward of <paramref name="day"/>; false, and nothing changed, when it cannot be taken.</summary>
    public bool Collect(int day, DateTime today)
    {
        if (!CanCollect(day, today))
            return false;
        lastCollectedReward = Local(today);
        lastDayCollected = day;
        return true;
    }

    /// <summary>The day the popup offers today: the next of the streak, or day 1 again; 0 when nothing is due.</summary>
    public readonly int DayDue(DateTime today) =>
        CanCollect(lastDayCollected + 1, today) ? lastDayCollected + 1
        : CanCollect(1, today) ? 1
        : 0;

    readonly bool CollectedYesterday(DateTime now) =>
        now.Date > DateTime.MinValue && IsSameDay(lastCollectedReward, now.AddDays(-1));

    static DateTime Local(DateTime date) =>
        date.Kind == DateTimeKind.Utc ? date.ToLocalTime() : DateTime.SpecifyKind(date, DateTimeKind.Local);
}
