namespace Quillmere.Levels.Catalogues;

/// <summary>
/// Whether a level's minSteps is proven optimal, beside the catalogue the game reads (which must keep its
/// record form): the proven floor on moves and the positions the exact search expanded.
/// </summary>
sealed class LevelProof
{
    public bool proven;
    public int lowerBound;
    public long expanded;
}
