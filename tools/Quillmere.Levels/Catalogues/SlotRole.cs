namespace Quillmere.Levels.Catalogues;

/// <summary>The part a level plays in the rhythm of its catalogue, which decides which candidate it takes.</summary>
enum SlotRole
{
    /// <summary>The middle of the candidates by moves.</summary>
    Steady,
    /// <summary>The candidate that needs the most moves.</summary>
    Hard,
    /// <summary>The candidate that needs the fewest moves, after a hard one.</summary>
    Breather,
}
