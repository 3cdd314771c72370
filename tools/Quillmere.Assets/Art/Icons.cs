/*
 * Turns a table of names and source codes into a bare glyph and a plated icon for each entry.
 * Write loops over the table, and Bare reads the code to choose between the coin, a drawn glyph
 * and a rasterised emoji. Without a rasteriser, just the coin and the glyphs are written.
 */
using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>
/// The icon family: sprites/ui/glyphs/&lt;name&gt;.png (128 px, bare) and sprites/ui/icons/&lt;name&gt;.png (192 px, on a
/// light plate). Pictures are Twemoji; the coin, arrows and marks are drawn here in the same flat, rounded style.
/// </summary>
public static class Icons
{
    private static readonly Rgba Ink = Rgba.Hex("#4B3BB0");

    /// <summary>
    /// Source is "coin", "glyph:" plus a name known to Glyphs.Get with an optional "#" colour, or
    /// an emoji code. A trailing "-" on an emoji code makes it grey, and "+" adds a plus badge.
    /// </summary>
    private static readonly (string Name, string Source)[] All =
    [
        ("undo", "glyph:undo"), ("tip", "1f4a1"), ("add_tube", "1f9ea+"), ("wildcard", "1fa84"), ("coin", "coin"),
        ("star", "2b50"), ("star_empty", "2b50-"), ("trophy", "1f3c6"), ("gift", "1f381"), ("calendar", "1f4c5"),
        ("shop", "1f6cd"), ("settings", "2699"), ("home", "1f3e0"), ("back", "glyph:back"), ("play", "glyph:play"),
        ("pause", "glyph:pause"), ("lock", "1f512"), ("check", "glyph:check#2DB45A"), ("close", "glyph:cross#E5484D"),
        ("music", "1f3b5"), ("sound", "1f50a"), ("sound_off", "1f507"), ("video", "1f4f9"), ("missions", "1f3af"),
        ("achievements", "1f3c5"), ("customise", "1f3a8"), ("plus", "glyph:plus#2DB45A"),
        ("hand", "1f447"),
    ];

    public static void Write(string root, EmojiRasteriser? emoji)
    {
        string ui = System.IO.Path.Combine(root, "sprites", "ui");
        foreach (var (name, source) in All)
        {
            bool drawnHere = source.StartsWith("glyph:", StringComparison.Ordinal) || source == "coin";
            // This guard is what lets Bare use the rasteriser without a null check, so its test
            // must match the branches there.
            if (!drawnHere && emoji is null) continue;
            Png.Save(Bare(source, 128, emoji, white: true), System.IO.Path.Combine(ui, "glyphs", name + ".png"));
            var plated = new Canvas(192, 192);
            // The plate sits 6 px above the middle because its lip reaches down to 90 + 4.8 + 80 =
            // 174.8, with the shadow below that.
            Plate.Draw(plated, 96, 90, 80, Rgba.White, Rgba.Hex("#E2DCF6"), Rgba.Hex("#A99CDB"));
            Plate.Picture(plated, Bare(source, 104, emoji, white: false), 96, 90, 0.2f);
            Png.Save(plated, System.IO.Path.Combine(ui, "icons", name + ".png"));
        }
        if (emoji is not null)
        {
            Png.Save(Bare("2b50", 256, emoji, false), System.IO.Path.Combine(ui, "star_big.png"));
            Png.Save(Bare("2b50-", 256, emoji, false), System.IO.Path.Combine(ui, "star_big_empty.png"));
        }
    }

    /// <summary>
    /// The white flag affects glyph sources alone; the coin and emoji keep their own colours.
    /// </summary>
    private static Canvas Bare(string source, int size, EmojiRasteriser? emoji, bool white)
    {
        if (source == "coin") return Coin.Draw(size);
        if (source.StartsWith("glyph:", StringComparison.Ordinal))
        {
            var glyph = source["glyph:".Length..].Split('#');
            // "check#2DB45A" splits into the name and a colour without its "#", so Rgba.Hex has to
            // accept both forms. White wins over the entry's colour, and Ink is the fallback.
            var colour = white ? Rgba.White : glyph.Length > 1 ? Rgba.Hex(glyph[1]) : Ink;
            var c = new Canvas(size, size);
            c.Fill(Glyphs.Get(glyph[0], size / 2f, size / 2f, size * 0.4f), colour);
            return c;
        }
        bool grey = source.EndsWith('-'), plus = source.EndsWith('+');
        var pic = emoji!.Render(source.TrimEnd('-', '+'), size);
        // Alpha is scaled from the source pixel, so clear areas stay clear.
        if (grey) pic = pic.Map(p => p.Grey(1f).Shade(0.75f).WithAlpha(p.A * 0.9f));
        if (plus)
        {
            // The badge just fits: at 128 px its white ring reaches 97.3 + 29.4 = 126.7.
            float r = size * 0.2f, x = size * 0.76f, y = size * 0.76f;
            pic.Fill(Circle(x, y, r + size * 0.03f), Rgba.White);
            pic.Fill(Circle(x, y, r), Rgba.Hex("#2DB45A"));
            pic.Fill(Glyphs.Get("plus", x, y, r * 0.72f), Rgba.White);
        }
        return pic;
    }
}
