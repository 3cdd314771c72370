using Quillmere.Engine.Storage;

namespace Quillmere.Rewards;

/// <summary>The authored streak days; past the last one the streak keeps paying its amount.</summary>
public sealed class DailyRewardSequence : IValidated
{
    public const string File = "data/rewards/daily_rewards.json";

    static readonly ShippedRecord<DailyRewardSequence> authored =
        new(File, "Daily rewards unreadable, the days built into the game are paid", () => BuiltInAssets.Read<DailyRewardSequence>(File));

    public DailyReward[] dailyRewards = [];

    /// <summary>The shipped sequence, read and checked on first use.</summary>
    public static DailyRewardSequence Authored => authored.Value;

    /// <summary>The coins of <paramref name="day"/>, clamped into the authored days.</summary>
    public int GetRewardByDay(int day)
    {
        int min = dailyRewards.Min(r => r.dayNumber);
        int max = dailyRewards.Max(r => r.dayNumber);
        int clamped = Math.Clamp(day, min, max);
        return (GetDailyReward(clamped) ?? dailyRewards[0]).coinsRewarded;
    }

    public DailyReward? GetDailyReward(int day) => Array.Find(dailyRewards, r => r.dayNumber == day);

    public string? FindProblem()
    {
        if (dailyRewards == null || dailyRewards.Length == 0)
            return "dailyRewards is empty";
        int bad = Array.FindIndex(dailyRewards, r => r == null || r.dayNumber < 1 || r.coinsRewarded < 0);
        return bad >= 0 ? $"dailyRewards[{bad}] needs a day from 1 and coins from 0" : null;
    }
}
