using Quillmere.Assets.Imaging;

namespace Quillmere.Assets.Art;

/// <summary>
/// The fourteen piece colours. Built from the Okabe-Ito and Tol palettes and spread in lightness so that
/// neighbours stay apart for protan, deutan and tritan viewers as well (red and green never differ by hue alone).
/// </summary>
public static class PiecePalette
{
    public static readonly Rgba[] Colours =
    [
        Rgba.Hex("#E4572E"), // vermillion, mid-dark
        Rgba.Hex("#F08A1C"), // orange, mid
        Rgba.Hex("#F7E04A"), // yellow, very light
        Rgba.Hex("#B4E04A"), // lime, light
        Rgba.Hex("#0E9F6E"), // bluish green, mid
        Rgba.Hex("#5CC3F0"), // sky blue, light
        Rgba.Hex("#1F64C8"), // blue, dark
        Rgba.Hex("#9A74F0"), // violet, mid-light
        Rgba.Hex("#E57BC0"), // reddish purple, mid-light
        Rgba.Hex("#A3214F"), // wine, dark
        Rgba.Hex("#8C5A33"), // brown, dark
        Rgba.Hex("#F3F0EA"), // pearl, lightest
        Rgba.Hex("#7D8798"), // slate grey, mid
        Rgba.Hex("#2FD3C5"), // turquoise, light
    ];
}
