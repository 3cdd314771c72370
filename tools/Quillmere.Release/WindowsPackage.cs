namespace Quillmere.Release;

/// <summary>The Windows package: the game's folder in a .zip; the executable carries the icon and version.</summary>
public static class WindowsPackage
{
    public static string Pack(string game, ReleaseTarget target, ReleaseInfo info, string output)
    {
        string name = target.PackageName(info.Version);
        string archive = Path.Combine(output, name + ".zip");
        ZipPackage.Write(game, name, archive, _ => false, info.Date);
        return archive;
    }
}
