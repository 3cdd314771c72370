/*
 * Starts a game session over a store that counts its saves, with a real preference file in a
 * temporary folder beneath it. The tests then change records and read the count or the values to
 * learn when a change is written, when it is dropped and when it is repaired. Records reach the
 * counting store through the session, so the session must be started before any record is used.
 */
using Quillmere.Economy;
using Quillmere.Engine.Storage;
using Quillmere.Persistence;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Persistence;

[Collection(GameCollection.Name)]
public sealed class StoreCommitTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly CountingStore counting;

    public StoreCommitTests()
    {
        counting = new CountingStore(new PrefsPersistence(new PreferenceStore(folder.File("prefs.json"))));
        GameSession.StartNew(counting);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Saves_inside_one_action_reach_the_file_in_one_write_at_its_end()
    {
        using (StoreCommit.Action())
        {
            CoinPersistence.data.Coins -= 10;
            CoinPersistence.SaveData();
            // The inner action ends on the next line while the outer one is open; the count of
            // zero shows that only the outermost end writes.
            using (StoreCommit.Action())
                PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.tip, 1);
            Assert.Equal(0, counting.Saves);
        }
        Assert.Equal(1, counting.Saves);

        // With no action open a save is written at once, here even though the coins have not
        // changed since the last one.
        CoinPersistence.SaveData();
        Assert.Equal(2, counting.Saves);
    }

    [Theory]
    [InlineData(SaveRule.Always, 2)]
    [InlineData(SaveRule.WhenChanged, 1)]
    public void A_record_writes_an_unchanged_value_only_under_the_always_rule(SaveRule rule, int expectedSaves)
    {
        var record = new StoredRecord<CoinData>("probe", () => new CoinData { Coins = 5 }, rule);
        // 6 differs from the default of 5, so the first save writes under both rules. The second
        // finds the same 6 and writes again only under Always, giving 2 saves against 1.
        record.Value.Coins = 6;
        record.Save();
        record.Save();
        Assert.Equal(expectedSaves, counting.Saves);
    }

    [Fact]
    public void Forgetting_all_records_drops_unsaved_changes_of_every_kind()
    {
        var family = new StoredRecordFamily<CoinData>(_ => new CoinData { Coins = 1 }, SaveRule.Always);
        var number = new StoredInt("probe_int", 3);
        CoinPersistence.data.Coins = 999;
        family["probe_a"].Value.Coins = 7;
        number.Value = 8;

        // Nothing was saved, so a new session over the same store must bring back the defaults: 7
        // returns to 1 and 8 to 3, through the same record objects.
        GameSession.StartNew(counting);

        Assert.Equal(CoinPersistence.StartingCoins, CoinPersistence.data.Coins);
        Assert.Equal(1, family["probe_a"].Value.Coins);
        Assert.Equal(3, number.Value);
    }

    [Fact]
    public void A_repair_mends_a_stored_record_before_it_is_checked()
    {
        StoredRecord.Store.SetString("probe", "{\"Coins\":-4}");
        // The repair sees the parsed -4 and hands back a record with 0 coins; a value that is not
        // negative passes through unchanged.
        var record = new StoredRecord<CoinData>("probe", () => new CoinData(), SaveRule.Always,
            found => found.Coins < 0 ? new CoinData { Coins = 0 } : found);
        Assert.Equal(0, record.Value.Coins);
    }

    sealed class CountingStore(IPersistence inner) : IPersistence
    {
        public int Saves { get; private set; }
        public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);
        public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void SetFloat(string key, float value) => inner.SetFloat(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void Save()
        {
            Saves++;
            inner.Save();
        }
    }
}
