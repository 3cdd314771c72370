namespace Quillmere.Release;

/// <summary>
/// The Linux package: the game's folder with a share/ tree a desktop understands (entry, icons at every
/// theme size and scalable, AppStream metainfo) and install.sh, which puts it in the player's menu.
/// </summary>
public static class LinuxPackage
{
    public const string InstallScript = "install.sh";

    /// <summary>Adds the desktop files to the published game folder <paramref name="game"/>.</summary>
    public static void AddDesktopFiles(string game, PackagingFolder packaging)
    {
        string share = Path.Combine(game, "share");
        CopyInto(packaging.DesktopEntry, Path.Combine(share, "applications"));
        CopyInto(packaging.Metainfo, Path.Combine(share, "metainfo"));
        foreach (int side in packaging.IconSides())
            CopyAs(packaging.Icon(side), Path.Combine(share, "icons", "hicolor", $"{side}x{side}", "apps", ReleaseInfo.AppId + ".png"));
        CopyAs(packaging.ScalableIcon, Path.Combine(share, "icons", "hicolor", "scalable", "apps", ReleaseInfo.AppId + ".svg"));
        CopyInto(packaging.InstallScript, game);
    }

    public static bool IsRunnable(string relative) => relative is "Quillmere" or InstallScript;

    public static string Pack(string game, ReleaseTarget target, ReleaseInfo info, string output)
    {
        string name = target.PackageName(info.Version);
        string archive = Path.Combine(output, name + ".tar.gz");
        TarGzArchive.Write(game, name, archive, IsRunnable, info.Date);
        return archive;
    }

    public static string DesktopEntryIn(string game) => Path.Combine(game, "share", "applications", ReleaseInfo.AppId + ".desktop");
    public static string MetainfoIn(string game) => Path.Combine(game, "share", "metainfo", ReleaseInfo.AppId + ".metainfo.xml");

    static void CopyInto(string file, string folder) => CopyAs(file, Path.Combine(folder, Path.GetFileName(file)));

    static void CopyAs(string file, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(file, target, overwrite: true);
    }
}
