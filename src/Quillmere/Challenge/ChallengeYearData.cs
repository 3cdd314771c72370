using Quillmere.Puzzle;

namespace Quillmere.Challenge;

/// <summary>
/// One calendar year of the daily challenge: the days won, month by month, and the games left unfinished,
/// at most one per day. The unfinished games are reached through an index by day key, rebuilt from
/// <see cref="states"/> whenever that array is not the one it was built from.
/// </summary>
public sealed class ChallengeYearData
{
    public const int MonthsPerYear = 12;

    public int year;
    public ChallengeMonthData[] months = [];
    public ChallengeDayData[] states = [];

    readonly Dictionary<int, ChallengeDayData> incompletedGameData = [];
    ChallengeDayData[]? indexedStates;

    /// <summary>An empty record, filled by the stored text it is read from.</summary>
    public ChallengeYearData()
    {
    }

    /// <summary>A year with no day won: twelve months as long as that year's calendar makes them.</summary>
    public ChallengeYearData(int year)
    {
        this.year = year;
        months = new ChallengeMonthData[MonthsPerYear];
        for (int m = 0; m < MonthsPerYear; m++)
            months[m] = new ChallengeMonthData(DateTime.DaysInMonth(year, m + 1));
    }

    ChallengeMonthData? Month(int month) => month >= 1 && month <= months.Length ? months[month - 1] : null;

    public bool IsCompleted(int month, int day) => Month(month)?.IsComplete(day) ?? false;

    /// <summary>Marks the day won; a won day keeps no unfinished game.</summary>
    public void SetCompleted(int month, int day)
    {
        Month(month)?.SetCompleted(day);
        ClearIncompletedGameData(month, day);
    }

    public bool IsMonthFullyCompleted(int month) => Month(month)?.IsAllDaysCompleted() ?? false;

    public int GetCompletedDays(int month) => Month(month)?.GetCompletedDays() ?? 0;

    public bool IsIncompletedGame(int month, int day)
    {
        if (months.Length == 0)
            return false;
        UpdateIndex();
        return incompletedGameData.ContainsKey(ChallengeDayData.DayKey(month, day));
    }

    /// <summary>Keeps the day's unfinished game, replacing the one kept before.</summary>
    public void SetIncompletedGameData(int month, int day, BoardStateModel boardState, LevelState usedPowerUps)
    {
        UpdateIndex();
        int key = ChallengeDayData.DayKey(month, day);
        if (incompletedGameData.TryGetValue(key, out var kept))
        {
            kept.boardState = boardState;
            kept.usedPowerUps = usedPowerUps;
            return;
        }
        incompletedGameData[key] = new ChallengeDayData { month = month, day = day, boardState = boardState, usedPowerUps = usedPowerUps };
        StatesFromIndex();
    }

    public ChallengeDayData? GetIncompletedGameData(int month, int day)
    {
        UpdateIndex();
        return incompletedGameData.GetValueOrDefault(ChallengeDayData.DayKey(month, day));
    }

    /// <summary>Drops the day's unfinished game; true when there was one.</summary>
    public bool ClearIncompletedGameData(int month, int day)
    {
        UpdateIndex();
        if (!incompletedGameData.Remove(ChallengeDayData.DayKey(month, day)))
            return false;
        StatesFromIndex();
        return true;
    }

    // A record read again or repaired brings a new array: the index follows it, so no other day's game is lost.
    void UpdateIndex()
    {
        states ??= [];
        if (ReferenceEquals(states, indexedStates))
            return;
        incompletedGameData.Clear();
        foreach (var state in states)
            incompletedGameData[state.Key] = state;
        indexedStates = states;
    }

    void StatesFromIndex()
    {
        states = [.. incompletedGameData.Values];
        indexedStates = states;
    }
}
