using System.IO.Compression;

namespace Quillmere.Release;

/// <summary>A .zip of a folder under one top folder; on systems that read them, files keep their run permission.</summary>
public static class ZipPackage
{
    const int UnixFileType = 0x8000;

    public static void Write(string folder, string topFolder, string archive, Func<string, bool> isRunnable, DateTimeOffset stamp)
    {
        using var file = File.Create(archive);
        using var zip = new ZipArchive(file, ZipArchiveMode.Create);
        foreach (var (path, relative, mode) in PackageFiles.Of(folder, isRunnable))
        {
            var entry = zip.CreateEntry(topFolder + "/" + relative, CompressionLevel.SmallestSize);
            entry.LastWriteTime = stamp;
            // The upper half of the external attributes holds the Unix file type and permissions.
            entry.ExternalAttributes = (UnixFileType | (int)mode) << 16;
            using var target = entry.Open();
            using var content = File.OpenRead(path);
            content.CopyTo(target);
        }
    }
}
