using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>The stored coin balance, saved every time it is asked to.</summary>
public static class CoinPersistence
{
    public const string CoinKey = "coins";
    public const int StartingCoins = 200;

    public static CoinData data;
    public static bool dataLoaded;

    public static void LoadData()
    {
        if (dataLoaded)
            return;
        data = StoredRecord.Read(CoinKey, () => new CoinData { Coins = StartingCoins });
        dataLoaded = true;
    }

    public static void SaveData() => StoredRecord.Write(CoinKey, data);

    /// <summary>Forgets what was read, so the next <see cref="LoadData"/> reads the store again.</summary>
    internal static void Unload()
    {
        data = default;
        dataLoaded = false;
    }
}
