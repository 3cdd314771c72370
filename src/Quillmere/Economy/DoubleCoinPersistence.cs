using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>The stored activation time of the double-coin offer.</summary>
public static class DoubleCoinPersistence
{
    public const string DoubleCoinKey = "double_coin";
    /// <summary>How long the offer doubles the coins of won levels.</summary>
    public const int OfferMinutes = 30;

    public static DoubleCoinData data = new();
    public static bool dataLoaded;

    public static void LoadData()
    {
        if (dataLoaded)
            return;
        data = StoredRecord.Read(DoubleCoinKey, () => new DoubleCoinData());
        dataLoaded = true;
    }

    public static void SaveData() => StoredRecord.Write(DoubleCoinKey, data);

    /// <summary>Starts the offer now.</summary>
    public static void SetDoubleCoinTime()
    {
        LoadData();
        data.DoubleCoinLastTime = DateTime.UtcNow;
        SaveData();
    }

    /// <summary>The coins of a won level: doubled while the offer runs.</summary>
    public static int WinCoins(int coins) => WinCoins(coins, DateTime.UtcNow);

    internal static int WinCoins(int coins, DateTime utcNow)
    {
        LoadData();
        return data.IsDoubleCoin(OfferMinutes, utcNow) ? 2 * coins : coins;
    }

    /// <summary>Forgets what was read, so the next <see cref="LoadData"/> reads the store again.</summary>
    internal static void Unload()
    {
        data = new();
        dataLoaded = false;
    }
}
