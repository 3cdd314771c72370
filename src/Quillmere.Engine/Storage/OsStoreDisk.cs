/*
 * Passes PreferenceStore's file operations straight to the system, keeping no state, so one
 * instance can serve several stores and errors reach the caller.
 */
namespace Quillmere.Engine.Storage;

/// <summary>The store's file operations on this device's own file system.</summary>
sealed class OsStoreDisk : IStoreDisk
{
    public static readonly OsStoreDisk Instance = new();

    public bool FileExists(string path) => File.Exists(path);
    public bool FolderExists(string path) => Directory.Exists(path);
    public void CreateFolder(string path) => Directory.CreateDirectory(path);
    public void MoveFolder(string from, string to) => Directory.Move(from, to);
    public Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    public void WriteAndFlush(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Without flushToDisk the bytes may still be in the system's cache when the store renames
        // the file over the old save.
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Without overwrite, a save would throw once a backup exists.
    /// </summary>
    public void Move(string from, string to) => File.Move(from, to, overwrite: true);
    public void Delete(string path) => File.Delete(path);
    public void FlushFolder(string folder) => DirectorySync.Flush(folder);
}
