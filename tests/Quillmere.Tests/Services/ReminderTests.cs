/*
 * Covers the daily reminder from the choice of its text to the moment it is shown. A recording
 * notifier stands in for the desktop, and the date, the season rule and the unlocked rule are
 * replaced through statics that Dispose puts back. The tests check the text for a date, the
 * replacement of a waiting reminder, the start-up with and without a trusted date, the correction
 * after a season ends, and the game's own timer. Time comes from the field now, so a test moves
 * the clock by assigning it.
 */
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Persistence;
using Quillmere.Services.Notifications;
using Quillmere.Settings;

namespace Quillmere.Tests.Services;

/// <summary>The daily reminder: its texts on seasonal days, its time, the one reminder waiting and the game's own clock.</summary>
[Collection(GameCollection.Name)]
public sealed class ReminderTests : IDisposable
{
    /// <summary>Keeps what the game asks of the desktop, in order.</summary>
    sealed class RecordingNotifier : INotifier
    {
        public readonly List<string> Calls = [];
        public readonly List<(string title, DateTime when, TimeSpan? repeat)> Scheduled = [];

        public void Schedule(int id, string title, string body, DateTime when, TimeSpan? repeat)
        {
            Calls.Add($"schedule {id}");
            Scheduled.Add((title, when, repeat));
        }

        public void Cancel(int id) => Calls.Add($"cancel {id}");
    }

    readonly RecordingNotifier notifier = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so these four fields capture the
    /// statics before the test replaces them.
    /// </summary>
    readonly INotifier notifierBefore = Notifier.Current;
    readonly Today dateBefore = DesktopNotifications.Date;
    readonly Func<string, DateTime, bool> monthBefore = AchievementNotifications.IsAchievementMonth;
    readonly Func<string, bool> unlockedBefore = AchievementNotifications.IsUnlocked;
    /// <summary>
    /// The clocks read this field through a lambda each time they are asked, so a new value takes
    /// effect at once. By itself it does not move when the host's time advances.
    /// </summary>
    DateTime now = new(2026, 10, 5, 21, 0, 0);

    public ReminderTests()
    {
        Notifier.Current = notifier;
        // No trusted date: the reminder follows the device clock.
        DesktopNotifications.Date = new Today(() => 0, () => now);
        // October is the Halloween month; ocean (June) is locked too but out of season.
        AchievementNotifications.IsAchievementMonth = static (id, date) => (id, date.Month) is ("halloween", 10) or ("ocean", 6);
        AchievementNotifications.IsUnlocked = static _ => false;
    }

    public void Dispose()
    {
        Notifier.Current = notifierBefore;
        DesktopNotifications.Date = dateBefore;
        AchievementNotifications.IsAchievementMonth = monthBefore;
        AchievementNotifications.IsUnlocked = unlockedBefore;
    }

    /// <summary>
    /// Looks the text up in the same table as the reminder, so the checks hold whatever language is
    /// active.
    /// </summary>
    static string Text(string key) => LocalizationSettings.GetText(ReminderNotification.Table, key);

    [Theory]
    [InlineData(10, 4, false, "reward_title")] // even day
    [InlineData(10, 5, false, "remember_halloween_achievement_title")]
    [InlineData(10, 3, false, "remember_halloween_achievement_title")]
    [InlineData(10, 29, false, "remember_halloween_achievement_title")]
    [InlineData(10, 1, false, "reward_title")]
    [InlineData(10, 31, false, "reward_title")]
    [InlineData(10, 5, true, "reward_title")] // already won
    [InlineData(11, 5, false, "reward_title")] // no seasonal achievement in November
    public void The_reminder_recalls_a_locked_seasonal_achievement_on_odd_days_3_to_29(int month, int day, bool unlocked, string titleKey)
    {
        AchievementNotifications.IsUnlocked = _ => unlocked;

        var (title, text, seasonalMonth) = AchievementNotifications.Choose(new DateTime(2026, month, day, 12, 0, 0));

        Assert.Equal(titleKey, title);
        Assert.Equal(titleKey.Replace("_title", "_text"), text);
        // The month goes along with a seasonal text so that it can later be recognised as stale;
        // the general text carries General instead.
        Assert.Equal(titleKey == "reward_title" ? ReminderNotification.General : month, seasonalMonth);
    }

    [Theory]
    [InlineData(21, 0)]
    [InlineData(8, 30)]
    [InlineData(23, 59)]
    public void The_reminder_replaces_the_one_waiting_and_is_for_20_00_the_next_day(int hour, int minute)
    {
        // The last day of a month, so the next day crosses into April. At 08:30 the same day's
        // 20:00 is still ahead, yet the reminder goes to 1 April.
        now = new DateTime(2026, 3, 31, hour, minute, 0);

        DesktopNotifications.ReplaceRewardNotificationWith(ReminderNotification.GeneralTitle, ReminderNotification.GeneralText);

        // Cancel comes before schedule and both use id 1, which keeps a single reminder waiting.
        Assert.Equal(["cancel 1", "schedule 1"], notifier.Calls);
        Assert.Equal((Text("reward_title"), new DateTime(2026, 4, 1, 20, 0, 0), (TimeSpan?)TimeSpan.FromHours(24)), notifier.Scheduled[0]);
    }

    public enum DateAtStart { Trusted, NoServiceAnswered, StillFetching }

    [Theory]
    // The device clock says 30 September, the time services 5 October 09:00: Halloween's text, and 20:00 of
    // 6 October by the services, which the device clock calls 2 October 08:00.
    [InlineData(DateAtStart.Trusted, "remember_halloween_achievement_title", "2026-10-02 08:00")]
    // No trusted date: text and time both by the device clock.
    [InlineData(DateAtStart.NoServiceAnswered, "reward_title", "2026-10-01 20:00")]
    [InlineData(DateAtStart.StillFetching, "reward_title", "2026-10-01 20:00")]
    public void At_start_the_reminder_is_written_once_with_its_text_and_its_time_from_one_date_even_when_the_window_loses_focus_first(
        DateAtStart date, string titleKey, string fireTime)
    {
        // The services are 4 days and 12 hours ahead of this clock. From their 5 October 09:00 to
        // 6 October 20:00 is 35 hours, and 35 hours after 30 September 21:00 on the device is 2
        // October 08:00.
        now = new DateTime(2026, 9, 30, 21, 0, 0);
        var today = new Today(() => 0, () => now);
        // Set before the component is added, so that the component waits for this date and the
        // test can decide when it resolves.
        DesktopNotifications.Date = today;
        using var host = new HeadlessHost();
        GameLanguages.Load();
        new Node("Services").AddComponent<DesktopNotifications>();
        host.Step(3);
        // The window goes to the background before the date is known.
        EngineLoop.NotifyApplicationPause(true);
        host.AdvanceSeconds(2);
        // Losing focus must not force a reminder out while the date is open: it could carry the
        // wrong season's text and the wrong time.
        Assert.Empty(notifier.Scheduled);

        if (date == DateAtStart.Trusted)
            today.SetLoadedToday(new DateTime(2026, 10, 5, 9, 0, 0));
        else if (date == DateAtStart.NoServiceAnswered)
            today.SetNoResult();
        // Goes past the longest wait for a date. The case still fetching gets no answer, so only
        // the end of this wait lets its reminder out; in the others the extra time would reveal a
        // second one.
        host.AdvanceSeconds(DesktopNotifications.DateWaitSeconds + 5);

        Assert.Equal(["cancel 1", "schedule 1"], notifier.Calls);
        Assert.Equal((Text(titleKey), DateTime.Parse(fireTime, System.Globalization.CultureInfo.InvariantCulture), (TimeSpan?)TimeSpan.FromHours(24)),
            notifier.Scheduled[0]);
    }

    [Fact]
    public void A_seasonal_reminder_that_outlives_its_month_is_written_again_with_the_general_text()
    {
        DesktopNotifications.ReplaceRewardNotificationWith("remember_halloween_achievement_title", "remember_halloween_achievement_text", 10);

        // The last minute of October leaves the reminder alone, the first second of November
        // rewrites it, and the call a second later finds the general text and does nothing. That
        // makes two schedules in all, counting the first.
        DesktopNotifications.CorrectStaleSeason(new DateTime(2026, 10, 31, 23, 59, 0));
        DesktopNotifications.CorrectStaleSeason(new DateTime(2026, 11, 1, 0, 0, 1));
        DesktopNotifications.CorrectStaleSeason(new DateTime(2026, 11, 1, 0, 0, 2));

        Assert.Equal([Text("remember_halloween_achievement_title"), Text("reward_title")], notifier.Scheduled.Select(s => s.title));
    }

    [Fact]
    public void The_games_clock_shows_only_the_newest_reminder_when_due_and_every_day_after()
    {
        var shown = new List<string>();
        var clock = new TimedNotifier((title, _) => shown.Add(title), () => now);
        var due = new DateTime(2026, 10, 6, 20, 0, 0);
        // Cancelled and scheduled again under the same id and for the same time, so a leftover of
        // the old entry would show up as "old" in the list.
        clock.Schedule(1, "old", "", due, TimeSpan.FromHours(24));
        clock.Cancel(1);
        clock.Schedule(1, "new", "", due, TimeSpan.FromHours(24));

        // One second early shows nothing, the due time shows one, and a second later shows none.
        // One day later shows the second, and four days later the third: the days missed in
        // between are not made up.
        foreach (var at in new[] { due.AddSeconds(-1), due, due.AddSeconds(1), due.AddDays(1), due.AddDays(4) })
        {
            now = at;
            clock.Tick();
        }

        Assert.Equal(["new", "new", "new"], shown);
    }
}
