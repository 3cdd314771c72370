namespace Quillmere.Release;

/// <summary>
/// The files of a folder as a package lists them: relative paths with forward slashes, in a fixed order,
/// each with the permissions a player's system should give it, so two runs make the same package.
/// </summary>
public static class PackageFiles
{
    public const UnixFileMode Plain = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    public const UnixFileMode Runnable = Plain | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    public static IEnumerable<(string Path, string Relative, UnixFileMode Mode)> Of(string folder, Func<string, bool> isRunnable) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => (path, relative: Path.GetRelativePath(folder, path).Replace('\\', '/')))
            .OrderBy(f => f.relative, StringComparer.Ordinal)
            .Select(f => (f.path, f.relative, isRunnable(f.relative) ? Runnable : Plain));
}
