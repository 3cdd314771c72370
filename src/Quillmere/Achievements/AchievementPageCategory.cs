namespace Quillmere.Achievements;

/// <summary>One section of the achievements screen: its title and the run of achievements it heads.</summary>
public sealed class AchievementPageCategory
{
    public string categoryTitleI18nKey = "";
    /// <summary>Index in the achievement list of the section's first achievement.</summary>
    public int titlePosition;
    public int achievementsAmount;
}
