using Quillmere.Assets.Imaging;

namespace Quillmere.Assets.Art;

/// <summary>One background: a deep vertical gradient, a light tint for its faint pattern, and the pattern's name.</summary>
public sealed record BackgroundTheme(string Id, Rgba Top, Rgba Bottom, Rgba Ink, string Pattern)
{
    private static BackgroundTheme Make(string id, string top, string bottom, string ink, string pattern) =>
        new(id, Rgba.Hex(top), Rgba.Hex(bottom), Rgba.Hex(ink), pattern);

    public static readonly BackgroundTheme[] All =
    [
        Make("default", "#1E2A5A", "#3B2A6B", "#B9A8FF", "bokeh"),      // soft blue gradient
        Make("skin1", "#23204F", "#5A2E45", "#FFC79A", "sunset"),       // sunrise
        Make("skin2", "#12332A", "#24492F", "#BFF0A0", "leaves"),       // meadow
        Make("skin3", "#2E1C4E", "#4B2660", "#D9B3FF", "petals"),       // lavender field
        Make("skin4", "#0E3832", "#1A4B42", "#A8FFE6", "diamonds"),     // mint
        Make("skin5", "#2C1A46", "#5A2632", "#FFB98A", "sunset"),       // sunset
        Make("skin6", "#0F2E29", "#1D4536", "#9FE0B5", "leaves"),       // forest
        Make("skin7", "#2E1F14", "#43301F", "#FFD49A", "dunes"),        // desert dunes
        Make("skin8", "#0F1A3E", "#22255A", "#DDE4FF", "stars"),        // night sky
        Make("skin9", "#0E3B5E", "#081F3C", "#9BE6FF", "ocean"),        // ocean
        Make("skin10", "#162748", "#26395B", "#E8F4FF", "snow"),        // snowfield
        Make("skin11", "#381816", "#4E2519", "#FFB38A", "leaves"),      // autumn leaves
        Make("skin12", "#3B1932", "#4A2240", "#FFC2DC", "petals"),      // cherry blossom
        Make("skin13", "#0B1B35", "#1B1545", "#6CFFC8", "aurora"),      // aurora
        Make("skin14", "#0D3440", "#174A55", "#8FE8F0", "waves"),       // coral reef
        Make("skin15", "#1B2330", "#2E3A4A", "#C8D6EA", "chevrons"),    // mountains
        Make("skin16", "#1B0F2F", "#301509", "#FF9A3C", "halloween"),   // Halloween
        Make("skin17", "#391A45", "#2A1C52", "#FFB3F0", "diagonal"),    // candy stripes
        Make("skin18", "#080A1D", "#1C1039", "#B58CFF", "space"),       // galaxy
        Make("skin19", "#2A2A3A", "#3A3346", "#F2E8D8", "grid"),        // paper
        Make("skin20", "#1E1A32", "#2F2418", "#FFD27A", "deco"),        // gold
    ];
}
