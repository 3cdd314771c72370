using Quillmere.Art;
using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>
/// The month trophies of the daily challenge: a cup with handles on a stepped base, a gem of the month's own
/// colour set in its bowl. The golden one is won with the whole month; the plain one is the same cup in
/// brushed grey, so the fill from plain to gold reads as progress.
/// </summary>
public static class Trophies
{
    private const int Size = 256;

    // One gem colour per month, January first, spread round the colour wheel.
    private static readonly string[] Gems =
    [
        "#3F7FE0", "#B04FD8", "#2FB8A6", "#7CC843", "#F06C9B", "#E0463C",
        "#F29B26", "#2E9BE0", "#8B5CF0", "#D8572A", "#9C6B3C", "#1FA35C",
    ];

    public static void Write(string root)
    {
        for (int month = 1; month <= 12; month++)
        {
            var gold = Draw(Rgba.Hex(Gems[month - 1]));
            Png.Save(gold, System.IO.Path.Combine(root, ArtCatalog.Trophy(month, gold: true)));
            Png.Save(gold.Map(p => p.Grey(1f).Shade(0.78f).WithAlpha(p.A * 0.92f)), System.IO.Path.Combine(root, ArtCatalog.Trophy(month, gold: false)));
        }
    }

    private static Canvas Draw(Rgba gem)
    {
        var c = new Canvas(Size, Size);
        Rgba light = Rgba.Hex("#FFE48A"), deep = Rgba.Hex("#E59A1C"), rim = Rgba.Hex("#A8620A");
        Func<float, float, Rgba> metal = (x, y) => light.Mix(deep, Math.Clamp((y - 30) / 200f, 0, 1));

        var bowl = Intersect(Union(RoundedBox(128, 78, 76, 44, 12), Circle(128, 104, 76)), RoundedBox(128, 108, 90, 74, 0));
        var handles = Union(Ring(Circle(58, 88, 30), 13), Ring(Circle(198, 88, 30), 13));
        var stem = Union(RoundedBox(128, 186, 15, 18, 4), RoundedBox(128, 168, 30, 8, 4));
        var foot = Union(RoundedBox(128, 212, 48, 10, 5), RoundedBox(128, 232, 66, 12, 6));
        var cup = Union(Union(bowl, handles), Union(stem, foot));

        c.Shadow(cup, 0, 6, 8, Rgba.Black.WithAlpha(0.3f));
        c.Fill(Offset(cup, 3f), rim);
        c.Fill(cup, metal);
        // The bowl's lip and a sheen down its left side.
        c.Fill(RoundedBox(128, 38, 78, 6, 4), light.Shade(1.25f));
        c.Fill(Intersect(bowl, Capsule(92, 50, 84, 132, 12)), Rgba.White.WithAlpha(0.35f), 2f);

        var stone = Polygon(RegularPoints(128, 100, 26, 6, 30));
        c.Fill(Offset(stone, 4f), rim);
        c.Fill(stone, (x, y) => gem.Shade(1.35f).Mix(gem.Shade(0.7f), Math.Clamp((y - 74) / 52f, 0, 1)));
        c.Fill(Polygon(RegularPoints(122, 94, 9, 6, 30)), Rgba.White.WithAlpha(0.55f), 1f);
        return c;
    }
}
