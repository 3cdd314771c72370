namespace Quillmere.Levels.Catalogues;

/// <summary>The proofs of one level group, in the group's order.</summary>
sealed class ProofGroup
{
    public LevelProof[] Levels = [];
}
