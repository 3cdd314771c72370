using System.Runtime.InteropServices;

namespace Quillmere.Engine.Storage;

/// <summary>
/// Flushes a folder's entries to disk so a rename inside it survives a power cut, not only a crash.
/// Windows commits renames with the file system journal, so there is nothing to do there.
/// </summary>
static partial class DirectorySync
{
    const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        int descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
            return;
        bool synced = FileSync(descriptor) == 0;
        _ = Close(descriptor);
        if (!synced)
            Core.Log.Warning($"Could not flush the folder {folder}; a power cut could undo the last save");
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FileSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
