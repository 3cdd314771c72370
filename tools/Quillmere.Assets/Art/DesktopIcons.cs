using Quillmere.Assets.Imaging;

namespace Quillmere.Assets.Art;

/// <summary>
/// The icon at the sizes the desktops ask for, written beside the release files rather than the game's
/// assets: PNGs for the Linux icon theme, one .ico for Windows, one .icns for macOS and the SVG.
/// </summary>
public static class DesktopIcons
{
    public static readonly int[] PngSides = [16, 24, 32, 48, 64, 128, 256, 512];
    static readonly int[] IcoSides = [16, 24, 32, 48, 64, 128, 256];
    static readonly int[] IcnsSides = [16, 32, 64, 128, 256, 512];

    public const string BaseName = "quillmere";

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var full = WindowIcon.Render();
        var pngs = new Dictionary<int, byte[]>();
        foreach (int side in PngSides)
        {
            var small = full.Downscale(side, side);
            pngs[side] = Png.Encode(side, side, small.ToRgba8());
            File.WriteAllBytes(Path.Combine(folder, $"{BaseName}-{side}.png"), pngs[side]);
        }
        File.WriteAllBytes(Path.Combine(folder, BaseName + ".ico"), IconContainers.Ico([.. IcoSides.Select(s => (s, pngs[s]))]));
        File.WriteAllBytes(Path.Combine(folder, BaseName + ".icns"), IconContainers.Icns([.. IcnsSides.Select(s => (s, pngs[s]))]));
        File.WriteAllText(Path.Combine(folder, BaseName + ".svg"), ScalableIcon.Svg());
        Console.WriteLine($"Desktop icons written to {Path.GetFullPath(folder)}");
    }
}
