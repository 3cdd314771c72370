namespace Quillmere.Puzzle;

/// <summary>Levels in play order: a page of 25 classic levels, or the days of one challenge month.</summary>
public sealed class LevelGroup
{
    public Level[] Levels = [];
}
