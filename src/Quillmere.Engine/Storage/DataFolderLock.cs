using Quillmere.Engine.Core;

namespace Quillmere.Engine.Storage;

/// <summary>
/// One running copy per data folder: an exclusive operating-system lock on a file in the folder, taken
/// before any record is read and released by the system when the process ends, a crash included. A folder
/// where the lock cannot be made at all (read-only, a file in its way) is left to the store, which says why.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    readonly FileStream? file;

    DataFolderLock(FileStream? file, bool heldByAnotherCopy)
    {
        this.file = file;
        HeldByAnotherCopy = heldByAnotherCopy;
    }

    /// <summary>True when another running copy holds the folder: this one must read and write nothing in it.</summary>
    public bool HeldByAnotherCopy { get; }

    /// <summary>Takes the lock of <paramref name="folder"/> and keeps it until disposed or the process ends.</summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // No sharing: the system refuses a second open of the file while this one stays open.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
        }
        catch (IOException) when (File.Exists(path))
        {
            return new DataFolderLock(null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No lock on the data folder {folder} ({e.Message}); a second copy of the game would not be stopped");
            return new DataFolderLock(null, false);
        }
    }

    public void Dispose() => file?.Dispose();
}
