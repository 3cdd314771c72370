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

    /// <summary>
    /// <see cref="Text"/> for a label: the blinking colon is drawn clear instead of becoming a space, so the digits
    /// beside it keep their place.
    /// </summary>
    public static string SteadyText(TimeSpan remaining)
    {
        string text = Text(remaining);
        return remaining.Seconds % 2 == 0 ? text : text[..^3] + ClearColon + text[^2..];
    }

    const string ClearColon = "<color=#00000000>:</color>";
}
