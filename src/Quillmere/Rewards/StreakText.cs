/*
 * Saves the daily streak through DailyRewards.ToString and reads it back through Parse, with
 * DateTime.MinValue as the sign that nothing usable was read.
 */
using Quillmere.Persistence;

namespace Quillmere.Rewards;

/// <summary>The streak's stored form: plain text "year-month-day-streakDay", not JSON.</summary>
public sealed class StreakText : IRecordText<DailyRewards>
{
    public static readonly StreakText Form = new();

    public string Write(DailyRewards record) => record.ToString();

    /// <summary>
    /// The record is assigned even when this returns false, so check the result before using it.
    /// </summary>
    public bool TryRead(string text, out DailyRewards record)
    {
        record = DailyRewards.Parse(text);
        return record.lastCollectedReward != DateTime.MinValue;
    }
}
