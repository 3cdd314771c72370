/*
 * Composes the icon at 640 pixels from the same sphere and tube drawing the game sprites use, then
 * shrinks it to 256. The pieces go down before the tube, so the glass and its highlights lie over
 * them.
 */
using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>sprites/icon.png: a glass tube holding four pieces on the default background colours.</summary>
public static class WindowIcon
{
    public static void Write(string root)
    {
        const int big = 640;
        var c = new Canvas(big, big);
        var tile = RoundedBox(320, 320, 300, 300, 120);
        c.Fill(tile, (x, y) => Rgba.Hex("#2A3A7A").Mix(Rgba.Hex("#4A2F86"), y / big));
        c.Fill(Circle(320, 280, 200), Rgba.Hex("#B9A8FF", 0.12f), 120f);
        int[] colours = [0, 5, 1, 8];
        var pieces = new Canvas(big, big);
        for (int k = 0; k < colours.Length; k++)
        {
            var piece = new Canvas(PieceSets.Size, PieceSets.Size);
            Sphere.Draw(piece, PieceSets.CentreX, PieceSets.CentreY, PieceSets.Radius, PiecePalette.Colours[colours[k]]);
            // Lines up the piece's centre with its slot: 44 is the tube's top, k = 0 is the bottom
            // slot, and each further piece sits 112 pixels higher.
            pieces.Draw(piece, 240 + 16, 44 + (int)Tubes.FirstSlotY - (int)PieceSets.CentreY - k * Tubes.SlotPitch);
        }
        c.Draw(pieces, 0, 0);
        c.Draw(Tubes.Render(TubeStyle.All[0]), 240, 44);
        c.Stroke(Offset(tile, -2), 4f, Rgba.White.WithAlpha(0.15f));
        Png.Save(c.Downscale(256, 256), System.IO.Path.Combine(root, "sprites", "icon.png"));
    }
}
