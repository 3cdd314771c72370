using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Imaging.Shapes;

namespace Quillmere.Assets.Art;

/// <summary>
/// The game's icon: a glass tube holding four pieces on the default background colours. The window shows
/// sprites/icon.png; the desktop's menus get the same picture at their sizes (<see cref="DesktopIcons"/>).
/// </summary>
public static class WindowIcon
{
    /// <summary>The side of the full-size drawing every icon size is scaled down from.</summary>
    public const int Side = 640;

    /// <summary>The tile's corner radius and margin, shared with the scalable copy.</summary>
    public const float TileHalf = 300, TileRadius = 120;

    public const string TileTop = "#2A3A7A", TileBottom = "#4A2F86", Glow = "#B9A8FF";

    /// <summary>Which palette colours the pieces take, bottom to top.</summary>
    public static readonly int[] PieceColours = [0, 5, 1, 8];

    /// <summary>Where the tube's picture sits on the drawing.</summary>
    public const int TubeX = 240, TubeY = 44;

    public static void Write(string root) =>
        Png.Save(Render().Downscale(256, 256), System.IO.Path.Combine(root, "sprites", "icon.png"));

    public static Canvas Render()
    {
        const float centre = Side / 2f;
        var c = new Canvas(Side, Side);
        var tile = RoundedBox(centre, centre, TileHalf, TileHalf, TileRadius);
        c.Fill(tile, (x, y) => Rgba.Hex(TileTop).Mix(Rgba.Hex(TileBottom), y / Side));
        c.Fill(Circle(centre, 280, 200), Rgba.Hex(Glow, 0.12f), 120f);
        var pieces = new Canvas(Side, Side);
        for (int k = 0; k < PieceColours.Length; k++)
        {
            var piece = new Canvas(PieceSets.Size, PieceSets.Size);
            Sphere.Draw(piece, PieceSets.CentreX, PieceSets.CentreY, PieceSets.Radius, PiecePalette.Colours[PieceColours[k]]);
            pieces.Draw(piece, TubeX + 16, TubeY + (int)Tubes.FirstSlotY - (int)PieceSets.CentreY - k * Tubes.SlotPitch);
        }
        c.Draw(pieces, 0, 0);
        c.Draw(Tubes.Render(TubeStyle.All[0]), TubeX, TubeY);
        c.Stroke(Offset(tile, -2), 4f, Rgba.White.WithAlpha(0.15f));
        return c;
    }
}
