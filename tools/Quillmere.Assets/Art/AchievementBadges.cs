/*
 * Draws a coloured medal and its locked twin for every family in the art catalogue. Write looks up
 * each family's symbol and colour, has Medal paint the picture once, saves it, then derives the
 * grey version from the same pixels so that the two always line up.
 */
using Quillmere.Art;
using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>
/// The achievement badges, sprites/achievements/&lt;family&gt;.png and &lt;family&gt;_locked.png (160 px): a medal in
/// the family's colour with a white symbol, and the same medal in grey until the achievement unlocks.
/// </summary>
public static class AchievementBadges
{
    private const int Size = 160;

    /// <summary>
    /// Keyed by the catalogue's family names: a family listed there but missing here makes Write
    /// throw. Glyph names go to Glyphs.Get, except "coin", which Medal draws itself.
    /// </summary>
    private static readonly Dictionary<string, (string Glyph, string Colour)> Families = new()
    {
        ["start"] = ("check", "#3FCB7A"),
        ["gift"] = ("heart", "#FF6FA8"),
        ["video"] = ("play", "#E5484D"),
        ["level"] = ("arrow", "#4A8CFF"),
        ["star"] = ("star", "#FFB833"),
        ["coin"] = ("coin", "#F0A020"),
        ["challenge"] = ("diamond", "#2EC4C4"),
        ["trophy"] = ("hexagon", "#9B6BFF"),
        ["undo"] = ("undo", "#6C63FF"),
        ["tip"] = ("bolt", "#FF9F1C"),
        ["wildcard"] = ("cross", "#D957F0"),
        ["add_box"] = ("plus", "#20B070"),
        ["christmas"] = ("triangle", "#2E9E4F"),
        ["animal"] = ("ring", "#A0683C"),
        ["ocean"] = ("drop", "#1E7FD8"),
        ["halloween"] = ("moon", "#E67E22"),
        ["pieces"] = ("circle", "#FF7675"),
        ["avatars"] = ("ring", "#FF8A3D"),
        ["tubes"] = ("pause", "#3FA7D6"),
        ["backgrounds"] = ("square", "#7A6CF0"),
    };

    public static void Write(string root)
    {
        string folder = System.IO.Path.Combine(root, "sprites", "achievements");
        foreach (string family in ArtCatalog.AchievementBadges)
        {
            var (glyph, colour) = Families[family];
            var badge = Medal(glyph, Rgba.Hex(colour));
            Png.Save(badge, System.IO.Path.Combine(folder, family + ".png"));
            // The alpha is scaled rather than set, so clear pixels stay clear and soft edges stay
            // soft.
            Png.Save(badge.Map(p => p.Grey(1f).Shade(0.8f).WithAlpha(p.A * 0.85f)), System.IO.Path.Combine(folder, family + "_locked.png"));
        }
    }

    private static Canvas Medal(string glyph, Rgba colour)
    {
        var c = new Canvas(Size, Size);
        // With Size 160 the centre is (80, 78) and the radius 67.2, leaving more room below for
        // the shadow and lower edge.
        float cx = Size / 2f, cy = Size / 2f - 2, r = Size * 0.42f;
        c.Shadow(Circle(cx, cy, r), 0, r * 0.08f, r * 0.1f, new Rgba(0.02f, 0f, 0.1f, 0.4f));
        c.Fill(Circle(cx, cy + r * 0.06f, r), colour.Shade(0.6f));
        // The mix runs from 0 at the disc's top to 1 at its bottom; the inner disc repeats this
        // with its own radius.
        c.Fill(Circle(cx, cy, r), (x, y) => Rgba.Hex("#FFF3C4").Mix(Rgba.Hex("#E8B040"), (y - cy + r) / (2 * r)));
        float inner = r * 0.8f;
        c.Fill(Circle(cx, cy, inner), (x, y) => colour.Mix(colour.Shade(0.72f), (y - cy + inner) / (2 * inner)));
        if (glyph == "coin")
            Plate.Picture(c, Coin.Draw((int)(inner * 1.5f)), cx, cy, 0.2f);
        else
            c.Fill(Glyphs.Get(glyph, cx, cy, inner * 0.62f), Rgba.White);
        // The overlap of two circles makes a gloss from the top of the face to about 8 px below
        // its centre. It is drawn last so it also lies over the symbol.
        c.Fill(Intersect(Circle(cx, cy, inner * 0.96f), Circle(cx, cy - inner * 0.9f, inner * 1.05f)), Rgba.White.WithAlpha(0.18f), 2f);
        return c;
    }
}
