using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>The stored power-up stock, saved only when it changed since the last save.</summary>
public static class PowerUpPersistence
{
    public const string PowerUpsKey = "power_ups";

    public static PowerUpData data;
    /// <summary>The stock as last loaded or saved.</summary>
    public static PowerUpData dataLoaded;
    public static bool isDataLoaded;

    public static void LoadData()
    {
        if (isDataLoaded)
            return;
        data = StoredRecord.Read(PowerUpsKey, () => PowerUpData.Initial);
        dataLoaded = data;
        isDataLoaded = true;
    }

    public static void SaveData()
    {
        if (data == dataLoaded)
            return;
        StoredRecord.Write(PowerUpsKey, data);
        dataLoaded = data;
    }

    /// <summary>Adds to one type and saves. There is no bound: callers that take units check the stock first.</summary>
    public static void UpdateAndSavePowerUp(PowerUpType powerUpType, int amount)
    {
        LoadData();
        data.Add(powerUpType, amount);
        SaveData();
    }

    /// <summary>Forgets what was read, so the next <see cref="LoadData"/> reads the store again.</summary>
    internal static void Unload()
    {
        data = default;
        dataLoaded = default;
        isDataLoaded = false;
    }
}
