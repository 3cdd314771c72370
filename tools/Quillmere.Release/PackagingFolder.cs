namespace Quillmere.Release;

/// <summary>The repository's packaging/ folder: the desktop entry, metainfo, install script and the drawn icons.</summary>
public sealed record PackagingFolder(string Root)
{
    public string DesktopEntry => Path.Combine(Root, "linux", ReleaseInfo.AppId + ".desktop");
    public string Metainfo => Path.Combine(Root, "linux", ReleaseInfo.AppId + ".metainfo.xml");
    public string InstallScript => Path.Combine(Root, "linux", "install.sh");
    public string Icon(int side) => Path.Combine(Root, "icons", $"quillmere-{side}.png");
    public string ScalableIcon => Path.Combine(Root, "icons", "quillmere.svg");
    public string MacIcon => Path.Combine(Root, "icons", "quillmere.icns");

    /// <summary>The sizes the icon theme gets, as the asset tool draws them.</summary>
    public static readonly int[] IconSides = [16, 24, 32, 48, 64, 128, 256, 512];
}
