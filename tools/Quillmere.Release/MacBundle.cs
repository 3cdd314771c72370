namespace Quillmere.Release;

/// <summary>
/// The macOS package: Quillmere.app with the game in Contents/MacOS (it finds its assets beside its
/// executable), the icon set in Contents/Resources and the bundle's Info.plist, zipped.
/// </summary>
public static class MacBundle
{
    public const string BundleName = "Quillmere.app";

    /// <summary>Lays the published folder <paramref name="game"/> out as a bundle under <paramref name="work"/>; returns the bundle's folder.</summary>
    public static string Lay(string game, PackagingFolder packaging, ReleaseInfo info, string work)
    {
        string bundle = Path.Combine(work, BundleName);
        if (Directory.Exists(bundle))
            Directory.Delete(bundle, recursive: true);
        string contents = Path.Combine(bundle, "Contents");
        Directory.CreateDirectory(contents);
        Directory.Move(game, Path.Combine(contents, "MacOS"));
        string resources = Path.Combine(contents, "Resources");
        Directory.CreateDirectory(resources);
        File.Copy(packaging.MacIcon, Path.Combine(resources, InfoPlist.IconFile));
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist.Text(info));
        return bundle;
    }

    public static bool IsRunnable(string relative) => relative == "Contents/MacOS/Quillmere";

    public static string Pack(string bundle, ReleaseTarget target, ReleaseInfo info, string output)
    {
        string archive = Path.Combine(output, target.PackageName(info.Version) + ".zip");
        ZipPackage.Write(bundle, BundleName, archive, IsRunnable, info.Date);
        return archive;
    }
}
