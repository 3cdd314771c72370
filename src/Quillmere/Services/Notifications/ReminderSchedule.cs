using Quillmere.Engine.Localization;

namespace Quillmere.Services.Notifications;

/// <summary>
/// Keeps exactly one reminder (id 1) due and fires it through the notifier when its time comes, then every 24 hours.
/// Replacing it drops the one waiting, so only the newest is ever shown. Times are the device clock's.
/// </summary>
public sealed class ReminderSchedule(INotifier notifier, Func<DateTime> deviceNow)
{
    public ReminderNotification? Pending { get; private set; }

    /// <summary>The reminder now waits for 20:00 tomorrow with these texts; whatever waited before is cancelled.</summary>
    public void ReplaceRewardNotificationWith(string titleKey, string textKey, int seasonalMonth = ReminderNotification.General) =>
        Pending = new ReminderNotification(titleKey, textKey, ReminderNotification.FirstFireTime(deviceNow()), seasonalMonth);

    /// <summary>Fires the reminder when it is due; a reminder missed for days (the computer asleep) fires once.</summary>
    public void Tick()
    {
        if (Pending == null)
            return;
        var now = deviceNow();
        if (now < Pending.FireTime)
            return;
        var (titleKey, textKey) = Pending.TextsAt(now);
        var next = Pending.FireTime;
        while (next <= now)
            next += ReminderNotification.RepeatInterval;
        Pending = Pending with { FireTime = next };
        notifier.Show(Text(titleKey), Text(textKey));
    }

    static string Text(string key) => LocalizationSettings.GetText(ReminderNotification.Table, key);
}
