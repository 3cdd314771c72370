namespace Quillmere.Persistence;

/// <summary>
/// The dates a time service may sensibly answer: none before the first day of the daily challenges, and
/// none absurdly far ahead of the device clock (or of that first day, for a device whose clock was reset).
/// A trusted date outside it would be kept for the whole run and break every daily count.
/// </summary>
public static class TrustedDateWindow
{
    /// <summary>The first day of the daily challenges.</summary>
    public static readonly DateTime Earliest = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>How far ahead of the later of the device clock and <see cref="Earliest"/> an answer may lie.</summary>
    public static readonly TimeSpan MostAhead = TimeSpan.FromDays(10 * 365);

    public static bool Contains(DateTime date, DateTime deviceNow)
    {
        DateTime floor = deviceNow > Earliest ? deviceNow : Earliest;
        return date >= Earliest && date <= floor + MostAhead;
    }
}
