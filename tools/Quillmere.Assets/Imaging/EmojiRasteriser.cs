using System.Globalization;
using System.Diagnostics;

namespace Quillmere.Assets.Imaging;

/// <summary>Renders Twemoji SVGs to canvases with rsvg-convert (the SVGs come from the @twemoji/svg package).</summary>
public sealed class EmojiRasteriser(string svgFolder)
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("quillmere-emoji").FullName;

    /// <summary>The folder holding the SVGs, from --twemoji or the usual scratch install; null when absent.</summary>
    public static EmojiRasteriser? Find(string? folder)
    {
        folder ??= "/tmp/twemoji/node_modules/@twemoji/svg";
        return File.Exists(System.IO.Path.Combine(folder, "1f600.svg")) ? new EmojiRasteriser(folder) : null;
    }

    public Canvas Render(string code, int size)
    {
        string svg = System.IO.Path.Combine(svgFolder, code + ".svg");
        string png = System.IO.Path.Combine(_scratch, code + "-" + size + ".png");
        var psi = new ProcessStartInfo("rsvg-convert", ["-w", size.ToString(CultureInfo.InvariantCulture), "-h", size.ToString(CultureInfo.InvariantCulture), "-o", png, svg])
        {
            RedirectStandardError = true,
        };
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("rsvg-convert did not start");
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"rsvg-convert failed on {svg}: {err}");
        return Png.Load(png);
    }
}
