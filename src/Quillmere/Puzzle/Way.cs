namespace Quillmere.Puzzle;

/// <summary>A way from a position to a solved board, and whether it is proven to be a shortest one.</summary>
public sealed record Way(IReadOnlyList<(int From, int To)> Moves, bool IsShortest);
