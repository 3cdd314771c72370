using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>The stored activation time of the double-coin offer.</summary>
public static class DoubleCoinPersistence
{
    public const string DoubleCoinKey = "double_coin";
    /// <summary>How long the offer doubles the coins of won levels.</summary>
    public const int OfferMinutes = 30;

    static readonly StoredRecord<DoubleCoinData> record = new(DoubleCoinKey, () => new DoubleCoinData(), SaveRule.Always);

    public static ref DoubleCoinData data => ref record.Value;
    public static bool dataLoaded => record.IsLoaded;

    public static void LoadData() => record.Load();

    public static void SaveData() => record.Save();

    /// <summary>Starts the offer now.</summary>
    public static void SetDoubleCoinTime()
    {
        data.DoubleCoinLastTime = GameClock.UtcNow;
        SaveData();
    }

    /// <summary>The offer runs now: won levels pay twice.</summary>
    public static bool CoinsDoubled => data.IsDoubleCoin(OfferMinutes, GameClock.UtcNow);

    /// <summary>The coins of a won level: doubled while the offer runs.</summary>
    public static int WinCoins(int coins) => WinCoins(coins, GameClock.UtcNow);

    internal static int WinCoins(int coins, DateTime utcNow) =>
        data.IsDoubleCoin(OfferMinutes, utcNow) ? 2 * coins : coins;
}
