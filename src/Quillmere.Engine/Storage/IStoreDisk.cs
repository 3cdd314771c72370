namespace Quillmere.Engine.Storage;

/// <summary>
/// The file operations the store is made of, so a test can record them and replay what a power cut between
/// any two of them leaves on the disk. Paths are full; errors are the ones the system's own calls throw.
/// </summary>
interface IStoreDisk
{
    bool FileExists(string path);
    bool FolderExists(string path);
    void CreateFolder(string path);
    void MoveFolder(string from, string to);
    Stream OpenRead(string path);
    /// <summary>Creates or empties the file, writes <paramref name="bytes"/> and flushes them to the disk.</summary>
    void WriteAndFlush(string path, ReadOnlySpan<byte> bytes);
    /// <summary>Renames a file, replacing whatever file had the new name.</summary>
    void Move(string from, string to);
    void Delete(string path);
    /// <summary>Makes the folder's renames, creations and removals durable.</summary>
    void FlushFolder(string folder);
}
