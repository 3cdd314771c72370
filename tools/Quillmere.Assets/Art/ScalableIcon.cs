/*
 * Builds the whole icon as one SVG string and leaves saving it to the caller. Svg writes the
 * gradients first, then the shapes that refer to them by id, from back to front: tile, glow,
 * pieces, glass, rim and tile edge. Positions are the measures of Tubes shifted by WindowIcon's
 * tube offset, so a change there moves this drawing too. Text holding values passes through F,
 * which fixes the number format, and palette colours through Hex.
 */
using System.Globalization;
using System.Text;
using Quillmere.Assets.Imaging;

namespace Quillmere.Assets.Art;

/// <summary>
/// The icon as an SVG for desktops that scale it to any size: the same tile, glow, tube and pieces as
/// <see cref="WindowIcon"/>, from the same measures and colours, drawn as shapes instead of pixels.
/// </summary>
public static class ScalableIcon
{
    public static string Svg()
    {
        const float side = WindowIcon.Side, centre = side / 2;
        var tube = TubeStyle.All[0];
        float left = WindowIcon.TubeX + Tubes.Cx - Tubes.InnerHalf, right = WindowIcon.TubeX + Tubes.Cx + Tubes.InnerHalf;
        float top = WindowIcon.TubeY + Tubes.Top, bowl = WindowIcon.TubeY + Tubes.BowlY;
        // The 24, and the 9 and 18 used for the rim below, repeat constants local to
        // Tubes.DrawRim, so moving the rim means changing both places.
        float rimY = WindowIcon.TubeY + 24, pieceX = WindowIcon.TubeX + Tubes.Cx;
        var svg = new StringBuilder();
        svg.Append(F($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{side}\" height=\"{side}\" viewBox=\"0 0 {side} {side}\">\n"));
        svg.Append("  <defs>\n");
        svg.Append(F($"    <linearGradient id=\"tile\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{WindowIcon.TileTop}\"/><stop offset=\"1\" stop-color=\"{WindowIcon.TileBottom}\"/></linearGradient>\n"));
        svg.Append(F($"    <radialGradient id=\"glow\"><stop offset=\"0\" stop-color=\"{WindowIcon.Glow}\" stop-opacity=\"0.12\"/><stop offset=\"1\" stop-color=\"{WindowIcon.Glow}\" stop-opacity=\"0\"/></radialGradient>\n"));
        svg.Append(F($"    <linearGradient id=\"glass\" x1=\"0\" y1=\"0\" x2=\"1\" y2=\"0\"><stop offset=\"0\" stop-color=\"#FFFFFF\" stop-opacity=\"{tube.EdgeFill}\"/><stop offset=\"0.5\" stop-color=\"#FFFFFF\" stop-opacity=\"{tube.Fill}\"/><stop offset=\"1\" stop-color=\"#FFFFFF\" stop-opacity=\"{tube.EdgeFill}\"/></linearGradient>\n"));
        for (int k = 0; k < WindowIcon.PieceColours.Length; k++)
        {
            var colour = PiecePalette.Colours[WindowIcon.PieceColours[k]];
            // Lit from the upper left like the drawn spheres: a light spot, the colour, a darker rim.
            svg.Append(F($"    <radialGradient id=\"piece{k}\" cx=\"0.38\" cy=\"0.32\" r=\"0.72\"><stop offset=\"0\" stop-color=\"{Hex(colour.Shade(1.45f))}\"/><stop offset=\"0.45\" stop-color=\"{Hex(colour)}\"/><stop offset=\"1\" stop-color=\"{Hex(colour.Shade(0.62f))}\"/></radialGradient>\n"));
        }
        svg.Append("  </defs>\n");
        float tileSide = 2 * WindowIcon.TileHalf, tileAt = centre - WindowIcon.TileHalf;
        svg.Append(F($"  <rect x=\"{tileAt}\" y=\"{tileAt}\" width=\"{tileSide}\" height=\"{tileSide}\" rx=\"{WindowIcon.TileRadius}\" fill=\"url(#tile)\"/>\n"));
        svg.Append(F($"  <circle cx=\"{centre}\" cy=\"280\" r=\"320\" fill=\"url(#glow)\"/>\n"));
        for (int k = 0; k < WindowIcon.PieceColours.Length; k++)
        {
            // SVG's y grows downwards, so piece 0 lies in the bottom slot and later ones stack
            // upwards: 490, 378, 266 and 154 below TubeY. A fifth would be centred at 42 and stick
            // out above the glass, which starts at 30.
            float y = WindowIcon.TubeY + Tubes.FirstSlotY - k * Tubes.SlotPitch;
            svg.Append(F($"  <circle cx=\"{pieceX}\" cy=\"{y}\" r=\"{PieceSets.Radius}\" fill=\"url(#piece{k})\"/>\n"));
            svg.Append(F($"  <ellipse cx=\"{pieceX - 18}\" cy=\"{y - 24}\" rx=\"15\" ry=\"9\" fill=\"#FFFFFF\" fill-opacity=\"0.55\"/>\n"));
        }
        // The glass's highlight stripe down its left side.
        svg.Append(F($"  <rect x=\"{left + Tubes.InnerHalf - 48.5f}\" y=\"{top + 10}\" width=\"9\" height=\"{bowl - top - 10}\" rx=\"4.5\" fill=\"#FFFFFF\" fill-opacity=\"{tube.Stripe * 0.6f}\"/>\n"));
        // Sweep flag 0 takes the arc from the left wall through the bottom to the right; 1 would
        // arch it upwards. The path is left unclosed so that the stroke draws no line across the
        // mouth.
        string body = F($"M{left} {top} V{bowl} A{Tubes.InnerHalf} {Tubes.InnerHalf} 0 0 0 {right} {bowl} V{top}");
        svg.Append(F($"  <path d=\"{body}\" fill=\"url(#glass)\" stroke=\"#FFFFFF\" stroke-opacity=\"{tube.Line.A}\" stroke-width=\"{tube.LineWidth}\"/>\n"));
        svg.Append(F($"  <rect x=\"{pieceX - tube.RimHalfWidth}\" y=\"{rimY - 9}\" width=\"{2 * tube.RimHalfWidth}\" height=\"18\" rx=\"9\" fill=\"#FFFFFF\" fill-opacity=\"{tube.RimTop.A}\"/>\n"));
        // The 4-wide stroke straddles its path, so an inset of 2 puts its outer edge exactly on
        // the tile's edge.
        svg.Append(F($"  <rect x=\"{tileAt + 2}\" y=\"{tileAt + 2}\" width=\"{tileSide - 4}\" height=\"{tileSide - 4}\" rx=\"{WindowIcon.TileRadius - 2}\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.15\" stroke-width=\"4\"/>\n"));
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>
    /// Under a culture with decimal commas 0.5 would become "0,5", which SVG does not read as one
    /// number.
    /// </summary>
    static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    static string Hex(Rgba c) => F($"#{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}");

    /// <summary>
    /// Shade can push a channel past 1, so clamping comes first: 1.45 becomes 255, where unclamped
    /// it would give three hex digits.
    /// </summary>
    static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
