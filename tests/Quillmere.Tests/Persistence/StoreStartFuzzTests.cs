/*
 * Builds one intact enciphered store holding coins, tips, a won level and a board, then starts the
 * game over damaged copies of it. Each case empties the data folder, writes a main file, a backup
 * or both, runs the start sequence and saves once more. An exception that escapes is noted with
 * its case number, and the list of them must be empty at the end. The root path and the open store
 * are static, so they are reset when the test ends.
 */
using System.Diagnostics;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Tests.Support;
using Xunit.Abstractions;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Persistence;

/// <summary>
/// Seeded damage to the player's enciphered store, each followed by the game's start over it: the store
/// opens, every record loads, and the stored game is read or refused. The number of cases can be raised
/// for a long run with QUILLMERE_FUZZ_CASES.
/// </summary>
[Collection(GameCollection.Name)]
[Trait("Category", "Slow")]
public sealed class StoreStartFuzzTests(ITestOutputHelper output) : IDisposable
{
    const int DefaultCases = 200;
    /// <summary>
    /// Seeds both the damage and the choice of files, so a failing case number can be reached again
    /// by running the same sequence.
    /// </summary>
    const int Seed = 2024;

    readonly TempFolder root = new();
    readonly string? previousRoot = PlatformPaths.RootOverride;
    readonly LogRecorder log = new();

    public void Dispose()
    {
        EncryptedPrefsPersistence.Forget();
        PlatformPaths.RootOverride = previousRoot;
        log.Dispose();
        root.Dispose();
    }

    /// <summary>
    /// A missing, unreadable, zero or negative value falls back to the default count.
    /// </summary>
    static int Cases =>
        int.TryParse(Environment.GetEnvironmentVariable("QUILLMERE_FUZZ_CASES"), out int cases) && cases > 0 ? cases : DefaultCases;

    static void StartGame()
    {
        // The store opened for the previous case has to be dropped first, or the records would
        // load from it and not from the damaged file.
        EncryptedPrefsPersistence.Forget();
        GameSession.StartNew();
        global::Quillmere.Persistence.Persistence.Init(new EncryptedPrefsPersistence());
        CoinPersistence.LoadData();
        PowerUpPersistence.LoadData();
        DoubleCoinPersistence.LoadData();
        CollectedStarPersistence.LoadData();
        CustomPersistence.LoadData();
        ConfigurationPersistence.LoadData();
        LevelWonPersistence.LoadLevelToPlay();
        LevelWonPersistence.LoadData(LevelWonPersistence.GetLastLevelWon() + 1);
        // The result is ignored because refusing a damaged board is acceptable; only an exception
        // counts as a failure.
        SortBoard.TryFromStateJson(StoredRecord.Store.GetString(GameBoardClassic.lastStateKey, ""), out _);
    }

    [Fact]
    public void Every_damaged_store_starts_the_game()
    {
        PlatformPaths.RootOverride = root.Path;
        StartGame();
        CoinPersistence.data.Coins = 480;
        CoinPersistence.SaveData();
        PowerUpPersistence.data.tips = 4;
        PowerUpPersistence.SaveData();
        LevelWonPersistence.SaveData(0, 12, 3);
        StoredRecord.Store.SetString(GameBoardClassic.lastStateKey, new SortBoard("""{"boxSize":2,"boxesAmount":3,"boxes":[{"types":[0,1]},{"types":[1,0]}]}""").ToStateJson());
        StoredRecord.Store.Save();
        byte[] intact = File.ReadAllBytes(PreferenceStore.DefaultPath);
        string folder = Path.GetDirectoryName(PreferenceStore.DefaultPath)!;
        var mutator = new ByteMutator(Seed);
        var choices = new Random(Seed);
        var failures = new List<string>();
        var slowest = TimeSpan.Zero;
        var all = Stopwatch.StartNew();

        for (int i = 0; i < Cases; i++)
        {
            // Files and folders left by the previous case are removed, so that no older copy can
            // help this one start.
            foreach (string file in Directory.GetFiles(folder))
                File.Delete(file);
            foreach (string aside in Directory.GetDirectories(folder))
                Directory.Delete(aside, recursive: true);
            // Shape 0 is a damaged file alone, 1 a damaged file with an intact backup, 2 damage to
            // both, and 3 a damaged backup with no main file.
            int shape = choices.Next(4);
            if (shape != 3)
                File.WriteAllBytes(PreferenceStore.DefaultPath, mutator.Mutate(intact));
            if (shape == 1)
                File.WriteAllBytes(PreferenceStore.DefaultPath + ".bak", intact);
            else if (shape >= 2)
                File.WriteAllBytes(PreferenceStore.DefaultPath + ".bak", mutator.Mutate(intact));

            var one = Stopwatch.StartNew();
            try
            {
                StartGame();
                // Changing and saving a record shows that the store still takes writes after it
                // has opened over damage.
                CoinPersistence.data.Coins += 1;
                CoinPersistence.SaveData();
            }
            catch (Exception e)
            {
                failures.Add($"case {i}: {e.GetType().Name}: {e.Message}");
            }
            if (one.Elapsed > slowest)
                slowest = one.Elapsed;
        }

        output.WriteLine($"{Cases} damaged stores started in {all.Elapsed.TotalSeconds:F1} s; slowest start {slowest.TotalMilliseconds:F0} ms; {failures.Count} exceptions escaped");
        Assert.Empty(failures);
    }
}
