using Quillmere.Missions;
using System.Globalization;
using System.Numerics;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Persistence;
using Quillmere.Achievements;

namespace Quillmere.Rewards;

/// <summary>
/// Coins for a daily reward: the streak day is recorded first and the coins paid only when it was, in one
/// write, so a day past midnight or a second press pays nothing.
/// </summary>
public static class DailyRewardPayout
{
    public const string WonFromPrefix = "daily_reward_";

    /// <summary>
    /// True when <paramref name="day"/> was collected now and its coins paid; a reward tripled by a video
    /// (<paramref name="byVideo"/>) counts its achievement in the same write.
    /// </summary>
    public static bool Collect(int day, DateTime today, int coins, Vector3 origin, IUpdateManager? hub, int reportedDay, bool byVideo = false)
    {
        using (StoreCommit.Action())
        {
            if (!Record(day, today))
                return false;
            CoinPayout.Pay(coins, origin, hub, WonFrom(reportedDay), $"the streak's day {day}");
            AchievementManager.AddCoinProgress(coins);
            if (byVideo)
                AchievementManager.UnlockVideoCoins();
            return true;
        }
    }

    /// <summary>Records <paramref name="day"/> as collected today and saves the streak; false when it was not due.</summary>
    public static bool Record(int day, DateTime today)
    {
        DailyRewardsPersistence.LoadData();
        bool collected = DailyRewardsPersistence.data.Collect(day, today);
        DailyRewardsPersistence.SaveData();
        if (!collected)
        {
            Log.Info($"Daily reward of day {day} is not due on {today:yyyy-MM-dd HH:mm}; nothing paid");
            return false;
        }
        UnlockDailyAchivements(day);
        return true;
    }

    /// <summary>Every streak achievement up to <paramref name="day"/>.</summary>
    public static void UnlockDailyAchivements(int day)
    {
        if (day >= 2)
            AchievementManager.UnlockGiftDay2();
        if (day >= 4)
            AchievementManager.UnlockGiftDay4();
        if (day >= 6)
            AchievementManager.UnlockGiftDay6();
        if (day >= 8)
            AchievementManager.UnlockGiftDay8();
    }

    /// <summary>The analytics source of a daily reward: "daily_reward_" and the day.</summary>
    public static string WonFrom(int day) => WonFromPrefix + day.ToString(CultureInfo.InvariantCulture);
}
