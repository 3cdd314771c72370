/*
 * Eight parallel lanes each run the purchase writer as a separate process over their own store
 * file, kill it after a random delay and read the file back through a newly opened store. The
 * coins read back tell how many tips were bought, and that count must agree with the stored tips,
 * with the last purchase the run reported and with the count the next run starts from. Only the
 * file carries state from one run to the next.
 */
using Quillmere.Economy;
using Quillmere.Engine.Storage;
using Quillmere.Persistence;
using Quillmere.Tests.Support;
using Writer = Quillmere.PurchaseWriter.Program;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Persistence;

/// <summary>
/// Kills a process that buys tips for coins in a loop at random moments: every time, the file holds as
/// many tips as the coins it holds paid for, so no purchase is ever half stored.
/// </summary>
[Trait("Category", "Slow")]
public sealed class PurchaseCrashTests : IDisposable
{
    const int Lanes = 8;
    const int KillsPerLane = 125;
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_purchase_killed_at_any_moment_is_stored_whole_or_not_at_all()
    {
        // Lanes add failures concurrently, and each checks the bag before another kill, so one
        // failure stops them all early.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            string storePath = folder.File($"prefs{lane}.json");
            var random = new Random(20240305 + lane);
            int previous = 0;
            for (int kill = 0; kill < KillsPerLane && failures.IsEmpty; kill++)
            {
                var (started, lastSaved) = KilledWriter.RunAndKill("Quillmere.PurchaseWriter.dll", storePath,
                    TimeSpan.FromMilliseconds(random.Next(0, 40)));
                int lastCompleted = lastSaved;
                var (coins, tips) = ReadBack(storePath);
                int bought = Writer.Bought(coins);
                string run = $"lane {lane}, run {kill}";
                if (started != previous)
                    failures.Add($"{run}: started from {started} tips bought, the file held {previous}");
                if (tips != PowerUpData.Initial.tips + bought)
                    failures.Add($"{run}: {coins} coins stored with {tips} tips");
                // A kill can fall after a purchase reached the file but before it was reported, so
                // with 7 reported the file may hold 7 or 8.
                if (bought != lastCompleted && bought != lastCompleted + 1)
                    failures.Add($"{run}: {bought} tips stored, the last completed purchase was {lastCompleted}");
                previous = bought;
            }
        });
        Assert.Empty(failures);
    }

    static (int coins, int tips) ReadBack(string storePath)
    {
        var store = new PrefsPersistence(new PreferenceStore(storePath));
        // The fallback is the writer's opening balance, so a kill before the first save reads as
        // nothing bought.
        var coins = StoredRecord.Parse(CoinPersistence.CoinKey, store.GetString(CoinPersistence.CoinKey, ""),
            () => new CoinData { Coins = Writer.Balance });
        var stock = StoredRecord.Parse(PowerUpPersistence.PowerUpsKey, store.GetString(PowerUpPersistence.PowerUpsKey, ""),
            () => PowerUpData.Initial);
        return (coins.Coins, stock.tips);
    }
}
