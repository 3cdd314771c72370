using System.Buffers;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Storage;

/// <summary>
/// The game's key-value store: int, float and string values under text keys, kept in memory and
/// committed to one file by <see cref="Save"/>. A save never leaves a half-written file behind: the new
/// contents go to a temporary file that is flushed to disk and then renamed over the old file, which is
/// kept as the backup. A damaged file is set aside and the backup is used, so the game always starts.
/// </summary>
public sealed class PreferenceStore
{
    public const string DefaultFileName = "preferences.json";
    const string BackupSuffix = ".bak";
    const string TemporarySuffix = ".tmp";

    readonly Dictionary<string, PreferenceValue> entries;
    readonly ArrayBufferWriter<byte> buffer = new(16 * 1024);
    bool dirty;
    bool lastSaveFailed;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, reading what was saved there.</summary>
    public PreferenceStore(string filePath)
    {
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
            string folder = Path.GetDirectoryName(FilePath)!;
            Directory.CreateDirectory(folder);
            ClearFoldersInTheWay();
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(buffer.WrittenSpan);
                stream.Flush(flushToDisk: true);
            }
            // Between these two renames the main file is missing and the backup holds the last save,
            // which is exactly what a start-up after a crash at that moment reads.
            if (File.Exists(FilePath))
                File.Move(FilePath, BackupPath, overwrite: true);
            File.Move(TemporaryPath, FilePath);
            DirectorySync.Flush(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!lastSaveFailed)
                Log.Error($"Could not save the preferences to {FilePath} ({e.Message}); keeping the changes and trying again at the next save");
            lastSaveFailed = true;
            TryDelete(TemporaryPath);
            return false;
        }
        if (lastSaveFailed)
            Log.Info($"Preferences saved to {FilePath} again");
        lastSaveFailed = false;
        dirty = false;
        LastSavedBytes = buffer.WrittenCount;
        return true;
    }

    Dictionary<string, PreferenceValue> Load()
    {
        ClearFoldersInTheWay();
        TryDelete(TemporaryPath);
        if (TryRead(FilePath, out var main, out string? mainProblem))
            return main;
        bool mainExisted = mainProblem != null;
        if (mainExisted)
            SetAside(FilePath, mainProblem!);
        if (TryRead(BackupPath, out var backup, out string? backupProblem))
        {
            Log.Warning($"Preferences restored from the backup {BackupPath}");
            dirty = true; // write the main file again at the next save
            return backup;
        }
        if (backupProblem != null)
            SetAside(BackupPath, backupProblem);
        if (mainExisted || backupProblem != null)
            Log.Error($"No readable preferences at {FilePath}; starting from empty preferences");
        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    // problem stays null when the file is simply not there.
    static bool TryRead(string path, out Dictionary<string, PreferenceValue> result, out string? problem)
    {
        result = null!;
        problem = null;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
                return false;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"unreadable: {e.Message}";
            return false;
        }
        try
        {
            result = PreferenceFile.Read(bytes);
            return true;
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
            return false;
        }
    }

    static string AsidePath(string path)
    {
        string aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddTHHmmssfffZ}";
        string free = aside;
        for (int n = 2; File.Exists(free) || Directory.Exists(free); n++)
            free = $"{aside}-{n}";
        return free;
    }

    static void SetAside(string path, string problem)
    {
        string aside = AsidePath(path);
        try
        {
            File.Move(path, aside, overwrite: true);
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
            if (!Directory.Exists(path))
                continue;
            string aside = AsidePath(path);
            try
            {
                Directory.Move(path, aside);
                Log.Warning($"A folder stood where the preferences file {path} belongs; it was set aside as {aside}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"A folder stands where the preferences file {path} belongs and could not be set aside: {e.Message}");
            }
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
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
