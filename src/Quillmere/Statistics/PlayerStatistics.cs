using Quillmere.Challenge;
using Quillmere.Endless;
using Quillmere.Game;
using Quillmere.Puzzle;

namespace Quillmere.Statistics;

/// <summary>One classic level won: its number on screen and how many moves its best took beyond the fewest.</summary>
public readonly record struct LevelOverShortest(int Level, int Over);

/// <summary>
/// What the statistics screen shows, gathered from the records: classic levels won and their stars, the
/// moves over the shortest of every level won, the daily challenges won and their streaks, endless wins and
/// the time played.
/// </summary>
public sealed record PlayerStatistics(
    int LevelsWon,
    int Stars,
    IReadOnlyList<LevelOverShortest> MovesOver,
    IReadOnlySet<DateTime> ChallengeDaysWon,
    int LongestStreak,
    int CurrentStreak,
    int EndlessWins,
    int SecondsPlayed)
{
    /// <summary>Reads the records; the challenge years from <paramref name="firstYear"/> to <paramref name="today"/>'s.</summary>
    public static PlayerStatistics Gather(GameLevels classic, int firstYear, DateTime today)
    {
        var over = new List<LevelOverShortest>();
        int stars = 0;
        int last = Math.Min(LevelWonPersistence.GetLastLevelWon(), classic.maxLevelIndex);
        for (int i = 0; i <= last; i++)
        {
            var best = LevelWonPersistence.LoadData(i);
            if (best.Stars <= 0 || classic.GetLevel(i, 0) is not { } level)
                continue;
            stars += best.Stars;
            over.Add(new LevelOverShortest(i + 1, Math.Max(0, best.Moves - level.minSteps)));
        }
        var days = new HashSet<DateTime>();
        for (int year = firstYear; year <= today.Year; year++)
        {
            var data = ChallengePersistence.GetYear(year);
            for (int m = 0; m < data.months.Length && m < 12; m++)
                for (int d = 1; d <= data.months[m].days.Length; d++)
                    if (data.months[m].IsComplete(d))
                        days.Add(new DateTime(year, m + 1, Math.Min(d, DateTime.DaysInMonth(year, m + 1))));
        }
        var (longest, current) = Streaks.Of(days, today);
        return new PlayerStatistics(over.Count, stars, over, days, longest, current, EndlessPersistence.data.wins, PlayTimePersistence.SecondsPlayed);
    }
}
