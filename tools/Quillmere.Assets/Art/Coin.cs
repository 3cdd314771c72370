using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>The game's coin: a gold disc with a raised rim and an embossed star, so it reads as money at any size.</summary>
public static class Coin
{
    public static Canvas Draw(int size)
    {
        var c = new Canvas(size, size);
        float cx = size / 2f, cy = size / 2f, r = size * 0.44f;
        c.Fill(Circle(cx, cy + r * 0.08f, r), Rgba.Hex("#B8660C"));
        c.Fill(Circle(cx, cy, r), (x, y) => Rgba.Hex("#FFE27A").Mix(Rgba.Hex("#F0A020"), (y - cy + r) / (2 * r)));
        float inner = r * 0.76f;
        c.Fill(Ring(Circle(cx, cy, inner), r * 0.035f), Rgba.Hex("#C97A10", 0.8f), 0.8f);
        c.Fill(Circle(cx, cy, inner - r * 0.035f), (x, y) => Rgba.Hex("#FFC23A").Mix(Rgba.Hex("#FFD968"), (y - cy + inner) / (2 * inner)));
        var star = Offset(Polygon(StarPoints(cx, cy + r * 0.02f, inner * 0.68f, inner * 0.3f, 5)), r * 0.03f);
        c.Fill(Offset(star, r * 0.02f), Rgba.Hex("#C97A10", 0.9f), 0.8f);
        c.Fill(star, (x, y) => Rgba.Hex("#FFF6C8").Mix(Rgba.Hex("#FFD45A"), (y - cy + inner) / (2 * inner)));
        // Sheen across the upper left.
        c.Fill(Intersect(Circle(cx, cy, r * 0.94f), Circle(cx - r * 0.5f, cy - r * 0.6f, r * 0.75f)), Rgba.White.WithAlpha(0.22f), 2f);
        c.Stroke(Circle(cx, cy, r - 0.5f), 1.5f, Rgba.Hex("#A85A08", 0.8f));
        return c;
    }
}
