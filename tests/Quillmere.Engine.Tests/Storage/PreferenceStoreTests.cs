/*
 * Drives PreferenceStore through real files in a temporary folder. The usual pattern is to save
 * twice, so that the main file holds the newer values and .bak the older ones, spoil something on
 * disk, then open a new store on the same path and see what it recovers. What the main file cannot
 * give comes from the backup, entry by entry where part of the main file is still readable, and
 * when neither serves the store starts empty. The recorded log lines are checked too, as they tell
 * which of these ways was taken.
 */
using System.Text;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Engine.Tests.Storage;

[Collection(EngineCollection.Name)]
public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogRecorder log = new();

    /// <summary>
    /// The .bak, .tmp and .damaged-* names the tests look for are built on this path and stand
    /// beside it.
    /// </summary>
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
        // JSON has no number form for NaN, so this value needs another way through the file.
        store.SetFloat("odd", float.NaN);
        // A text that is itself JSON shows that quotes are escaped on the way out and restored on
        // the way in.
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

    /// <summary>
    /// Each case turns the bytes of a good file into bytes that hold no entry the store may keep;
    /// those that ignore their input are written by hand. The byte pair C3 28 is invalid because C3
    /// needs a continuation byte after it, and FF never occurs in UTF-8. The version must be a
    /// plain 32-bit integer, so even 1E0, which equals 1, is refused.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "truncated", bytes => bytes[..(bytes.Length / 2)] },
        { "random bytes", bytes => { var noise = new byte[bytes.Length]; new Random(3).NextBytes(noise); return noise; } },
        { "empty", _ => [] },
        { "wrong value type", _ => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"coins\":{\"int\":\"many\"}}}") },
        { "wrong entries type", _ => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":[1,2]}") },
        { "not an object", _ => Encoding.UTF8.GetBytes("null") },
        { "invalid UTF-8 in a name", _ => [.. "{\"version\":1,\"entries\":{\""u8, 0xC3, 0x28, .. "\":{\"int\":1}}}"u8] },
        { "invalid UTF-8 in a text", _ => [.. "{\"version\":1,\"entries\":{\"a\":{\"string\":\""u8, 0xFF, .. "\"}}}"u8] },
        { "lone surrogate in a text", _ => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"a\":{\"string\":\"\\ud800\"}}}") },
        { "lone surrogate in a name", _ => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"\\udc00\":{\"int\":1}}}") },
        { "fractional version", _ => Encoding.UTF8.GetBytes("{\"version\":1.5,\"entries\":{}}") },
        { "version with an exponent", _ => Encoding.UTF8.GetBytes("{\"version\":1E0,\"entries\":{}}") },
        { "version beyond 32 bits", _ => Encoding.UTF8.GetBytes("{\"version\":99999999999,\"entries\":{}}") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedFileIsSetAsideAndTheBackupIsUsed(string damage, Func<byte[], byte[]> spoil)
    {
        // After the two saves the main file holds 300 and the backup 100, so reading 100 below
        // proves that the backup was used.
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
        // The damaged file is renamed, not rewritten: its bytes must be exactly the spoiled ones.
        Assert.Equal(spoiled, File.ReadAllBytes(aside));
        Assert.True(log.Any(LogLevel.Warning, "set aside"), damage);
        // The restored contents become the main file again at the next save.
        Assert.True(reopened.Save());
        Assert.Equal(100, new PreferenceStore(StorePath).GetInt("coins", 0));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedBackupBehindAMissingOrDamagedMainStartsEmptyEveryTime(string damage, Func<byte[], byte[]> spoil)
    {
        // Both rounds share one folder, which is emptied at the end of each so that the second
        // starts afresh.
        foreach (bool mainDamaged in (bool[])[false, true])
        {
            var store = new PreferenceStore(StorePath);
            store.SetInt("coins", 100);
            store.Save();
            store.SetInt("coins", 300);
            store.Save();
            File.WriteAllBytes(StorePath + ".bak", spoil(File.ReadAllBytes(StorePath + ".bak")));
            if (mainDamaged)
                File.WriteAllBytes(StorePath, spoil(File.ReadAllBytes(StorePath)));
            else
                File.Delete(StorePath);

            var started = new PreferenceStore(StorePath);
            // Nothing is saved between the two starts, so the second one meets whatever the first
            // left behind and must still come up empty.
            var startedAgain = new PreferenceStore(StorePath);

            Assert.Empty(started.Keys);
            Assert.Empty(startedAgain.Keys);
            Assert.True(log.Any(LogLevel.Error, "starting from empty preferences"), damage);
            // An empty start must not block saving: the new value has to reach the disk and read
            // back.
            started.SetInt("coins", 50);
            Assert.True(started.Save(), damage);
            Assert.Equal(50, new PreferenceStore(StorePath).GetInt("coins", 0));
            foreach (string file in Directory.GetFiles(folder.Path))
                File.Delete(file);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData(".bak")]
    [InlineData(".tmp")]
    public void AFolderWhereAFileBelongsIsSetAsideAndSavingGoesOn(string suffix)
    {
        var store = new PreferenceStore(StorePath);
        store.SetInt("coins", 100);
        store.Save();
        File.Delete(StorePath + suffix);
        // The inner folder makes the obstacle non-empty, so a plain folder delete could not clear
        // it.
        Directory.CreateDirectory(Path.Combine(StorePath + suffix, "inside"));

        var reopened = new PreferenceStore(StorePath);
        // With no suffix the only saved file was replaced and there is nothing to fall back on,
        // hence 0; otherwise the main file is whole and gives 100.
        Assert.Equal(suffix == "" ? 0 : 100, reopened.GetInt("coins", 0));
        reopened.SetInt("coins", 140);
        Assert.True(reopened.Save());
        // A folder that turns up during the run.
        File.Delete(StorePath + suffix);
        // The store is already open this time, so the save itself has to move the folder out of
        // the way, not the start.
        Directory.CreateDirectory(StorePath + suffix);
        reopened.SetInt("coins", 160);
        Assert.True(reopened.Save());

        Assert.Equal(160, new PreferenceStore(StorePath).GetInt("coins", 0));
        Assert.True(log.Any(LogLevel.Warning, "A folder stood where"));
        Assert.NotEmpty(Directory.GetDirectories(folder.Path, Path.GetFileName(StorePath + suffix) + ".damaged-*"));
    }

    [Fact]
    public void MainAndBackupDamagedStartsEmptyAndSaysSo()
    {
        File.WriteAllText(StorePath, "{\"version\":1,");
        File.WriteAllText(StorePath + ".bak", "garbage");

        var store = new PreferenceStore(StorePath);

        Assert.Empty(store.Keys);
        Assert.True(log.Any(LogLevel.Error, "starting from empty preferences"));
        // Main and backup are each kept under a damaged name, which makes two files.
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
        // A half-written .tmp must be neither read as the store nor left lying after the start.
        File.WriteAllText(StorePath + ".tmp", "{\"version\":1,\"entr");

        var reopened = new PreferenceStore(StorePath);

        // The 300 went with the deleted main file; the backup still holds the save before it.
        Assert.Equal(100, reopened.GetInt("coins", 0));
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Fact]
    public void FailedSaveIsLoggedOnceKeptAndRetried()
    {
        // The store gets a folder of its own, so the test can move that folder away while the
        // temporary one stays.
        string saves = folder.File("saves");
        string path = Path.Combine(saves, "prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("coins", 100);
        store.Save();
        // A file where the store's folder must be makes every write fail, even for root.
        Directory.Move(saves, saves + "-away");
        File.WriteAllText(saves, "");

        store.SetInt("coins", 120);
        Assert.False(store.Save());
        store.SetInt("coins", 140);
        Assert.False(store.Save());

        // Two saves failed but only one error line is allowed, so a lasting fault does not fill
        // the log.
        Assert.Single(log.Lines, l => l.level == LogLevel.Error && l.line.Contains("Could not save"));
        // The failed saves must not cost the value in memory.
        Assert.Equal(140, store.GetInt("coins", 0));

        File.Delete(saves);
        Directory.Move(saves + "-away", saves);
        // The file on disk still holds 100, as the failed saves never reached it.
        Assert.Equal(100, new PreferenceStore(path).GetInt("coins", 0));
        // Nothing was set since the failure, so the store itself has to remember that 140 is still
        // unsaved.
        Assert.True(store.Save());
        Assert.Equal(140, new PreferenceStore(path).GetInt("coins", 0));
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

        // The backup is a complete store file, so it can be opened directly as one.
        Assert.Equal("first", new PreferenceStore(StorePath + ".bak").GetString("a", ""));
        Assert.Equal("second", new PreferenceStore(StorePath).GetString("a", ""));
        Assert.Equal(new FileInfo(StorePath).Length, store.LastSavedBytes);
    }

    // Main: coins 300, stars 7, name "Ada"; the backup, one save older: coins 100, stars 5, name "Ada".
    // Each damage hits the coins entry (the first) and nothing else.
    public static TheoryData<string, Func<string, string>> EntryDamages => new()
    {
        { "a value of the wrong kind", text => text.Replace("{\"int\":300}", "{\"int\":\"many\"}") },
        { "a number out of range", text => text.Replace("{\"int\":300}", "{\"int\":99999999999}") },
        { "two values", text => text.Replace("{\"int\":300}", "{\"int\":300,\"int\":301}") },
        { "an array for a value", text => text.Replace("{\"int\":300}", "[[[1]],{\"a\":[2]}]") },
        { "a nested value", text => text.Replace("{\"int\":300}", "{\"int\":{\"int\":300}}") },
        { "an unknown kind", text => text.Replace("{\"int\":300}", "{\"long\":300}") },
        { "a lone surrogate in the name", text => text.Replace("\"coins\"", "\"co\\ud800ins\"") },
        { "a name longer than a name can be", text => text.Replace("\"coins\"", $"\"{new string('c', PreferenceFile.MaxNameBytes + 1)}\"") },
        { "a damaged name", text => text.Replace("\"coins\"", "\"coinz\"") },
        { "the file cut inside it", text => text[..text.IndexOf("300", StringComparison.Ordinal)] },
    };

    /// <summary>
    /// The cases change the exact text the store writes, such as {"int":300} without spaces. If
    /// that format changed, nothing would be spoiled and coins would read 300 instead of 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(EntryDamages))]
    public void OneDamagedEntryCostsOnlyThatEntry(string damage, Func<string, string> spoil)
    {
        var store = new PreferenceStore(StorePath);
        store.SetInt("coins", 100);
        store.SetInt("stars", 5);
        store.SetString("name", "Ada");
        store.Save();
        // Name is left as it was, so it reads "Ada" from either file; coins and stars differ and
        // show which file each came from.
        store.SetInt("coins", 300);
        store.SetInt("stars", 7);
        store.Save();
        // The coins come first; an entry after a cut is taken from the backup too.
        bool cut = damage.StartsWith("the file cut", StringComparison.Ordinal);
        File.WriteAllText(StorePath, spoil(File.ReadAllText(StorePath)));

        var reopened = new PreferenceStore(StorePath);

        // Coins come from the backup in each case, even when the name became the well-formed
        // "coinz". Stars keep the newer 7, except after the cut: the text ends just before 300,
        // stars are lost with it, and the backup gives 5.
        Assert.Equal((100, cut ? 5 : 7, "Ada"), (reopened.GetInt("coins", 0), reopened.GetInt("stars", 0), reopened.GetString("name", "")));
        Assert.True(log.Any(LogLevel.Warning, "took"), damage);
        Assert.True(reopened.Save());
        // The mixture of both files must hold as an ordinary save, not only in memory.
        Assert.Equal(100, new PreferenceStore(StorePath).GetInt("coins", 0));
    }

    [Fact]
    public void AnEntryLongerThanAnEntryCanBeIsLeftOutAndTheRestKept()
    {
        var store = new PreferenceStore(StorePath);
        store.SetString("board", "short");
        store.SetInt("coins", 250);
        store.Save();
        // Each x is one byte in UTF-8, so the text alone is one byte over the limit.
        store.SetString("board", new string('x', PreferenceStore.MaxEntryBytes + 1));
        store.Save();

        var reopened = new PreferenceStore(StorePath);

        // "short" can only come from the first save, so the long entry was dropped and the backup
        // filled its place; coins are the same in both saves.
        Assert.Equal(("short", 250), (reopened.GetString("board", ""), reopened.GetInt("coins", 0)));
        Assert.True(log.Any(LogLevel.Warning, "longer than"));
    }

    [Fact]
    public void AFileLargerThanASaveCanBeIsSetAsideUnreadAndTheBackupUsed()
    {
        var store = new PreferenceStore(StorePath);
        store.SetInt("coins", 100);
        store.Save();
        store.Save();
        // Makes sure the backup holds coins 100, whether or not the second save, which had nothing
        // new, wrote a file.
        File.Copy(StorePath, StorePath + ".bak", overwrite: true);
        // A sparse gigabyte: nothing of it may be read for the store to start.
        using (var huge = File.OpenWrite(StorePath))
            huge.SetLength(1L << 30);
        // Counts only this thread's allocations, so other threads do not disturb the measure.
        long managedBefore = GC.GetAllocatedBytesForCurrentThread();

        var reopened = new PreferenceStore(StorePath);

        // Loading the file would allocate over 1,073,741,824 bytes, so staying below the largest
        // allowed file shows it was turned away by its size.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - managedBefore < PreferenceStore.MaxFileBytes);
        Assert.Equal(100, reopened.GetInt("coins", 0));
        Assert.True(log.Any(LogLevel.Warning, "a save can be"));
        // The huge file is still set aside under a damaged name, not deleted.
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
    }
}
