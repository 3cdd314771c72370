using System.Globalization;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Persistence;

namespace Quillmere.PurchaseWriter;

/// <summary>
/// Child process of the purchase crash test: buys one tip for coins in a loop through the game's own
/// records, each purchase one player action, until it is killed. After each purchase returns it prints
/// "saved N", N being the tips bought in all.
/// </summary>
public static class Program
{
    public const int TipPrice = 10;

    /// <summary>The coins of the first start: far more than every run can spend, so the count never goes below zero.</summary>
    public const int Balance = 100_000_000;

    static int Main(string[] args)
    {
        Log.WriteToConsole = false;
        global::Quillmere.Persistence.Persistence.Init(new PrefsPersistence(new PreferenceStore(args[0])));
        if (!StoredRecord.Store.HasKey(CoinPersistence.CoinKey))
            CoinPersistence.data.Coins = Balance;
        int bought = Bought(CoinPersistence.data.Coins);
        Console.Out.WriteLine($"start {bought.ToString(CultureInfo.InvariantCulture)}");
        Console.Out.Flush();
        while (true)
        {
            using (StoreCommit.Action())
            {
                CoinPersistence.data.Coins -= TipPrice;
                CoinPersistence.SaveData();
                PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.tip, 1);
            }
            bought++;
            Console.Out.WriteLine($"saved {bought.ToString(CultureInfo.InvariantCulture)}");
            Console.Out.Flush();
        }
    }

    /// <summary>Tips bought so far, read from the coins spent.</summary>
    public static int Bought(int coins) => (Balance - coins) / TipPrice;
}
