using System.Globalization;
namespace Quillmere.Economy;

/// <summary>The time left on the double-coin offer, as its dialog shows it.</summary>
public static class DoubleCoinCountdown
{
    /// <summary>Time left of an offer activated at <paramref name="activated"/> that lasts <paramref name="minutes"/>.</summary>
    public static TimeSpan Remaining(DateTime activated, DateTime utcNow, int minutes) => activated - utcNow.AddMinutes(-minutes);

    /// <summary>Minutes in a field of three, a colon on even seconds and a space on odd ones (it blinks), seconds.</summary>
    public static string Text(TimeSpan remaining) =>
        string.Format(CultureInfo.InvariantCulture, "{0,3:00}{1}{2:00}", remaining.Minutes, remaining.Seconds % 2 == 0 ? ":" : " ", remaining.Seconds);
}
