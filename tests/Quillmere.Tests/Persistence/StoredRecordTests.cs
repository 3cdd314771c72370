/*
 * Drives the game's persistence classes over a fresh store while recording the log. The tests
 * cover three starts: with no entries, with some entries damaged, and after a restart that follows
 * saved changes. Each loads the records first and then compares their values with the starting or
 * saved ones. The store and the recorder are created for each test and disposed after it.
 */
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Persistence;

[Collection(GameCollection.Name)]
public sealed class StoredRecordTests : IDisposable
{
    readonly FreshStore store = new();
    readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        store.Dispose();
    }

    [Fact]
    public void FreshInstallReadsTheStartingValuesAndWritesNothing()
    {
        // Loading alone must not store the defaults; the check for an empty key list at the end
        // depends on no save happening here.
        CoinPersistence.LoadData();
        PowerUpPersistence.LoadData();
        CollectedStarPersistence.LoadData();
        ConfigurationPersistence.LoadData();
        DoubleCoinPersistence.LoadData();
        CustomPersistence.LoadData();

        Assert.Equal(200, CoinPersistence.data.Coins);
        Assert.Equal(new PowerUpData { undos = 2, tips = 1, wildCards = 1, addTubes = 1 }, PowerUpPersistence.data);
        // -1 stands for no level won, so the level to play is index 0 and index 1 is still locked.
        Assert.Equal(-1, LevelWonPersistence.GetLastLevelWon());
        Assert.Equal(0, LevelWonPersistence.GetLevelToPlay(100));
        Assert.True(LevelWonPersistence.IsLevelIndexUnlocked(0));
        Assert.False(LevelWonPersistence.IsLevelIndexUnlocked(1));
        Assert.Equal(0, CollectedStarPersistence.data.CollectedStars);
        Assert.Equal(DateTime.MinValue, DoubleCoinPersistence.data.DoubleCoinLastTime);
        Assert.False(DoubleCoinPersistence.data.IsDoubleCoin(30));
        Assert.Equal(new ConfigurationData(), ConfigurationPersistence.data);
        Assert.Equal("[default]", CustomPersistence.data!.avatars);
        Assert.Empty(store.Preferences.Keys);
    }

    [Fact]
    public void DamagedEntryRestartsOnlyItsOwnRecord()
    {
        // The first text breaks off and is not JSON, the second is valid JSON with a null list of
        // avatars, and the third is sound. The first two must fall back to their defaults without
        // touching the 875 coins.
        store.Preferences.SetString(PowerUpPersistence.PowerUpsKey, "{\"undos\":");
        store.Preferences.SetString(CustomPersistence.CustomKey, "{\"avatars\":null}");
        store.Preferences.SetString(CoinPersistence.CoinKey, "{\"Coins\":875}");

        PowerUpPersistence.LoadData();
        CustomPersistence.LoadData();
        CoinPersistence.LoadData();

        Assert.Equal(PowerUpData.Initial, PowerUpPersistence.data);
        Assert.Equal(1, CustomPersistence.data!.CountAvatars());
        Assert.Equal(875, CoinPersistence.data.Coins);
        // The warning has to name the key of the entry that was given up.
        Assert.True(log.Any(LogLevel.Warning, "\"power_ups\""));
        Assert.True(log.Any(LogLevel.Warning, "\"custom\""));
    }

    [Fact]
    public void RecordsSurviveARestart()
    {
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins = 45;
        CoinPersistence.SaveData();
        // The amount is added to the 2 undos of a fresh install, which is why 5 are expected after
        // the restart.
        PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.undo, 3);
        LevelWonPersistence.LoadData(0);
        LevelWonPersistence.SaveData(0, 9, 3);

        // The values set above are still in memory, so without a restart the checks below would
        // not show that they were stored.
        store.Restart();

        CoinPersistence.LoadData();
        PowerUpPersistence.LoadData();
        Assert.Equal(45, CoinPersistence.data.Coins);
        Assert.Equal(5, PowerUpPersistence.data.undos);
        Assert.Equal(new LevelWonStats(9, 3), LevelWonPersistence.LoadData(0));
        // Saving a win for index 0 also moved the last level won from -1 to 0.
        Assert.Equal(0, LevelWonPersistence.GetLastLevelWon());
    }
}
