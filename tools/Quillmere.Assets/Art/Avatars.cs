/*
 * Paints each avatar as a plate, a white ring and an emoji, in that order, and saves it under its
 * id. The table supplies the id, the code handed to the rasteriser and the plate colour, so a new
 * avatar needs only a new row.
 */
using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>sprites/avatars/&lt;id&gt;.png: a Twemoji picture on a coloured round plate (av8..av15 animals, av16 Christmas).</summary>
public static class Avatars
{
    public const int Size = 256;

    /// <summary>
    /// Ids become file names and must stay unique, or a later row overwrites an earlier picture;
    /// plate colours may repeat.
    /// </summary>
    private static readonly (string Id, string Emoji, string Plate)[] All =
    [
        ("default", "1f642", "#6C7BD9"),
        ("av1", "1f600", "#F5A623"), ("av2", "1f60e", "#5CC3F0"), ("av3", "1f973", "#A6D63C"), ("av4", "1f929", "#E4572E"),
        ("av5", "1f609", "#E57BC0"), ("av6", "1f914", "#7A4FD8"), ("av7", "1f916", "#2FD3C5"),
        ("av8", "1f98a", "#35B58A"), ("av9", "1f431", "#7FD1FF"), ("av10", "1f436", "#F7C948"), ("av11", "1f43c", "#E57BC0"),
        ("av12", "1f989", "#4F7FE0"), ("av13", "1f438", "#F5A623"), ("av14", "1f427", "#5CC3F0"), ("av15", "1f428", "#9B6BE8"),
        ("av16", "1f384", "#E4572E"),
        ("av17", "1f680", "#1F64C8"), ("av18", "1f451", "#7A4FD8"), ("av19", "1f47b", "#35B58A"), ("av20", "1f308", "#5CC3F0"),
    ];

    public static void Write(string root, EmojiRasteriser emoji)
    {
        string dir = System.IO.Path.Combine(root, "sprites", "avatars");
        foreach (var (id, code, plate) in All)
        {
            var c = new Canvas(Size, Size);
            var colour = Rgba.Hex(plate);
            // The plate spans 12 to 236 vertically on the 256 px canvas, leaving 20 px free below
            // it and 12 above.
            const float cx = Size / 2f, cy = Size / 2f - 4, r = 112;
            Plate.Draw(c, cx, cy, r, colour.Shade(1.25f), colour.Shade(0.85f), colour.Shade(0.55f));
            // Pulled in by half the stroke's width, so a line centred on this circle ends at the
            // plate's edge.
            c.Stroke(Circle(cx, cy, r - 3), 6f, Rgba.White.WithAlpha(0.9f));
            Plate.Picture(c, emoji.Render(code, 160), cx, cy + 2);
            Png.Save(c, System.IO.Path.Combine(dir, id + ".png"));
        }
    }
}
