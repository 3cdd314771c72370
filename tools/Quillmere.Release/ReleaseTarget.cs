namespace Quillmere.Release;

public enum DesktopSystem { Linux, Windows, MacOS }

/// <summary>One package to make: a desktop system and a processor.</summary>
public sealed record ReleaseTarget(DesktopSystem System, string Architecture)
{
    public static readonly string[] Architectures = ["x64", "arm64"];

    /// <summary>The .NET runtime identifier the game is published for.</summary>
    public string RuntimeId => System switch
    {
        DesktopSystem.Linux => "linux-" + Architecture,
        DesktopSystem.Windows => "win-" + Architecture,
        _ => "osx-" + Architecture,
    };

    /// <summary>How the system is named in file names a player downloads.</summary>
    public string SystemName => System switch
    {
        DesktopSystem.Linux => "linux",
        DesktopSystem.Windows => "windows",
        _ => "macos",
    };

    /// <summary>The file name, without extension, of the package and of the folder inside it.</summary>
    public string PackageName(string version) => $"quillmere-{version}-{SystemName}-{Architecture}";

    public static DesktopSystem ThisSystem =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows
        : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS
        : DesktopSystem.Linux;

    public static string ThisArchitecture =>
        global::System.Runtime.InteropServices.RuntimeInformation.OSArchitecture == global::System.Runtime.InteropServices.Architecture.Arm64 ? "arm64" : "x64";
}
