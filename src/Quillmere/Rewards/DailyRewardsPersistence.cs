using Quillmere.Persistence;

namespace Quillmere.Rewards;

/// <summary>The stored daily reward streak, kept as plain text rather than JSON.</summary>
public static partial class DailyRewardsPersistence
{
    public static DailyRewards data = DailyRewards.None;
    public static bool dataLoaded;

    /// <summary>Reads the streak once per run; a text that does not parse reads as never collected.</summary>
    public static void LoadData()
    {
        if (dataLoaded)
            return;
        data = DailyRewards.Parse(StoredRecord.Store.GetString(DailyRewardsKey, ""));
        dataLoaded = true;
    }

    /// <summary>Writes the streak and commits the store, changed or not.</summary>
    public static void SaveData()
    {
        StoredRecord.Store.SetString(DailyRewardsKey, data.ToString());
        StoredRecord.Store.Save();
    }

    /// <summary>Forgets what was read, so the next <see cref="LoadData"/> reads the store again.</summary>
    internal static void Unload()
    {
        data = DailyRewards.None;
        dataLoaded = false;
    }
}
