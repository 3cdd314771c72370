using System.Collections;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Sequences;
using Quillmere.Persistence;

namespace Quillmere.Services.Notifications;

/// <summary>
/// The daily reminder of a run, kept across every screen: written with the general text at start (once the texts
/// are loaded), chosen again each time the window goes to the background, and put back to the general text when a
/// seasonal one outlives its month while the game keeps running.
/// </summary>
public sealed class DesktopNotifications : Component
{
    const float CheckSeconds = 1f;

    // The month of the seasonal reminder written in this run, and the clock it is checked against.
    sealed class Run
    {
        public int scheduledMonth = ReminderNotification.General;
        public Func<DateTime> deviceNow = static () => GameClock.Now;
    }

    static Run ThisRun => GameSession.Of<Run>();

    /// <summary>The device clock; tests put in their own.</summary>
    public static Func<DateTime> DeviceNow
    {
        get => ThisRun.deviceNow;
        set => ThisRun.deviceNow = value;
    }

    float sinceCheck;

    protected override void Start() => StartSequence(WriteWhenTextsLoaded());

    IEnumerator WriteWhenTextsLoaded()
    {
        if (!LocalizationSettings.IsInitialized)
            yield return Wait.Until(static () => LocalizationSettings.IsInitialized, 0.1f);
        ReplaceRewardNotificationWith(ReminderNotification.GeneralTitle, ReminderNotification.GeneralText);
    }

    protected override void Update()
    {
        sinceCheck += Time.UnscaledDeltaTime;
        if (sinceCheck < CheckSeconds)
            return;
        sinceCheck = 0;
        CorrectStaleSeason(DeviceNow());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        var (title, text, month) = AchievementNotifications.Choose(Today.Instance.NowAlowNoInternet);
        ReplaceRewardNotificationWith(title, text, month);
    }

    /// <summary>The reminder (id 1) now waits for 20:00 tomorrow with these texts; whatever waited before is cancelled.</summary>
    public static void ReplaceRewardNotificationWith(string titleKey, string textKey, int seasonalMonth = ReminderNotification.General)
    {
        var notifier = Notifier.Current;
        notifier.Cancel(ReminderNotification.Id);
        notifier.Schedule(ReminderNotification.Id, Text(titleKey), Text(textKey),
            ReminderNotification.FirstFireTime(DeviceNow()), ReminderNotification.RepeatInterval);
        ThisRun.scheduledMonth = seasonalMonth;
    }

    /// <summary>A seasonal reminder written in a month now over gives way to the general one.</summary>
    public static void CorrectStaleSeason(DateTime now)
    {
        int scheduledMonth = ThisRun.scheduledMonth;
        if (scheduledMonth != ReminderNotification.General && scheduledMonth != now.Month)
            ReplaceRewardNotificationWith(ReminderNotification.GeneralTitle, ReminderNotification.GeneralText);
    }

    static string Text(string key) => LocalizationSettings.GetText(ReminderNotification.Table, key);
}
