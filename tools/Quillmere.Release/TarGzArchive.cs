using System.Formats.Tar;
using System.IO.Compression;

namespace Quillmere.Release;

/// <summary>A .tar.gz of a folder under one top folder, keeping which files can be run.</summary>
public static class TarGzArchive
{
    public static void Write(string folder, string topFolder, string archive, Func<string, bool> isRunnable, DateTimeOffset stamp)
    {
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax, leaveOpen: false);
        var folders = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (path, relative, mode) in PackageFiles.Of(folder, isRunnable))
        {
            AddFolders(tar, folders, topFolder + "/" + relative, stamp);
            using var content = File.OpenRead(path);
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, topFolder + "/" + relative)
            {
                Mode = mode,
                ModificationTime = stamp,
                DataStream = content,
            });
        }
    }

    // Each folder gets an entry of its own before its first file, so unpacking makes it with the usual rights.
    static void AddFolders(TarWriter tar, HashSet<string> written, string filePath, DateTimeOffset stamp)
    {
        int slash = -1;
        while ((slash = filePath.IndexOf('/', slash + 1)) >= 0)
        {
            string folder = filePath[..(slash + 1)];
            if (written.Add(folder))
                tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, folder)
                {
                    Mode = PackageFiles.Runnable | UnixFileMode.UserWrite,
                    ModificationTime = stamp,
                });
        }
    }
}
