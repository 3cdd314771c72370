using Quillmere.Engine.Core;
using Quillmere.Persistence;

namespace Quillmere.Rewards;

/// <summary>The stored daily reward streak, kept as plain text rather than JSON.</summary>
public static partial class DailyRewardsPersistence
{
    public static DailyRewards data = DailyRewards.None;
    public static bool dataLoaded;

    static DailyRewardsPersistence() => StoredRecords.OnForget(Forget);

    /// <summary>Reads the streak once per run; a text that does not parse reads as never collected.</summary>
    public static void LoadData()
    {
        if (dataLoaded)
            return;
        string text = StoredRecord.Store.GetString(DailyRewardsKey, "");
        data = DailyRewards.Parse(text);
        if (text.Length > 0 && data.lastDayCollected == 0)
            Log.Warning($"Stored \"{DailyRewardsKey}\" is not a streak (\"{text}\"); it reads as never collected");
        dataLoaded = true;
    }

    /// <summary>Writes the streak, changed or not, and makes it durable with the player's action.</summary>
    public static void SaveData()
    {
        StoredRecord.Store.SetString(DailyRewardsKey, data.ToString());
        StoreCommit.Commit();
    }

    /// <summary>Forgets what was read, so the next <see cref="LoadData"/> reads the store again.</summary>
    static void Forget()
    {
        data = DailyRewards.None;
        dataLoaded = false;
    }
}
