namespace Quillmere.Puzzle;

/// <summary>The daily challenge catalogue: one group per calendar month, one level per day.</summary>
public sealed class ChallengeLevels
{
    public int startYear = 2024;
    public int startMonth = 1;
    public LevelGroup[] levelsByMonth = [];

    public int StartYear => startYear;

    /// <summary>The last month with levels, counted as year × 12 + month - 1; below the first month when there is none.</summary>
    public int LastMonthIndex => startYear * 12 + startMonth - 1 + levelsByMonth.Length - 1;

    public LevelGroup? GetLevelsOfMonth(int year, int month)
    {
        int k = (year - startYear) * 12 + month - startMonth;
        if (k < 0 || k >= levelsByMonth.Length)
            return null;
        return levelsByMonth[k];
    }

    public LevelGroup? GetLevelsOfMonth(DateTime date) => GetLevelsOfMonth(date.Year, date.Month);

    /// <summary>The level of the day; days outside the month's group take its first or last level.</summary>
    public Level? GetLevelOfDay(int year, int month, int day)
    {
        Level[]? levels = GetLevelsOfMonth(year, month)?.Levels;
        if (levels == null || levels.Length == 0)
            return null;
        return levels[Math.Clamp(day - 1, 0, levels.Length - 1)];
    }

    public Level? GetLevelOfDay(DateTime date) => GetLevelOfDay(date.Year, date.Month, date.Day);
}
