namespace Quillmere.Challenge;

/// <summary>One month of a challenge year: entry <c>day - 1</c> is 1 when that day's challenge was won, 0 otherwise.</summary>
public sealed class ChallengeMonthData
{
    public int[] days = [];

    public ChallengeMonthData()
    {
    }

    public ChallengeMonthData(int length) => days = new int[length];

    public bool IsComplete(int day) => day >= 1 && day <= days.Length && days[day - 1] == 1;

    public void SetCompleted(int day) => days[day - 1] = 1;

    /// <summary>Every day won, days still to come included; an empty month counts as complete.</summary>
    public bool IsAllDaysCompleted() => Array.TrueForAll(days, d => d == 1);

    public int GetCompletedDays() => days.Count(d => d == 1);
}
