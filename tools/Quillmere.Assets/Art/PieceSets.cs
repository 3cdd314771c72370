using Quillmere.Art;
using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>The piece looks: sprites/pieces/&lt;set&gt;/&lt;n&gt;.png plus the shared outline, glow and trail layers.</summary>
public static class PieceSets
{
    public const int Size = 128;
    /// <summary>
    /// The centre is 4 px above the middle: the ball spans y 6 to 114, which leaves 14 px below it
    /// for the contact shadow.
    /// </summary>
    public const float CentreX = 64, CentreY = 60, Radius = 54;
    /// <summary>
    /// The colour, symbol, fruit and sweet tables hold 14 entries each, and a larger count would
    /// index past their ends. Gem.Outline would not throw but would repeat its default shape.
    /// </summary>
    public const int Looks = ArtCatalog.PieceLooks;

    // Fruit emoji chosen for distinct silhouettes as much as colour.
    private static readonly string[] Fruit =
        ["1f34e", "1f34a", "1f34b", "1f34c", "1f349", "1f347", "1f353", "1fad0", "1f352", "1f351", "1f95d", "1f34d", "1f965", "1f350"];

    private static readonly string[] Sweets =
        ["1f36c", "1f36d", "1f369", "1f36a", "1f9c1", "1f370", "1f366", "1f36b", "1f36e", "1f382", "1f36f", "1f361", "1f950", "1f9c7"];

    public static void Write(string root, EmojiRasteriser? emoji)
    {
        string dir = System.IO.Path.Combine(root, "sprites", "pieces");
        for (int i = 0; i < Looks; i++)
        {
            Png.Save(DefaultPiece(i), Piece(dir, "default", i));
            Png.Save(SymbolPiece(i), Piece(dir, "symbols", i));
            Png.Save(GemPiece(i), Piece(dir, "gems", i));
            Png.Save(Mark(i), System.IO.Path.Combine(root, ArtCatalog.PieceMark(i)));
        }
        if (emoji is not null)
        {
            for (int i = 0; i < Looks; i++)
            {
                Png.Save(EmojiPiece(emoji, Fruit[i]), Piece(dir, "fruits", i));
                Png.Save(EmojiPiece(emoji, Sweets[i]), Piece(dir, "sweets", i));
            }
        }
        Png.Save(OutlineLayer(), System.IO.Path.Combine(dir, "outline.png"));
        Png.Save(ContrastRing(), System.IO.Path.Combine(root, ArtCatalog.PieceContrast));
        Png.Save(GlowLayer(), System.IO.Path.Combine(dir, "glow.png"));
        Png.Save(TrailDot(), System.IO.Path.Combine(dir, "trail.png"));
        var info = new
        {
            size = Size,
            centre = new[] { CentreX, CentreY },
            radius = Radius,
            looks = Looks,
            sets = ArtCatalog.PieceSets,
            layers = new { outline = "outline.png", glow = "glow.png", trail = "trail.png" },
        };
        IndentedJson.Write(System.IO.Path.Combine(dir, "pieces.json"), info);
    }

    private static string Piece(string dir, string set, int i) => System.IO.Path.Combine(dir, set, i + ".png");

    private static Canvas DefaultPiece(int i)
    {
        var c = new Canvas(Size, Size);
        Sphere.ContactShadow(c, CentreX, CentreY + Radius - 2, Radius * 2);
        Sphere.Draw(c, CentreX, CentreY, Radius, PiecePalette.Colours[i]);
        return c;
    }

    private static Canvas SymbolPiece(int i)
    {
        var colour = PiecePalette.Colours[i];
        var c = new Canvas(Size, Size);
        Sphere.ContactShadow(c, CentreX, CentreY + Radius - 2, Radius * 2);
        // The lower gloss weakens the white highlights that lie under the glyph.
        Sphere.Draw(c, CentreX, CentreY, Radius, colour, 0.55f);
        var glyph = Glyphs.Get(Glyphs.PieceSymbols[i], CentreX, CentreY + 1, 33f);
        c.Shadow(glyph, 0, 2.5f, 2.5f, colour.Shade(0.25f).WithAlpha(0.55f));
        if (colour.Luma > 0.9f)
        {
            // White would vanish on pearl: the glyph turns to ink there, still the same shape.
            c.Fill(glyph, (x, y) => Rgba.Hex("#4A5066").Mix(Rgba.Hex("#2E3346"), (y - CentreY + 30) / 60f));
            // Returning here leaves out the keyline, which only the white glyph needs.
            return c;
        }
        // A dark keyline keeps the white glyph readable on the lightest colours.
        c.Fill(Offset(glyph, 2.6f), colour.Shade(0.42f).WithAlpha(0.9f));
        // The gradient runs from y = 30 (white) to y = 90 (grey-blue), roughly the glyph's own
        // height.
        c.Fill(glyph, (x, y) => Rgba.White.Mix(Rgba.Hex("#E4E8F2"), (y - CentreY + 30) / 60f));
        return c;
    }

    /// <summary>
    /// The symbol drawn over a piece of any set for players who ask for symbols: the symbols set's glyph of the
    /// same look, white with a dark keyline on a soft dark disc, so it reads on a fruit as well as on a pearl.
    /// </summary>
    private static Canvas Mark(int i)
    {
        var c = new Canvas(Size, Size);
        c.Fill(Circle(CentreX, CentreY, 31f), new Rgba(0.06f, 0.05f, 0.14f, 0.5f), 3f);
        var glyph = Glyphs.Get(Glyphs.PieceSymbols[i], CentreX, CentreY + 1, 27f);
        c.Fill(Offset(glyph, 2.6f), new Rgba(0.04f, 0.03f, 0.1f, 0.95f));
        c.Fill(glyph, Rgba.White);
        return c;
    }

    /// <summary>A high-contrast rim around every piece: dark outside, white inside, clear on any background.</summary>
    private static Canvas ContrastRing()
    {
        var c = new Canvas(Size, Size);
        c.Stroke(Circle(CentreX, CentreY, Radius + 3f), 7f, new Rgba(0.02f, 0.02f, 0.06f, 1f));
        c.Stroke(Circle(CentreX, CentreY, Radius - 0.5f), 3f, Rgba.White);
        return c;
    }

    private static Canvas GemPiece(int i)
    {
        var c = new Canvas(Size, Size);
        Sphere.ContactShadow(c, CentreX, CentreY + Radius - 1, Radius * 1.8f);
        Gem.Draw(c, i, CentreX, CentreY, PiecePalette.Colours[i]);
        return c;
    }

    private static Canvas EmojiPiece(EmojiRasteriser emoji, string code)
    {
        // 108 is twice Radius, so the picture fills the same box as the ball: x 10 to 118 and y 6
        // to 114.
        const int s = 108;
        var c = new Canvas(Size, Size);
        var pic = emoji.Render(code, s);
        int ox = (Size - s) / 2, oy = (int)CentreY - s / 2;
        Sphere.ContactShadow(c, CentreX, CentreY + Radius - 2, Radius * 1.7f);
        // A soft dark halo separates the picture from the glass and the background.
        var halo = new Canvas(Size, Size);
        // The picture goes on its own canvas first so that its silhouette can be blurred apart
        // from the contact shadow. The halo must be drawn before the picture, or it would cover
        // it.
        halo.Draw(pic, ox, oy + 2);
        c.Draw(halo.BlurredSilhouette(3, new Rgba(0.05f, 0.02f, 0.12f, 0.55f)), 0, 0);
        c.Draw(pic, ox, oy);
        return c;
    }

    private static Canvas OutlineLayer()
    {
        var c = new Canvas(Size, Size);
        // The ring's circle has radius 57.5 about y = 60, which leaves 2.5 px to the top of the
        // canvas, half the stroke width. A larger or thicker ring would be clipped.
        c.Stroke(Circle(CentreX, CentreY, Radius + 3.5f), 5f, Rgba.White);
        return c;
    }

    private static Canvas GlowLayer()
    {
        var c = new Canvas(Size, Size);
        c.Paint((x, y) =>
        {
            float d = MathF.Sqrt((x - CentreX) * (x - CentreX) + (y - CentreY) * (y - CentreY));
            // t goes from 0 at distance 46 to 1 at 62. On the ball's rim, at 54, t is 0.5 and the
            // alpha about 0.18. Nearer than 46 the glow is cut to nothing, so its hard inner edge
            // lies 8 px inside the rim.
            float t = Math.Clamp((d - Radius + 8) / (Size / 2f - Radius + 6), 0f, 1f);
            return Rgba.White.WithAlpha(d < Radius - 8 ? 0.0f : MathF.Pow(1f - t, 2.2f) * 0.85f);
        });
        return c;
    }

    private static Canvas TrailDot()
    {
        var c = new Canvas(32, 32);
        c.Paint((x, y) =>
        {
            float d = MathF.Sqrt((x - 16) * (x - 16) + (y - 16) * (y - 16)) / 16f;
            // In the corners d exceeds 1. Without the clamp, Pow would get a negative base with a
            // fractional exponent and return NaN.
            return Rgba.White.WithAlpha(MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 1.6f));
        });
        return c;
    }
}
