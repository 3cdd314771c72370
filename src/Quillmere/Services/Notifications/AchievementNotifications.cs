using Quillmere.Missions;
using Quillmere.Achievements;

namespace Quillmere.Services.Notifications;

/// <summary>
/// Chooses the reminder's texts: on odd days from the 3rd to the 29th of a seasonal achievement's month, while that
/// achievement is still locked, the reminder recalls it; otherwise it is the general one.
/// </summary>
public static class AchievementNotifications
{
    /// <summary>The seasonal achievements, in the order they are tried.</summary>
    public static readonly IReadOnlyList<string> Seasonal = ["ocean", "animal", "halloween", "christmas"];

    public const int FirstDay = 3;
    public const int LastDay = 29;

    /// <summary>Whether a date falls in a seasonal achievement's month; tests put in their own.</summary>
    public static Func<string, DateTime, bool> IsAchievementMonth
    {
        get => GameSession.Of<Rules>().isAchievementMonth;
        set => GameSession.Of<Rules>().isAchievementMonth = value;
    }

    /// <summary>Whether an achievement is unlocked; tests put in their own.</summary>
    public static Func<string, bool> IsUnlocked
    {
        get => GameSession.Of<Rules>().isUnlocked;
        set => GameSession.Of<Rules>().isUnlocked = value;
    }

    // The achievement rules of this run; tests put in their own.
    sealed class Rules
    {
        public Func<string, DateTime, bool> isAchievementMonth = AchievementsCommemorative.IsAchievementMonth;
        public Func<string, bool> isUnlocked = AchievementManager.IsUnlocked;
    }

    public static (string titleKey, string textKey, int seasonalMonth) Choose(DateTime today)
    {
        bool rememberDay = today.Day % 2 == 1 && today.Day >= FirstDay && today.Day <= LastDay;
        if (rememberDay)
            foreach (var id in Seasonal)
                if (IsAchievementMonth(id, today) && !IsUnlocked(id))
                    return ($"remember_{id}_achievement_title", $"remember_{id}_achievement_text", today.Month);
        return (ReminderNotification.GeneralTitle, ReminderNotification.GeneralText, ReminderNotification.General);
    }
}
