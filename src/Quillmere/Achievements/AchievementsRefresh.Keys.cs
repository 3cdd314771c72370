namespace Quillmere.Achievements;

/// <summary>Where the one-time achievement refresh records that it ran.</summary>
public sealed partial class AchievementsRefresh
{
    /// <summary>Int: 1 once the refresh has run.</summary>
    public const string AchievementRefreshDone = "achievement_refresh";
}
