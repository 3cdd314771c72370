namespace Quillmere.Puzzle;

/// <summary>
/// The largest board the game builds or reads back, far above every catalogue board, so a damaged level
/// or stored game is refused instead of exhausting memory.
/// </summary>
public static class BoardLimits
{
    public const int MaxTubes = 100;
    public const int MaxTubeCapacity = 64;
    /// <summary>Piece types run from 0 to this value.</summary>
    public const int MaxPieceType = 255;
    public const int MaxMoves = 100_000;
    /// <summary>Longer than any board within the limits above, written out with its whole history.</summary>
    public const int MaxJsonLength = 4_000_000;
}
