namespace Quillmere.Release;

/// <summary>
/// How large a release may grow before it is a fault: the game's folder as a player unpacks it, and each
/// package as they download it. Set from the first release's sizes with room for the catalogue to grow.
/// </summary>
public static class SizeBudget
{
    public const long MiB = 1024 * 1024;

    public static long FolderLimit(bool compiledAhead) => (compiledAhead ? 40 : 50) * MiB;

    public static long PackageLimit(bool compiledAhead) => (compiledAhead ? 25 : 35) * MiB;

    public static long FolderSize(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);

    public static string Describe(long bytes) => $"{bytes / (double)MiB:0.0} MiB";
}
