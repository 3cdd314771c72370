namespace Quillmere.Levels.Catalogues;

/// <summary>The proof sidecar of a catalogue: how it was generated and one proof per level, group by group.</summary>
sealed class CatalogueProof
{
    public int seed;
    public long budget;
    public ProofGroup[] groups = [];
}
