/*
 * Gives all callers one shared coin balance, which they load, change in place and then save.
 */
using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>The stored coin balance, saved every time it is asked to.</summary>
public static class CoinPersistence
{
    public const string CoinKey = "coins";
    public const int StartingCoins = 200;

    static readonly StoredRecord<CoinData> record = new(CoinKey, () => new CoinData { Coins = StartingCoins }, SaveRule.Always);

    /// <summary>
    /// Returned by reference because CoinData is a struct: data.Coins += 5 changes the record
    /// itself, not a copy.
    /// </summary>
    public static ref CoinData data => ref record.Value;
    public static bool dataLoaded => record.IsLoaded;

    public static void LoadData() => record.Load();

    public static void SaveData() => record.Save();
}
