namespace Quillmere.Persistence;

/// <summary>
/// The device's clock, the one place the game reads it. The date to play is the trusted date
/// (<see cref="Today"/>), which falls back to this clock; offers, reminders and analytics lines are timed by it.
/// </summary>
public static class GameClock
{
#pragma warning disable RS0030 // the one reading of the device clock
    /// <summary>The device's local time.</summary>
    public static DateTime Now => DateTime.Now;

    /// <summary>The device's time in UTC.</summary>
    public static DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
