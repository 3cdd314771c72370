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
    readonly string? previousRoot = PlatformPaths.RootOverride;
    readonly LogRecorder log = new();

    public DamagedStoreStartTests()
    {
        PlatformPaths.RootOverride = root.Path;
        StartGame();
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins = 350;
        CoinPersistence.SaveData();
        PowerUpPersistence.LoadData();
        PowerUpPersistence.data.undos = 9;
        PowerUpPersistence.SaveData();
        LevelWonPersistence.SaveLevelToPlay(5);
        // A second save, so the backup holds the same records.
        StoredRecord.Store.SetInt("achievement_refresh", 1);
        StoredRecord.Store.Save();
    }

    public void Dispose()
    {
        EncryptedPrefsPersistence.Forget();
        PlatformPaths.RootOverride = previousRoot;
        log.Dispose();
        root.Dispose();
    }

    static string MainPath => PreferenceStore.DefaultPath;
    static string BackupPath => PreferenceStore.DefaultPath + ".bak";

    static void StartGame()
    {
        EncryptedPrefsPersistence.Forget();
        GameSession.StartNew();
        global::Quillmere.Persistence.Persistence.Init(new EncryptedPrefsPersistence());
    }

    static (int coins, int undos, int levelToPlay) Records()
    {
        CoinPersistence.LoadData();
        PowerUpPersistence.LoadData();
        return (CoinPersistence.data.Coins, PowerUpPersistence.data.undos, LevelWonPersistence.LoadLevelToPlay());
    }

    static readonly (int, int, int) Kept = (350, 9, 5);
    static readonly (int, int, int) Defaults = (200, 2, 0);

    static byte[] Replace(byte[] file, string find, Func<byte[], byte[]> with)
    {
        byte[] pattern = Encoding.UTF8.GetBytes(find);
        int at = file.AsSpan().IndexOf(pattern) + pattern.Length;
        Assert.True(at >= pattern.Length, $"no {find} in the store");
        return [.. file[..at], .. with(file[at..])];
    }

    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "invalid UTF-8 in a name", path => File.WriteAllBytes(path, Replace(File.ReadAllBytes(path), "\"e.", rest => [0xFF, .. rest[1..]])) },
        { "invalid UTF-8 in a text", path => File.WriteAllBytes(path, Replace(File.ReadAllBytes(path), "\"string\":\"", rest => [0xC3, 0x28, .. rest[2..]])) },
        { "lone surrogate escape", path => File.WriteAllBytes(path, Replace(File.ReadAllBytes(path), "\"string\":\"", rest => [.. "\\ud800"u8, .. rest])) },
        { "version 1.5", path => File.WriteAllText(path, File.ReadAllText(path).Replace("\"version\":1", "\"version\":1.5")) },
        { "version 1E0", path => File.WriteAllText(path, File.ReadAllText(path).Replace("\"version\":1", "\"version\":1E0")) },
        { "version 99999999999", path => File.WriteAllText(path, File.ReadAllText(path).Replace("\"version\":1", "\"version\":99999999999")) },
        { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]) },
        { "a folder in its place", path => { File.Delete(path); Directory.CreateDirectory(Path.Combine(path, "inside")); } },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_main_file_starts_from_the_backup_every_time(string damage, Action<string> spoil)
    {
        spoil(MainPath);

        StartGame();
        Assert.Equal(Kept, Records());
        StoredRecord.Store.Save();
        StartGame();
        Assert.Equal(Kept, Records());
        Assert.True(log.Any(LogLevel.Warning, "set aside"), damage);
    }

    [Theory]
    [MemberData(nameof(Damages))]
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
            CoinPersistence.data.Coins = 260;
            CoinPersistence.SaveData();
            StartGame();
            Assert.Equal((260, 2, 0), Records());
            Assert.True(log.Any(LogLevel.Error, "starting from empty preferences") || log.Any(LogLevel.Warning, "A folder stood where"), damage);

            // Both files as they were, for the other half.
            StartGame();
            CoinPersistence.data.Coins = 350;
            CoinPersistence.SaveData();
            PowerUpPersistence.data.undos = 9;
            PowerUpPersistence.SaveData();
            LevelWonPersistence.SaveLevelToPlay(5);
        }
    }

    [Fact]
    public void An_altered_entry_resets_only_its_own_record()
    {
        var plain = new PreferenceStore(MainPath);
        using var hidden = new EncryptedPreferences(plain, GameSettings.Current.store.password, GameSettings.Current.store.salt);
        string name = hidden.HiddenName(CoinPersistence.CoinKey);
        string cipher = plain.GetString(name);
        plain.SetString(name, (cipher[0] == 'A' ? "B" : "A") + cipher[1..]);
        plain.Save();

        StartGame();

        Assert.Equal((200, 9, 5), Records());
    }

    [Fact]
    public void A_failed_start_of_the_enciphered_store_is_tried_again()
    {
        EncryptedPrefsPersistence.Forget();
        Assert.Throws<IOException>(() => new EncryptedPrefsPersistence(() => throw new IOException("disk asleep")));

        var store = new EncryptedPrefsPersistence();

        Assert.Equal(5, store.GetInt(LevelWonPersistence.LevelToPlay, 0));
    }
}
