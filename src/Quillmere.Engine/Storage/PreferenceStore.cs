using System.Buffers;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Storage;

/// <summary>
/// The game's key-value store: int, float and string values under text keys, kept in memory and
/// committed to one file by <see cref="Save"/>. A save never leaves a half-written file behind: the new
/// contents go to a temporary file that is flushed to disk and then renamed over the old file, which is
/// kept as the backup. A damaged file is set aside: its whole entries are kept and only the rest comes from
/// the backup, so one damaged entry costs one entry and the game always starts.
/// </summary>
public sealed class PreferenceStore
{
    public const string DefaultFileName = "preferences.json";
    const string BackupSuffix = ".bak";
    const string TemporarySuffix = ".tmp";

    /// <summary>
    /// The largest store file read: 32 times the fullest save measured (every level won, three years of daily
    /// challenges, every look, long unfinished games: about 0.5 MB). A larger file is set aside unread.
    /// </summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>
    /// The longest entry read, as stored text: room for the largest unfinished game a board may hold (4 MB of
    /// text, a third more once enciphered), 16 times the largest entry of the fullest save (about 0.5 MB).
    /// </summary>
    public const int MaxEntryBytes = 8 * 1024 * 1024;

    readonly IStoreDisk disk;
    readonly Dictionary<string, PreferenceValue> entries;
    // The backup as it was read at the start: the older copy of an entry that fails a check above this store.
    Dictionary<string, PreferenceValue> backupEntries = [];
    readonly ArrayBufferWriter<byte> buffer = new(16 * 1024);
    bool dirty;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, reading what was saved there.</summary>
    public PreferenceStore(string filePath) : this(filePath, OsStoreDisk.Instance)
    {
    }

    internal PreferenceStore(string filePath, IStoreDisk disk)
    {
        this.disk = disk;
        FilePath = Path.GetFullPath(filePath);
        entries = Load();
    }

    /// <summary>The player's store in the platform's data folder.</summary>
    public static string DefaultPath => Path.Combine(PlatformPaths.DataFolder, DefaultFileName);

    public string FilePath { get; }
    public string BackupPath => FilePath + BackupSuffix;
    string TemporaryPath => FilePath + TemporarySuffix;

    /// <summary>Bytes written by the last save that reached the disk.</summary>
    public int LastSavedBytes { get; private set; }

    /// <summary>The folder the store is kept in.</summary>
    public string Folder => Path.GetDirectoryName(FilePath)!;

    /// <summary>Why the last save failed; null once a save reached the disk (or none was tried).</summary>
    public Exception? SaveError { get; private set; }

    /// <summary>True while changes are waiting for a save (including after a save that failed).</summary>
    public bool HasUnsavedChanges => dirty;

    public IEnumerable<string> Keys => entries.Keys;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? throw new ArgumentNullException(nameof(value))));

    /// <summary>The text <paramref name="key"/> held in the backup when the store was opened.</summary>
    public bool TryGetBackupString(string key, out string value)
    {
        bool found = backupEntries.TryGetValue(key, out var kept) && kept.Kind == PreferenceKind.String;
        value = found ? kept.String! : "";
        return found;
    }

    public void DeleteKey(string key)
    {
        if (entries.Remove(key))
            dirty = true;
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out var old) && old == value)
            return;
        entries[key] = value;
        dirty = true;
    }

    /// <summary>
    /// Commits every change to disk. Returns false when the disk refused (full, no permission): the
    /// failure is logged, the changes stay in memory and the next save tries again.
    /// </summary>
    public bool Save()
    {
        if (!dirty)
            return true;
        try
        {
            buffer.ResetWrittenCount();
            PreferenceFile.Write(buffer, entries);
            string folder = Folder;
            disk.CreateFolder(folder);
            ClearFoldersInTheWay();
            disk.WriteAndFlush(TemporaryPath, buffer.WrittenSpan);
            // Between these two renames the main file is missing and the backup holds the last save,
            // which is exactly what a start-up after a crash at that moment reads.
            if (disk.FileExists(FilePath))
                disk.Move(FilePath, BackupPath);
            disk.Move(TemporaryPath, FilePath);
            disk.FlushFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (SaveError == null)
                Log.Error($"Could not save the preferences to {FilePath} ({e.Message}); keeping the changes and trying again");
            SaveError = e;
            TryDelete(TemporaryPath);
            return false;
        }
        if (SaveError != null)
            Log.Info($"Preferences saved to {FilePath} again");
        SaveError = null;
        dirty = false;
        LastSavedBytes = buffer.WrittenCount;
        return true;
    }

    Dictionary<string, PreferenceValue> Load()
    {
        ClearFoldersInTheWay();
        TryDelete(TemporaryPath);
        var main = TryRead(FilePath, out string? mainProblem);
        var backup = TryRead(BackupPath, out string? backupProblem);
        backupEntries = backup?.Entries ?? [];
        if (main != null && main.IsWhole && !LostAName(main.Entries, backupEntries))
            return main.Entries;
        if (main != null)
            return Mended(main);
        if (mainProblem != null)
            SetAside(FilePath, mainProblem);
        if (backup != null && (backup.IsWhole || backup.Entries.Count > 0))
        {
            Log.Warning($"Preferences restored from the backup {BackupPath}{(backup.IsWhole ? "" : $" without its damaged entries ({Summary(backup)})")}");
            dirty = true; // write the main file again at the next save
            return new Dictionary<string, PreferenceValue>(backup.Entries, StringComparer.Ordinal);
        }
        if (backup != null)
            backupProblem = Summary(backup);
        if (backupProblem != null)
            SetAside(BackupPath, backupProblem);
        if (mainProblem != null || backupProblem != null)
            Log.Error($"No readable preferences at {FilePath}; starting from empty preferences");
        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    // A main file that still reads keeps every whole entry; only what it lost comes from the backup.
    Dictionary<string, PreferenceValue> Mended(PreferenceFileContents main)
    {
        var entries = main.Entries;
        int restored = 0;
        foreach (var (key, value) in backupEntries)
            if (entries.TryAdd(key, value))
                restored++;
        if (!main.IsWhole)
            SetAside(FilePath, Summary(main));
        Log.Warning($"Preferences kept {entries.Count - restored} entries of {FilePath} and took {restored} from the backup {BackupPath}");
        if (entries.Count == 0)
            Log.Error($"No readable preferences at {FilePath}; starting from empty preferences");
        dirty = true; // write the mended main file at the next save
        return entries;
    }

    static string Summary(PreferenceFileContents damaged) =>
        string.Join("; ", damaged.Damage.Take(3)) + (damaged.Damage.Count > 3 ? $"; {damaged.Damage.Count - 3} more" : "");

    // A damaged name reads as an entry the backup never had while one the backup has is missing; the game
    // never deletes a record, so that is damage, not a deletion.
    static bool LostAName(Dictionary<string, PreferenceValue> main, Dictionary<string, PreferenceValue> backup) =>
        backup.Keys.Any(key => !main.ContainsKey(key)) && main.Keys.Any(key => !backup.ContainsKey(key));

    // Null when the file is not there (problem null) or cannot be trusted at all (problem says why).
    // A file above the bound is refused by its size, before any of it is read.
    PreferenceFileContents? TryRead(string path, out string? problem)
    {
        problem = null;
        byte[] bytes;
        try
        {
            using var stream = disk.OpenRead(path);
            long length = stream.Length;
            if (length > MaxFileBytes)
            {
                problem = $"{length} bytes, more than the {MaxFileBytes / (1024 * 1024)} MB a save can be";
                return null;
            }
            bytes = new byte[length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"unreadable: {e.Message}";
            return null;
        }
        try
        {
            return PreferenceFile.Read(bytes);
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
            return null;
        }
    }

    string AsidePath(string path)
    {
        string aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddTHHmmssfffZ}";
        string free = aside;
        for (int n = 2; disk.FileExists(free) || disk.FolderExists(free); n++)
            free = $"{aside}-{n}";
        return free;
    }

    void SetAside(string path, string problem)
    {
        string aside = AsidePath(path);
        try
        {
            disk.Move(path, aside);
            Log.Warning($"Damaged preferences file {path} ({problem}) set aside as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Damaged preferences file {path} ({problem}) could not be set aside: {e.Message}");
        }
    }

    // A folder where the file, its backup or its temporary copy belongs would refuse every save of the run.
    void ClearFoldersInTheWay()
    {
        foreach (string path in (ReadOnlySpan<string>)[FilePath, BackupPath, TemporaryPath])
        {
            if (!disk.FolderExists(path))
                continue;
            string aside = AsidePath(path);
            try
            {
                disk.MoveFolder(path, aside);
                Log.Warning($"A folder stood where the preferences file {path} belongs; it was set aside as {aside}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"A folder stands where the preferences file {path} belongs and could not be set aside: {e.Message}");
            }
        }
    }

    void TryDelete(string path)
    {
        try
        {
            disk.Delete(path);
        }
        catch (DirectoryNotFoundException)
        {
            // A first run has no folder yet, so nothing is left over.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove the leftover file {path}: {e.Message}");
        }
    }
}
