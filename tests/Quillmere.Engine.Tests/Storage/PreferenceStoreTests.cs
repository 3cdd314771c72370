using System.Text;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Tests.Support;

namespace Quillmere.Engine.Tests.Storage;

[Collection(EngineCollection.Name)]
public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogRecorder log = new();

    string StorePath => folder.File("prefs.json");

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void SavedValuesReadBackWithTheirKinds()
    {
        var store = new PreferenceStore(StorePath);
        store.SetInt("coins", 250);
        store.SetFloat("volume", 0.25f);
        store.SetFloat("odd", float.NaN);
        store.SetString("custom", "{\"pieces\":\"[default]\"}");
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var reopened = new PreferenceStore(StorePath);
        Assert.Equal(250, reopened.GetInt("coins", 0));
        Assert.Equal(0.25f, reopened.GetFloat("volume", 0));
        Assert.True(float.IsNaN(reopened.GetFloat("odd", 0)));
        Assert.Equal("{\"pieces\":\"[default]\"}", reopened.GetString("custom", ""));
        Assert.False(reopened.HasKey("gone"));
        // A key holds one kind: asking for another gives the caller's default.
        Assert.Equal(-1, reopened.GetInt("custom", -1));
        Assert.Equal("none", reopened.GetString("coins", "none"));
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "truncated", bytes => bytes[..(bytes.Length / 2)] },
        { "random bytes", bytes => { var noise = new byte[bytes.Length]; new Random(3).NextBytes(noise); return noise; } },
        { "empty", _ => [] },
        { "wrong value type", _ => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"coins\":{\"int\":\"many\"}}}") },
        { "wrong entries type", _ => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":[1,2]}") },
        { "not an object", _ => Encoding.UTF8.GetBytes("null") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedFileIsSetAsideAndTheBackupIsUsed(string damage, Func<byte[], byte[]> spoil)
    {
        var store = new PreferenceStore(StorePath);
        store.SetInt("coins", 100);
        store.Save();
        store.SetInt("coins", 300);
        store.Save();
        byte[] spoiled = spoil(File.ReadAllBytes(StorePath));
        File.WriteAllBytes(StorePath, spoiled);

        var reopened = new PreferenceStore(StorePath);

        Assert.Equal(100, reopened.GetInt("coins", 0));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        Assert.Equal(spoiled, File.ReadAllBytes(aside));
        Assert.True(log.Any(LogLevel.Warning, "set aside"), damage);
        // The restored contents become the main file again at the next save.
        Assert.True(reopened.Save());
        Assert.Equal(100, new PreferenceStore(StorePath).GetInt("coins", 0));
    }

    [Fact]
    public void MainAndBackupDamagedStartsEmptyAndSaysSo()
    {
        File.WriteAllText(StorePath, "{\"version\":1,");
        File.WriteAllText(StorePath + ".bak", "garbage");

        var store = new PreferenceStore(StorePath);

        Assert.Empty(store.Keys);
        Assert.True(log.Any(LogLevel.Error, "starting from empty preferences"));
        Assert.Equal(2, Directory.GetFiles(folder.Path, "*.damaged-*").Length);
    }

    [Fact]
    public void CrashBetweenTheRenamesReadsTheBackup()
    {
        var store = new PreferenceStore(StorePath);
        store.SetInt("coins", 100);
        store.Save();
        store.SetInt("coins", 300);
        store.Save();
        // The moment after the old file became the backup and before the new one took its place.
        File.Delete(StorePath);
        File.WriteAllText(StorePath + ".tmp", "{\"version\":1,\"entr");

        var reopened = new PreferenceStore(StorePath);

        Assert.Equal(100, reopened.GetInt("coins", 0));
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Fact]
    public void FailedSaveIsLoggedOnceKeptAndRetried()
    {
        var store = new PreferenceStore(StorePath);
        store.SetInt("coins", 100);
        store.Save();
        // A folder where the temporary file must go makes every write fail, even for root.
        Directory.CreateDirectory(StorePath + ".tmp");

        store.SetInt("coins", 120);
        Assert.False(store.Save());
        store.SetInt("coins", 140);
        Assert.False(store.Save());

        Assert.Single(log.Lines, l => l.level == LogLevel.Error && l.line.Contains("Could not save"));
        Assert.Equal(140, store.GetInt("coins", 0));
        Assert.Equal(100, ReadCoinsFromDisk());

        Directory.Delete(StorePath + ".tmp");
        Assert.True(store.Save());
        Assert.Equal(140, ReadCoinsFromDisk());
        Assert.True(log.Any(LogLevel.Info, "saved"));
    }

    [Fact]
    public void SaveKeepsThePreviousFileAsBackup()
    {
        var store = new PreferenceStore(StorePath);
        store.SetString("a", "first");
        store.Save();
        store.SetString("a", "second");
        store.Save();

        Assert.Equal("first", new PreferenceStore(StorePath + ".bak").GetString("a", ""));
        Assert.Equal("second", new PreferenceStore(StorePath).GetString("a", ""));
        Assert.Equal(new FileInfo(StorePath).Length, store.LastSavedBytes);
    }

    int ReadCoinsFromDisk() => new PreferenceStore(StorePath).GetInt("coins", 0);
}
