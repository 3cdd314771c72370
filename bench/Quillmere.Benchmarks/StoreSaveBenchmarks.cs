using BenchmarkDotNet.Attributes;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Achievements;

namespace Quillmere.Benchmarks;

/// <summary>
/// Saving the store of an advanced player (1000 classic levels won in 40 groups, coins, power-ups, the
/// double-coin offer, collected stars, most looks owned, changed settings): every record save rewrites
/// the whole file, flushed to disk. The bytes of that file are printed at set-up.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class StoreSaveBenchmarks
{
    const int LevelGroups = 40;

    string folder = "";
    int lastLevel;
    int toggle;

    [Params("plain", "enciphered")]
    public string Store { get; set; } = "";

    [GlobalSetup]
    public void FillStore()
    {
        folder = Path.Combine(Path.GetTempPath(), "quillmere-bench-" + Guid.NewGuid().ToString("N"));
        PlatformPaths.RootOverride = folder;
        global::Quillmere.Persistence.Persistence.Init(Store == "plain"
            ? new PrefsPersistence(new PreferenceStore(PreferenceStore.DefaultPath))
            : new EncryptedPrefsPersistence());

        lastLevel = LevelGroups * LevelWonPersistence.LevelsPerGroup - 1;
        for (int level = 0; level <= lastLevel; level++)
        {
            LevelWonPersistence.LoadData(level);
            LevelWonPersistence.SaveData(level, 10 + level % 37, 1 + level % 3);
        }
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins = 48_215;
        CoinPersistence.SaveData();
        PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.tip, 12);
        PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.undo, 30);
        DoubleCoinPersistence.SetDoubleCoinTime();
        CollectedStarPersistence.LoadData();
        CollectedStarPersistence.data.CollectedStars = 17;
        CollectedStarPersistence.SaveData();
        CustomPersistence.LoadData();
        var custom = CustomPersistence.data!;
        for (int n = 1; n <= 20; n++)
        {
            custom.GiveAvatar($"av{n}");
            custom.GiveSkin($"skin{n}");
        }
        foreach (string tube in (string[])["frosted", "amber", "emerald", "ruby", "sapphire", "wood", "neon"])
            custom.GiveBox(tube);
        foreach (string pieces in (string[])["symbols", "fruits", "sweets"])
            custom.GivePiece(pieces);
        custom.SelectAvatar("av12");
        custom.SelectSkin("skin9");
        CustomPersistence.SaveData();
        ConfigurationPersistence.LoadData();
        ConfigurationPersistence.data.MusicVolume = 0.7f;
        ConfigurationPersistence.SaveData();
        AchievementLibrary.Load(new AchievementCatalogue { achievements = [new AchievementDefinition { id = "undo_4", target = 250, badge = "undo" }] });

        Console.WriteLine($"// {Store} store of an advanced player: {new FileInfo(PreferenceStore.DefaultPath).Length} bytes per save");
    }

    [GlobalCleanup]
    public void RemoveStore()
    {
        PlatformPaths.RootOverride = null;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A coin change: the smallest record, the whole store written.</summary>
    [Benchmark(Baseline = true)]
    public void CoinsSaved()
    {
        CoinPersistence.data.Coins ^= 1;
        CoinPersistence.SaveData();
    }

    /// <summary>A replayed win of the last level: a group of 25 entries and two ints, the whole store written.</summary>
    [Benchmark]
    public void LevelWinSaved()
    {
        toggle ^= 1;
        LevelWonPersistence.SaveData(lastLevel, 10 + toggle, 3);
    }

    /// <summary>An undo as two saves: the power-up stock, then the undo achievement, each writing the whole store.</summary>
    [Benchmark]
    public void UndoSavedTwice()
    {
        toggle ^= 1;
        PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.undo, toggle == 1 ? -1 : 1);
        AchievementLibrary.SetProgress("undo_4", toggle);
        AchievementLibrary.Save();
    }

    /// <summary>An undo as the game makes it: the stock and the achievement in one player action, one write.</summary>
    [Benchmark]
    public void UndoSavedOnce()
    {
        toggle ^= 1;
        using (StoreCommit.Action())
        {
            PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.undo, toggle == 1 ? -1 : 1);
            AchievementLibrary.SetProgress("undo_4", toggle);
            AchievementLibrary.Save();
        }
    }
}
