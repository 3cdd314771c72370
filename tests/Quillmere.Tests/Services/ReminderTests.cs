using Quillmere.Engine.Localization;
using Quillmere.Services.Notifications;

namespace Quillmere.Tests.Services;

/// <summary>The daily reminder: its texts on seasonal days, its time, and the single pending reminder.</summary>
[Collection(GameCollection.Name)]
public sealed class ReminderTests : IDisposable
{
    sealed class RecordingNotifier : INotifier
    {
        public readonly List<(string title, string text)> Shown = [];

        public void Show(string title, string text) => Shown.Add((title, text));
    }

    readonly RecordingNotifier notifier = new();
    DateTime now = new(2026, 10, 5, 21, 0, 0);
    readonly ReminderSchedule schedule;
    readonly Func<string, DateTime, bool> monthBefore = AchievementNotifications.IsAchievementMonth;
    readonly Func<string, bool> unlockedBefore = AchievementNotifications.IsUnlocked;

    public ReminderTests()
    {
        schedule = new ReminderSchedule(notifier, () => now);
        // October is the Halloween month; ocean (June) is locked too but out of season.
        AchievementNotifications.IsAchievementMonth = static (id, date) => (id, date.Month) is ("halloween", 10) or ("ocean", 6);
        AchievementNotifications.IsUnlocked = static _ => false;
    }

    public void Dispose()
    {
        AchievementNotifications.IsAchievementMonth = monthBefore;
        AchievementNotifications.IsUnlocked = unlockedBefore;
    }

    static (string, string) Texts(string titleKey, string textKey) =>
        (LocalizationSettings.GetText(ReminderNotification.Table, titleKey), LocalizationSettings.GetText(ReminderNotification.Table, textKey));

    static readonly (string, string) General = Texts(ReminderNotification.GeneralTitle, ReminderNotification.GeneralText);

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
        Assert.Equal(titleKey == "reward_title" ? ReminderNotification.General : month, seasonalMonth);
    }

    [Theory]
    [InlineData(21, 0)]
    [InlineData(8, 30)]
    [InlineData(23, 59)]
    public void The_reminder_is_for_20_00_the_next_day(int hour, int minute)
    {
        now = new DateTime(2026, 3, 31, hour, minute, 0);

        schedule.ReplaceRewardNotificationWith(ReminderNotification.GeneralTitle, ReminderNotification.GeneralText);

        Assert.Equal(new DateTime(2026, 4, 1, 20, 0, 0), schedule.Pending!.FireTime);
    }

    [Fact]
    public void Replacing_cancels_the_reminder_waiting_and_the_new_one_repeats_daily()
    {
        schedule.ReplaceRewardNotificationWith("remember_halloween_achievement_title", "remember_halloween_achievement_text", 10);
        schedule.ReplaceRewardNotificationWith(ReminderNotification.GeneralTitle, ReminderNotification.GeneralText);

        now = new DateTime(2026, 10, 6, 19, 59, 59);
        schedule.Tick();
        Assert.Empty(notifier.Shown);
        now = new DateTime(2026, 10, 6, 20, 0, 1);
        schedule.Tick();
        schedule.Tick();
        now = now.AddDays(1);
        schedule.Tick();

        Assert.Equal([General, General], notifier.Shown);
    }

    [Fact]
    public void A_seasonal_reminder_still_waiting_after_its_month_shows_the_general_text()
    {
        now = new DateTime(2026, 10, 29, 18, 0, 0);
        schedule.ReplaceRewardNotificationWith("remember_halloween_achievement_title", "remember_halloween_achievement_text", 10);

        foreach (int day in new[] { 30, 31 })
        {
            now = new DateTime(2026, 10, day, 20, 0, 5);
            schedule.Tick();
        }
        now = new DateTime(2026, 11, 1, 20, 0, 5);
        schedule.Tick();

        var seasonal = Texts("remember_halloween_achievement_title", "remember_halloween_achievement_text");
        Assert.Equal([seasonal, seasonal, General], notifier.Shown);
    }
}
