using Quillmere.Persistence;

namespace Quillmere.Rewards;

/// <summary>The stored daily reward streak, kept as plain text rather than JSON.</summary>
public static partial class DailyRewardsPersistence
{
    static readonly StoredRecord<DailyRewards> record = new(DailyRewardsKey, static () => DailyRewards.None, SaveRule.Always, form: StreakText.Form);

    /// <summary>The streak, read on first use; a text that does not parse reads as never collected.</summary>
    public static ref DailyRewards data => ref record.Value;
    public static bool dataLoaded => record.IsLoaded;

    public static void LoadData() => record.Load();

    /// <summary>Writes the streak, changed or not, and makes it durable with the player's action.</summary>
    public static void SaveData() => record.Save();
}
