using Quillmere.Engine.Core;

namespace Quillmere.Challenge;

/// <summary>
/// Mends a stored challenge year instead of starting it again, which would erase a year of wins: the record
/// takes the year of its key and twelve months of that year's lengths, every day reads 0 or 1, and the
/// unfinished games keep only real, unwon days, one per day (the last one stored wins).
/// </summary>
public static class ChallengeYearRepair
{
    public static ChallengeYearData Repair(int year, ChallengeYearData stored)
    {
        var problems = new List<string>();
        var repaired = new ChallengeYearData(year);
        if (stored.year != year)
            problems.Add($"year {stored.year}");
        var months = stored.months ?? [];
        if (months.Length != ChallengeYearData.MonthsPerYear)
            problems.Add($"{months.Length} months");
        for (int m = 0; m < Math.Min(months.Length, ChallengeYearData.MonthsPerYear); m++)
            CopyDays(months[m]?.days ?? [], repaired.months[m].days, m + 1, problems);

        var kept = new Dictionary<int, ChallengeDayData>();
        foreach (var state in stored.states ?? [])
        {
            if (!IsPlayableUnwon(repaired, state))
            {
                problems.Add(state == null ? "an empty unfinished game" : $"an unfinished game for {state.month}/{state.day}");
                continue;
            }
            state!.usedPowerUps ??= new();
            if (!kept.TryAdd(state.Key, state))
            {
                problems.Add($"a second unfinished game for {state.month}/{state.day}");
                kept[state.Key] = state;
            }
        }
        repaired.states = [.. kept.Values];
        if (problems.Count > 0)
            Log.Warning($"Challenge year {year} was mended ({string.Join(", ", problems)}); its wins are kept");
        return repaired;
    }

    static void CopyDays(int[] stored, int[] days, int month, List<string> problems)
    {
        if (stored.Length != days.Length)
            problems.Add($"month {month} with {stored.Length} days");
        for (int d = 0; d < Math.Min(stored.Length, days.Length); d++)
        {
            if (stored[d] is not (0 or 1))
                problems.Add($"day {month}/{d + 1} reading {stored[d]}");
            days[d] = stored[d] == 1 ? 1 : 0;
        }
    }

    // A won day's game is stale: the win holds.
    static bool IsPlayableUnwon(ChallengeYearData year, ChallengeDayData? state) =>
        state is { boardState: not null }
        && state.month >= 1 && state.month <= ChallengeYearData.MonthsPerYear
        && state.day >= 1 && state.day <= year.months[state.month - 1].days.Length
        && !year.IsCompleted(state.month, state.day);
}
