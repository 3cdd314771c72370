namespace Quillmere.Release;

/// <summary>The repository's packaging/ folder: the desktop entry, metainfo, install script and the drawn icons.</summary>
public sealed record PackagingFolder(string Root)
{
    public string DesktopEntry => Path.Combine(Root, "linux", ReleaseInfo.AppId + ".desktop");
    public string Metainfo => Path.Combine(Root, "linux", ReleaseInfo.AppId + ".metainfo.xml");
    public string InstallScript => Path.Combine(Root, "linux", "install.sh");
    public string Icon(int side) => Path.Combine(Root, "icons", $"{IconPrefix}{side}.png");
    public string ScalableIcon => Path.Combine(Root, "icons", "quillmere.svg");
    public string MacIcon => Path.Combine(Root, "icons", "quillmere.icns");

    const string IconPrefix = "quillmere-";

    /// <summary>The sizes the icon theme gets: whichever the asset tool drew, smallest first.</summary>
    public int[] IconSides() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Root, "icons"), IconPrefix + "*.png")
            .Select(file => Path.GetFileNameWithoutExtension(file)[IconPrefix.Length..])
            .Select(side => int.TryParse(side, out int value) ? value : 0)
            .Where(side => side > 0)
            .Order(),
    ];
}
