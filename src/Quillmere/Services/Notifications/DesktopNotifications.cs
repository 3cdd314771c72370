using System.Collections;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Sequences;
using Quillmere.Persistence;

namespace Quillmere.Services.Notifications;

/// <summary>
/// The daily reminder of a run, kept across every screen: written once at start with the general text (once the
/// texts are loaded and the trusted date is settled), chosen again each time the window goes to the background, and
/// put back to the general text when a seasonal one outlives its month while the game keeps running. Its text and
/// its time come from the same date, the trusted one (the device clock when none is trusted).
/// </summary>
public sealed class DesktopNotifications : Component
{
    const float CheckSeconds = 1f;
    const float ReadyPollSeconds = 0.1f;

    /// <summary>How long the start waits for the trusted date: both services' time-outs and a little more. An
    /// offline start writes by the device clock after it rather than leave the player without a reminder.</summary>
    public static readonly float DateWaitSeconds = (float)(2 * TrustedDateFetcher.RequestTimeout.TotalSeconds) + 2f;

    // The month of the seasonal reminder written in this run, and the date it is written for.
    sealed class Run
    {
        public int scheduledMonth = ReminderNotification.General;
        public Today date = Today.Instance;
    }

    static Run ThisRun => GameSession.Of<Run>();

    /// <summary>The date the reminder is written for; the run's trusted date unless a test gives another.</summary>
    public static Today Date
    {
        get => ThisRun.date;
        set => ThisRun.date = value;
    }

    float sinceCheck;
    bool written;
    bool pausedBeforeWritten;

    protected override void Start() => StartSequence(WriteWhenReady());

    IEnumerator WriteWhenReady()
    {
        double since = Time.RealtimeSinceStartup;
        if (!Ready(since))
            yield return Wait.Until(() => Ready(since), ReadyPollSeconds);
        written = true;
        // One writing at start: a trip to the background before it is folded into it.
        if (pausedBeforeWritten)
            WriteChosen();
        else
            ReplaceRewardNotificationWith(ReminderNotification.GeneralTitle, ReminderNotification.GeneralText);
    }

    static bool Ready(double since) =>
        LocalizationSettings.IsInitialized && (Date.loaded || Time.RealtimeSinceStartup - since >= DateWaitSeconds);

    protected override void Update()
    {
        sinceCheck += Time.UnscaledDeltaTime;
        // Nothing of this run waits to be corrected before the first writing.
        if (!written || sinceCheck < CheckSeconds)
            return;
        sinceCheck = 0;
        CorrectStaleSeason(Date.NowAlowNoInternet);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        if (written)
            WriteChosen();
        else
            pausedBeforeWritten = true;
    }

    static void WriteChosen()
    {
        var (title, text, month) = AchievementNotifications.Choose(Date.NowAlowNoInternet);
        ReplaceRewardNotificationWith(title, text, month);
    }

    /// <summary>
    /// The reminder (id 1) now waits for 20:00 of the day after the reminder's date with these texts, told to the
    /// desktop in its own clock; whatever waited before is cancelled.
    /// </summary>
    public static void ReplaceRewardNotificationWith(string titleKey, string textKey, int seasonalMonth = ReminderNotification.General)
    {
        var date = Date;
        var when = ReminderNotification.FirstFireTime(date.NowAlowNoInternet) - date.AheadOfDevice;
        var notifier = Notifier.Current;
        notifier.Cancel(ReminderNotification.Id);
        notifier.Schedule(ReminderNotification.Id, Text(titleKey), Text(textKey), when, ReminderNotification.RepeatInterval);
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
