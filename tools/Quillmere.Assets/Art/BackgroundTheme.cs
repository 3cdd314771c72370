using Quillmere.Assets.Imaging;

namespace Quillmere.Assets.Art;

/// <summary>One background: a deep vertical gradient, a light tint for its faint pattern, and the pattern's name.</summary>
public sealed record BackgroundTheme(string Id, Rgba Top, Rgba Bottom, Rgba Ink, string Pattern)
{
    private static BackgroundTheme Make(string id, string top, string bottom, string ink, string pattern) =>
        new(id, Rgba.Hex(top), Rgba.Hex(bottom), Rgba.Hex(ink), pattern);

    public static readonly BackgroundTheme[] All =
    [
        Make("default", "#1E2A5A", "#3B2A6B", "#B9A8FF", "bokeh"),
        Make("skin1", "#0F1A3E", "#22255A", "#DDE4FF", "stars"),        // midnight
        Make("skin2", "#0F2E29", "#1D4536", "#9FE0B5", "leaves"),       // forest
        Make("skin3", "#361B47", "#53245A", "#E3A8FF", "hex"),          // plum
        Make("skin4", "#381816", "#4E2519", "#FFB38A", "diagonal"),     // ember
        Make("skin5", "#0D3440", "#174A55", "#8FE8F0", "waves"),        // lagoon
        Make("skin6", "#1B2330", "#2E3A4A", "#C8D6EA", "grid"),         // slate
        Make("skin7", "#431730", "#5A2442", "#FFB0D0", "hearts"),       // rose
        Make("skin8", "#0B1B35", "#1B1545", "#6CFFC8", "aurora"),       // aurora
        Make("skin9", "#0E3B5E", "#081F3C", "#9BE6FF", "ocean"),        // ocean
        Make("skin10", "#2E1F14", "#43301F", "#FFD49A", "dunes"),       // desert
        Make("skin11", "#0E3832", "#1A4B42", "#A8FFE6", "diamonds"),    // mint
        Make("skin12", "#080A1D", "#1C1039", "#B58CFF", "space"),       // deep space
        Make("skin13", "#3B1932", "#4A2240", "#FFC2DC", "petals"),      // blossom
        Make("skin14", "#2A1C16", "#3B2A20", "#F0C9A0", "rings"),       // coffee
        Make("skin15", "#2C1A46", "#5A2632", "#FFB98A", "sunset"),      // sunset
        Make("skin16", "#1B0F2F", "#301509", "#FF9A3C", "halloween"),   // Halloween
        Make("skin17", "#162748", "#26395B", "#E8F4FF", "snow"),        // winter
        Make("skin18", "#0A2A20", "#133C2D", "#9CF0C0", "scales"),      // emerald
        Make("skin19", "#391A45", "#2A1C52", "#FFB3F0", "chevrons"),    // candy
        Make("skin20", "#1E1A32", "#2F2418", "#FFD27A", "deco"),        // gold deco
    ];
}
