/*
 * Matches a win against four seasonal rules, each pairing a calendar month with an item id, and
 * passes a match to AchievementManager. IsAchievementMonth answers by achievement id whether its
 * month is running. Both go through the same four month predicates, so changing a month there
 * changes the unlock and the answer together. No state is kept between calls.
 */
using Quillmere.Game;

namespace Quillmere.Achievements;

/// <summary>The seasonal achievements: a win in the right month with the right avatar or background.</summary>
public static class AchievementsCommemorative
{
    const string ChristmasAvatar = "av16";
    const string OceanBackground = "skin9";
    const string HalloweenBackground = "skin16";
    static readonly string[] AnimalAvatars = ["av8", "av9", "av10", "av11", "av12", "av13", "av14", "av15"];

    /// <summary>After every win, with today's date (not the challenge's day).</summary>
    public static void VerifyCommemorativesAchievements(DateTime dateTime, WinningContext winningContext)
    {
        // A missing avatar or background leaves a null id, which equals none of the constants, so
        // that rule simply doesn't match.
        string? avatar = winningContext.avatar?.Id;
        string? background = winningContext.background?.Id;
        // The four months differ, so one win passes at most one of these checks.
        if (IsChristmasMonth(dateTime) && avatar == ChristmasAvatar)
            AchievementManager.UnlockChristmas();
        if (IsWorldWildlifeMonth(dateTime) && avatar != null && Array.IndexOf(AnimalAvatars, avatar) >= 0)
            AchievementManager.UnlockAnimal();
        if (IsWorldOceansMonth(dateTime) && background == OceanBackground)
            AchievementManager.UnlockOcean();
        if (IsHalloweenMonth(dateTime) && background == HalloweenBackground)
            AchievementManager.UnlockHalloween();
    }

    /// <summary>
    /// An id outside these four gives false.
    /// </summary>
    public static bool IsAchievementMonth(string achievementID, DateTime dateTime) => achievementID switch
    {
        AchievementManager.OceanID => IsWorldOceansMonth(dateTime),
        AchievementManager.AnimalID => IsWorldWildlifeMonth(dateTime),
        AchievementManager.ChristmasID => IsChristmasMonth(dateTime),
        AchievementManager.HalloweenID => IsHalloweenMonth(dateTime),
        _ => false,
    };

    /// <summary>
    /// Only the month counts: 1 and 30 June pass in any year, 1 July doesn't.
    /// </summary>
    public static bool IsWorldOceansMonth(DateTime dateTime) => dateTime.Month == 6;
    public static bool IsWorldWildlifeMonth(DateTime dateTime) => dateTime.Month == 3;
    public static bool IsChristmasMonth(DateTime dateTime) => dateTime.Month == 12;
    public static bool IsHalloweenMonth(DateTime dateTime) => dateTime.Month == 10;
}
