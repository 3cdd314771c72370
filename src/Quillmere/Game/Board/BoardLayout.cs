using Quillmere.Art;

namespace Quillmere.Game.Board;

/// <summary>
/// The board's sizes in world units (one slot is one unit), from a tube's root: the glass, the lift point over its
/// rim, the room under it for its number key and the room over it for a lifted piece. A row of tubes takes both
/// rooms, so a piece lifted from the lower row never reaches the upper row's numbers.
/// </summary>
public sealed record BoardLayout
{
    public static readonly BoardLayout Default = new();

    /// <summary>The glass's bottom, the same for every capacity: a larger capacity grows the glass upwards.</summary>
    public float GlassBottom { get; init; } = -5.25f;
    /// <summary>The capacity the tube picture is drawn for.</summary>
    public int DesignCapacity { get; init; } = 4;
    /// <summary>From the rim up to the middle of a lifted piece.</summary>
    public float LiftOverRim { get; init; } = 1f;
    /// <summary>Between the glass's bottom and its number key.</summary>
    public float LabelGap { get; init; } = 0.15f;
    /// <summary>The number key's plate, room for its design size on the largest boards in small windows; it is drawn no larger.</summary>
    public float LabelHeight { get; init; } = 1.25f;
    /// <summary>The widest a number key is drawn: the closest tubes' spacing, less a gap between neighbours.</summary>
    public float LabelWidth { get; init; } = 1.8f;
    /// <summary>
    /// The widest a shifted key ("Shift+1") is drawn: two of the closest spacings less the gap, as every other shifted
    /// key stands a line lower; in one tube's width its words would be too small to read.
    /// </summary>
    public float ShiftedLabelWidth { get; init; } = 3.8f;
    /// <summary>Between the two lines of number keys.</summary>
    public float KeyLineGap { get; init; } = 0.1f;
    /// <summary>Between a lifted piece and the number keys of the row above.</summary>
    public float RowGap { get; init; } = 0.3f;
    /// <summary>The lesson's glowing copy of a tube: this much larger than the glass all round.</summary>
    public float GlowMargin { get; init; } = 0.12f;
    /// <summary>Kept round the board's outermost parts by the camera markers.</summary>
    public float FrameMargin { get; init; } = 0.2f;

    /// <summary>Half a piece.</summary>
    public float PieceRadius => TubeMetrics.Current.pieceSize / TubeMetrics.Current.PixelsPerUnit * 0.5f;

    public float GlassHeight(int capacity) => TubeMetrics.Current.WorldSize.Y - (DesignCapacity - capacity);
    public float Rim(int capacity) => GlassBottom + GlassHeight(capacity);
    public float LiftPoint(int capacity) => Rim(capacity) + LiftOverRim;
    /// <summary>
    /// The line of the number key under the tube at <paramref name="tube"/> (from 0): the first line under the glass, or
    /// the second for every other shifted key, from the first. Shifted keys belong to the board's last tubes, which
    /// stand in its last row however many rows it takes.
    /// </summary>
    public static int KeyLine(int tube) => tube >= BoardKeyboard.PlainTubes && (tube - BoardKeyboard.PlainTubes) % 2 == 0 ? 1 : 0;

    /// <summary>The lines of number keys a board of <paramref name="tubes"/> tubes shows under its last row.</summary>
    public static int KeyLines(int tubes) => tubes > BoardKeyboard.PlainTubes ? 2 : 1;

    /// <summary>The middle of a number key on <paramref name="line"/>.</summary>
    public float LabelMiddle(int line) => GlassBottom - LabelGap - LabelHeight * 0.5f - line * (LabelHeight + KeyLineGap);

    /// <summary>The widest the key under the tube at <paramref name="tube"/> is drawn.</summary>
    public float KeyWidth(int tube) => tube >= BoardKeyboard.PlainTubes ? ShiftedLabelWidth : LabelWidth;

    /// <summary>The lowest point of a row's parts with <paramref name="keyLines"/> lines of number keys, and the highest (a lifted piece).</summary>
    public float Lowest(int keyLines = 1) => GlassBottom - LabelGap - keyLines * LabelHeight - (keyLines - 1) * KeyLineGap;
    public float Highest(int capacity) => LiftPoint(capacity) + PieceRadius;

    /// <summary>How tall one row of tubes stands, its rooms included.</summary>
    public float RowHeight(int capacity) => Highest(capacity) - Lowest();

    /// <summary>From one row's tube roots to the next row's.</summary>
    public float RowPitch(int capacity) => RowHeight(capacity) + RowGap;

    /// <summary>How tall a board of <paramref name="tubes"/> stands in <paramref name="rows"/> rows, its keys' lines under the last one.</summary>
    public float BoardHeight(int capacity, int rows, int tubes) =>
        RowHeight(capacity) + (rows - 1) * RowPitch(capacity) + Lowest() - Lowest(KeyLines(tubes));
}
