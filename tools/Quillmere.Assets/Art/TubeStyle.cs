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
    public static readonly TubeStyle[] All =
    [
        new("default", Rgba.White, 0.09f, 0.17f, Rgba.White.WithAlpha(0.6f), 3f, Rgba.White.WithAlpha(0.5f), Rgba.White.WithAlpha(0.22f), 73f, 0.5f),
        new("slim", Rgba.Hex("#DDEBFF"), 0.05f, 0.12f, Rgba.Hex("#E6F0FF", 0.5f), 2f, Rgba.Hex("#E6F0FF", 0.45f), Rgba.Hex("#E6F0FF", 0.2f), 67f, 0.4f),
        new("frosted", Rgba.Hex("#F2F4FF"), 0.2f, 0.26f, Rgba.White.WithAlpha(0.45f), 3f, Rgba.White.WithAlpha(0.6f), Rgba.White.WithAlpha(0.35f), 73f, 0.25f),
        new("gold", Rgba.Hex("#FFE6B0"), 0.09f, 0.18f, Rgba.Hex("#F4C453", 0.95f), 4f, Rgba.Hex("#FFE9A6"), Rgba.Hex("#C98B22"), 75f, 0.45f),
        new("neon", Rgba.Hex("#0B0A24"), 0.32f, 0.38f, Rgba.Hex("#5CF4FF"), 3f, Rgba.Hex("#FF6FE0"), Rgba.Hex("#C03BC4"), 73f, 0.35f, Rgba.Hex("#3FE8FF")),
        new("rose", Rgba.Hex("#FFC4DA"), 0.11f, 0.2f, Rgba.Hex("#FFCADD", 0.8f), 3f, Rgba.Hex("#F7B79A"), Rgba.Hex("#B8684A"), 74f, 0.45f),
        new("amber", Rgba.Hex("#FFC46B"), 0.13f, 0.22f, Rgba.Hex("#FFD08A", 0.75f), 3f, Rgba.Hex("#FFDDA0", 0.8f), Rgba.Hex("#B8772A", 0.8f), 73f, 0.45f),
    ];
}
