namespace Quillmere.Rewards;

/// <summary>Where the daily reward streak is kept.</summary>
public static partial class DailyRewardsPersistence
{
    /// <summary>Plain text "year-month-day-streakDay" of the last collection.</summary>
    public const string DailyRewardsKey = "daily_rewards";
}
