/*
 * Describes the looks in which the test tubes are drawn, as plain data with no drawing code.
 * Tubes.Render turns one record into a picture, and Tubes.Write saves one picture for each entry
 * of All, using Id as the file name and listing it in tubes.json. Two entries must therefore not
 * share an Id, or the later picture overwrites the earlier.
 */
using Quillmere.Assets.Imaging;

namespace Quillmere.Assets.Art;

/// <summary>How one tube look differs from the plain glass one.</summary>
public sealed record TubeStyle(
    string Id,
    Rgba Glass,
    float Fill,
    float EdgeFill,
    Rgba Line,
    float LineWidth,
    Rgba RimTop,
    Rgba RimBottom,
    float RimHalfWidth,
    float Stripe,
    Rgba? Glow = null)
{
    /// <summary>
    /// The first entry is also the tube on the window icon, so reordering changes that picture.
    /// RimHalfWidth is measured from x = 80 on a 160-pixel canvas: 73 spans 7 to 153, and wood's 77
    /// spans 3 to 157.
    /// </summary>
    public static readonly TubeStyle[] All =
    [
        new("default", Rgba.White, 0.09f, 0.17f, Rgba.White.WithAlpha(0.6f), 3f, Rgba.White.WithAlpha(0.5f), Rgba.White.WithAlpha(0.22f), 73f, 0.5f),
        new("frosted", Rgba.Hex("#F2F4FF"), 0.2f, 0.26f, Rgba.White.WithAlpha(0.45f), 3f, Rgba.White.WithAlpha(0.6f), Rgba.White.WithAlpha(0.35f), 73f, 0.25f),
        new("neon", Rgba.Hex("#0B0A24"), 0.32f, 0.38f, Rgba.Hex("#5CF4FF"), 3f, Rgba.Hex("#FF6FE0"), Rgba.Hex("#C03BC4"), 73f, 0.35f, Rgba.Hex("#3FE8FF")),
        new("emerald", Rgba.Hex("#7CF0B0"), 0.1f, 0.21f, Rgba.Hex("#9CF5C6", 0.8f), 3f, Rgba.Hex("#B8FFD8", 0.9f), Rgba.Hex("#1E8F5A", 0.9f), 73f, 0.45f),
        new("ruby", Rgba.Hex("#FF7A9A"), 0.11f, 0.22f, Rgba.Hex("#FF9DB5", 0.8f), 3f, Rgba.Hex("#FFB0C4", 0.9f), Rgba.Hex("#A3214F", 0.9f), 73f, 0.45f),
        new("sapphire", Rgba.Hex("#7FB2FF"), 0.11f, 0.22f, Rgba.Hex("#A8CBFF", 0.8f), 3f, Rgba.Hex("#C6DCFF", 0.9f), Rgba.Hex("#1F4FB8", 0.9f), 73f, 0.45f),
        new("wood", Rgba.Hex("#F0D2A8"), 0.1f, 0.2f, Rgba.Hex("#C48A52", 0.9f), 4f, Rgba.Hex("#D9A066"), Rgba.Hex("#7A4A24"), 77f, 0.4f),
        new("amber", Rgba.Hex("#FFC46B"), 0.13f, 0.22f, Rgba.Hex("#FFD08A", 0.75f), 3f, Rgba.Hex("#FFDDA0", 0.8f), Rgba.Hex("#B8772A", 0.8f), 73f, 0.45f),
    ];
}
