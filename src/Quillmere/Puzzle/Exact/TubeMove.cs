namespace Quillmere.Puzzle.Exact;

/// <summary>A move between two tubes of a position, with the two tubes as they are after it.</summary>
readonly record struct TubeMove(int From, int To, uint FromAfter, uint ToAfter);
