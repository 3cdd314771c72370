using System.Numerics;
using Quillmere.Engine.Storage;

namespace Quillmere.Art;

/// <summary>How the tube pictures are drawn: their size, the rim and bottom that do not stretch, and the slot pitch.</summary>
public sealed class TubeMetrics : IValidated
{
    public int width = 160;
    public int height = 560;
    public int sliceTop = 60;
    public int sliceBottom = 120;
    public int designCapacity = 4;
    public int slotPitch = 112;
    public int firstSlotCentreFromBottom = 70;
    public int pieceSize = 128;

    static readonly ShippedRecord<TubeMetrics> current = new(ArtCatalog.TubeMetrics, "Tube metrics unreadable, tubes are drawn with the default metrics", () => new TubeMetrics());

    /// <summary>The shipped metrics, read once; the drawn defaults when the file cannot be read.</summary>
    public static TubeMetrics Current => current.Value;

    /// <summary>One slot is one world unit, so pictures are drawn at this many pixels per unit.</summary>
    public float PixelsPerUnit => slotPitch;

    public Vector4 Border => new(0, sliceBottom, 0, sliceTop);

    public Vector2 WorldSize => new(width / PixelsPerUnit, height / PixelsPerUnit);

    /// <summary>From the bottom of the tube picture to the centre of the bottom slot, in world units.</summary>
    public float FirstSlotHeight => firstSlotCentreFromBottom / PixelsPerUnit;

    public string? FindProblem() =>
        width <= 0 || height <= 0 || slotPitch <= 0 ? "sizes must be positive"
        : sliceTop + sliceBottom >= height ? "the slices leave nothing to stretch"
        : null;
}
