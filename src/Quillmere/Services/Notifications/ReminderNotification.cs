namespace Quillmere.Services.Notifications;

/// <summary>
/// The one daily reminder: the keys of its texts in the "Notifications" table, when it fires next and how often it
/// repeats. A seasonal text carries its month, so a reminder still waiting when its month is over falls back to
/// the general text.
/// </summary>
public sealed record ReminderNotification(string TitleKey, string TextKey, DateTime FireTime, int SeasonalMonth = ReminderNotification.General)
{
    public const int Id = 1;
    public const string Table = "Notifications";
    public const string Channel = "quillmere_channel";
    public const string GeneralTitle = "reward_title";
    public const string GeneralText = "reward_text";
    /// <summary>No month: the general text.</summary>
    public const int General = 0;
    public const int FireHour = 20;
    public static readonly TimeSpan RepeatInterval = TimeSpan.FromHours(24);

    /// <summary>20:00 of the day after <paramref name="deviceNow"/>'s date, never the same evening.</summary>
    public static DateTime FirstFireTime(DateTime deviceNow) => deviceNow.Date.AddDays(1).AddHours(FireHour);

    /// <summary>The texts to show at <paramref name="now"/>: a seasonal text out of its month gives way to the general one.</summary>
    public (string titleKey, string textKey) TextsAt(DateTime now) =>
        SeasonalMonth != General && SeasonalMonth != now.Month ? (GeneralTitle, GeneralText) : (TitleKey, TextKey);
}
