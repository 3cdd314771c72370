namespace Quillmere.Services.Notifications;

/// <summary>The one daily reminder: its id, its texts in the "Notifications" table and when it fires.</summary>
public static class ReminderNotification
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

    /// <summary>20:00 of the day after <paramref name="today"/>'s date, never the same evening.</summary>
    public static DateTime FirstFireTime(DateTime today) => today.Date.AddDays(1).AddHours(FireHour);
}
