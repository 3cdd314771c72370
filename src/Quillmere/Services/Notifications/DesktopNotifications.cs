using Quillmere.Engine.Core;
using Quillmere.Persistence;

namespace Quillmere.Services.Notifications;

/// <summary>
/// The daily reminder of a run, kept across every screen: written with the general text at start, chosen again each
/// time the window goes to the background, and fired by the game's own clock while it runs (minimised too).
/// </summary>
public sealed class DesktopNotifications : Component
{
    public const string ApplicationName = "Quillmere";
    const float TickSeconds = 1f;

    /// <summary>The run's reminder; tests put in one over a fake notifier and clock.</summary>
    public static ReminderSchedule Schedule { get; set; } =
        new(FreedesktopNotifier.ForThisDesktop(ApplicationName), static () => DateTime.Now);

    float sinceTick;

    protected override void Start() =>
        Schedule.ReplaceRewardNotificationWith(ReminderNotification.GeneralTitle, ReminderNotification.GeneralText);

    protected override void Update()
    {
        sinceTick += Time.UnscaledDeltaTime;
        if (sinceTick < TickSeconds)
            return;
        sinceTick = 0;
        Schedule.Tick();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        var (title, text, month) = AchievementNotifications.Choose(Today.Instance.NowAlowNoInternet);
        Schedule.ReplaceRewardNotificationWith(title, text, month);
    }
}
