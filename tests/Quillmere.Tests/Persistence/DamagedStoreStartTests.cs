/*
 * Damages the main store file, its backup or both, and checks what the game still has after
 * starting over them. The constructor moves the store into a temporary folder, starts the game and
 * saves three records so that both files hold them. A test then spoils files, calls StartGame as a
 * new process would, and compares Records() with Kept or Defaults. Most starts are repeated after
 * a save, to show that the recovery lasts and does not have to succeed by luck again.
 */
using System.Text;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Settings;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Persistence;

/// <summary>
/// The game starts over the player's enciphered store whatever happened to its files: what is still
/// readable is kept, and only what is lost starts again from its defaults.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class DamagedStoreStartTests : IDisposable
{
    readonly TempFolder root = new();
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body replaces the root.
    /// </summary>
    readonly string? previousRoot = PlatformPaths.RootOverride;
    readonly LogRecorder log = new();

    public DamagedStoreStartTests()
    {
        // Has to come before StartGame, or the store would be opened at the previous root.
        PlatformPaths.RootOverride = root.Path;
        StartGame();
        StoreKeptRecords();
        // A second save, so the backup holds the same records.
        StoredRecord.Store.SetInt("achievement_refresh", 1);
        StoredRecord.Store.Save();
    }

    public void Dispose()
    {
        // The open store is dropped first, while its folder still exists; then the root goes back
        // and the folder is removed.
        EncryptedPrefsPersistence.Forget();
        PlatformPaths.RootOverride = previousRoot;
        log.Dispose();
        root.Dispose();
    }

    static string MainPath => PreferenceStore.DefaultPath;
    static string BackupPath => PreferenceStore.DefaultPath + ".bak";

    /// <summary>
    /// Stands for a new process: the opened store is forgotten, the session starts anew and the
    /// store is opened from its files again. Without Forget the records could come from memory and
    /// the damage would go unnoticed.
    /// </summary>
    static void StartGame()
    {
        EncryptedPrefsPersistence.Forget();
        GameSession.StartNew();
        global::Quillmere.Persistence.Persistence.Init(new EncryptedPrefsPersistence());
    }

    /// <summary>
    /// Sets values that differ from all three defaults (350 to 200, 9 to 2, 5 to 0), so a lost
    /// record can be told from a kept one.
    /// </summary>
    static void StoreKeptRecords()
    {
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins = 350;
        CoinPersistence.SaveData();
        PowerUpPersistence.LoadData();
        PowerUpPersistence.data.undos = 9;
        PowerUpPersistence.SaveData();
        LevelWonPersistence.SaveLevelToPlay(5);
    }

    /// <summary>
    /// Loads the records again before reading them, so the result reflects the store opened last.
    /// </summary>
    static (int coins, int undos, int levelToPlay) Records()
    {
        CoinPersistence.LoadData();
        PowerUpPersistence.LoadData();
        return (CoinPersistence.data.Coins, PowerUpPersistence.data.undos, LevelWonPersistence.LoadLevelToPlay());
    }

    static readonly (int, int, int) Kept = (350, 9, 5);
    static readonly (int, int, int) Defaults = (200, 2, 0);

    /// <summary>
    /// Hands everything after the first match to the callback, which returns the new tail. If the
    /// text is missing, IndexOf gives -1 and the sum falls one short of the pattern's length, so
    /// the assert stops a test that would have damaged nothing.
    /// </summary>
    static byte[] Replace(byte[] file, string find, Func<byte[], byte[]> with)
    {
        byte[] pattern = Encoding.UTF8.GetBytes(find);
        int at = file.AsSpan().IndexOf(pattern) + pattern.Length;
        Assert.True(at >= pattern.Length, $"no {find} in the store");
        return [.. file[..at], .. with(file[at..])];
    }

    // Damage inside one entry: the file still reads, and only that entry (the coins, the first one) is lost.
    public static TheoryData<string, Action<string>> EntryDamages => new()
    {
        { "invalid UTF-8 in a name", path => File.WriteAllBytes(path, Replace(File.ReadAllBytes(path), "\"e.", rest => [0xFF, .. rest[1..]])) },
        { "invalid UTF-8 in a text", path => File.WriteAllBytes(path, Replace(File.ReadAllBytes(path), "\"string\":\"", rest => [0xC3, 0x28, .. rest[2..]])) },
        { "lone surrogate escape", path => File.WriteAllBytes(path, Replace(File.ReadAllBytes(path), "\"string\":\"", rest => [.. "\\ud800"u8, .. rest])) },
    };

    // Damage that leaves nothing of the file to trust.
    public static TheoryData<string, Action<string>> FileDamages => new()
    {
        { "version 1.5", path => File.WriteAllText(path, File.ReadAllText(path).Replace("\"version\":1", "\"version\":1.5")) },
        { "version 1E0", path => File.WriteAllText(path, File.ReadAllText(path).Replace("\"version\":1", "\"version\":1E0")) },
        { "version 99999999999", path => File.WriteAllText(path, File.ReadAllText(path).Replace("\"version\":1", "\"version\":99999999999")) },
        { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]) },
        { "a folder in its place", path => { File.Delete(path); Directory.CreateDirectory(Path.Combine(path, "inside")); } },
        { "larger than a save can be", path => { using var file = File.OpenWrite(path); file.SetLength(PreferenceStore.MaxFileBytes + 1); } },
    };

    /// <summary>
    /// Both kinds of damage in one table, for the case where an intact backup makes up for either.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages
    {
        get
        {
            var all = new TheoryData<string, Action<string>>();
            foreach (var row in EntryDamages.Concat(FileDamages))
                all.Add((string)row[0], (Action<string>)row[1]);
            return all;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_main_file_starts_from_the_backup_every_time(string damage, Action<string> spoil)
    {
        spoil(MainPath);

        StartGame();
        Assert.Equal(Kept, Records());
        // Saving writes the recovered records out, so the second start shows that they were stored
        // and not just held in memory.
        StoredRecord.Store.Save();
        StartGame();
        Assert.Equal(Kept, Records());
        Assert.True(log.Any(LogLevel.Warning, "set aside"), damage);
    }

    [Theory]
    [MemberData(nameof(EntryDamages))]
    public void An_entry_damaged_in_the_backup_behind_a_missing_or_damaged_main_costs_only_that_entry(string damage, Action<string> spoil)
    {
        foreach (bool mainDamaged in (bool[])[false, true])
        {
            // Makes the backup equal to the whole main file, so the damage below is the sole
            // difference between them.
            File.Copy(MainPath, BackupPath, overwrite: true);
            spoil(BackupPath);
            if (mainDamaged)
                spoil(MainPath);
            else
                File.Delete(MainPath);

            StartGame();
            var first = Records();
            Assert.True(OnlyOneLost(first), $"{damage}: {first}");
            StoredRecord.Store.Save();
            StartGame();
            // The second start must find the same loss as the first: nothing more is lost, and the
            // lost entry stays at its default.
            Assert.Equal(first, Records());
            // Both files whole again, for the other half.
            StoreKeptRecords();
        }
    }

    // Every record holds its kept value but one, which is back at its default.
    static bool OnlyOneLost((int, int, int) found)
    {
        // For example (200, 9, 5) passes with the coins lost; (200, 2, 5) fails with two lost, and
        // (0, 9, 5) fails because 0 is neither the kept value nor the default.
        int[] got = [found.Item1, found.Item2, found.Item3];
        int[] kept = [Kept.Item1, Kept.Item2, Kept.Item3];
        int[] defaults = [Defaults.Item1, Defaults.Item2, Defaults.Item3];
        return Enumerable.Range(0, 3).All(i => got[i] == kept[i] || got[i] == defaults[i])
               && Enumerable.Range(0, 3).Count(i => got[i] == defaults[i]) == 1;
    }

    [Theory]
    [MemberData(nameof(FileDamages))]
    public void A_damaged_backup_behind_a_missing_or_damaged_main_starts_from_defaults_every_time(string damage, Action<string> spoil)
    {
        foreach (bool mainDamaged in (bool[])[false, true])
        {
            spoil(BackupPath);
            if (mainDamaged)
                spoil(MainPath);
            else
                File.Delete(MainPath);

            StartGame();
            Assert.Equal(Defaults, Records());
            // A new value saved after the loss must survive the next start, so the game can go on
            // from its defaults and does not fall back again.
            CoinPersistence.data.Coins = 260;
            CoinPersistence.SaveData();
            StartGame();
            Assert.Equal((260, 2, 0), Records());
            // Either message will do, since a folder standing in the file's place is reported in
            // words of its own.
            Assert.True(log.Any(LogLevel.Error, "starting from empty preferences") || log.Any(LogLevel.Warning, "A folder stood where"), damage);

            // Both files as they were, for the other half.
            StartGame();
            StoreKeptRecords();
        }
    }

    /// <summary>
    /// With the backup intact the coins come back as 350; with both altered they fall to the
    /// default 200. The undos and the level are kept in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 350)]
    [InlineData(true, 200)]
    public void An_altered_entry_is_restored_alone_from_the_backup(bool alteredInTheBackupToo, int coins)
    {
        // Altered through a store of its own, the main file keeps its unaltered self as the backup.
        AlterCoins(MainPath);
        if (alteredInTheBackupToo)
        {
            AlterCoins(BackupPath);
            // Saving the altered backup through its own store left an unaltered copy beside it,
            // which is removed so that no whole coin entry remains.
            File.Delete(BackupPath + ".bak");
        }

        StartGame();
        Assert.Equal((coins, 9, 5), Records());
        StoredRecord.Store.Save();
        StartGame();
        Assert.Equal((coins, 9, 5), Records());
    }

    /// <summary>
    /// Changes the first character of the enciphered coins and keeps the length: a leading A
    /// becomes B, anything else becomes A, so the text differs in each case. The file itself stays
    /// readable. The coins must be stored already, as an empty text has no first character.
    /// </summary>
    static void AlterCoins(string path)
    {
        var plain = new PreferenceStore(path);
        using var hidden = new EncryptedPreferences(plain, GameSettings.Current.store.password, GameSettings.Current.store.salt);
        string name = hidden.HiddenName(CoinPersistence.CoinKey);
        string cipher = plain.GetString(name);
        plain.SetString(name, (cipher[0] == 'A' ? "B" : "A") + cipher[1..]);
        plain.Save();
    }

    [Fact]
    public void A_failed_start_of_the_enciphered_store_is_tried_again()
    {
        EncryptedPrefsPersistence.Forget();
        // The opening fails inside the constructor, and that failure must not be remembered: the
        // next attempt opens the store and finds the level saved by the setup.
        Assert.Throws<IOException>(() => new EncryptedPrefsPersistence(() => throw new IOException("disk asleep")));

        var store = new EncryptedPrefsPersistence();

        Assert.Equal(5, store.GetInt(LevelWonPersistence.LevelToPlay, 0));
    }
}
