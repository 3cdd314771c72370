using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>The stored power-up stock, saved only when it changed since the last save.</summary>
public static class PowerUpPersistence
{
    public const string PowerUpsKey = "power_ups";

    static readonly StoredRecord<PowerUpData> record = new(PowerUpsKey, () => PowerUpData.Initial, SaveRule.WhenChanged);

    public static ref PowerUpData data => ref record.Value;
    public static bool isDataLoaded => record.IsLoaded;

    public static void LoadData() => record.Load();

    public static void SaveData() => record.Save();

    /// <summary>Adds to one type and saves. There is no bound: callers that take units check the stock first.</summary>
    public static void UpdateAndSavePowerUp(PowerUpType powerUpType, int amount)
    {
        data.Add(powerUpType, amount);
        SaveData();
    }

    /// <summary>Forgets what was read, so the next <see cref="LoadData"/> reads the store again.</summary>
    internal static void Unload() => record.Forget();
}
