using Quillmere.Puzzle;

namespace Quillmere.Levels.Catalogues;

/// <summary>What a level is made of: tube capacity, piece types, tubes filled at the start and empty tubes.</summary>
readonly record struct LevelShape(int Capacity, int Colours, int FilledTubes, int EmptyTubes)
{
    public static LevelShape Of(SortBoard board)
    {
        var filled = Enumerable.Range(0, board.BoxesCount).Select(board.BoxTypes).Where(types => types.Length > 0).ToList();
        int colours = filled.SelectMany(types => types).Distinct().Count();
        return new LevelShape(board.BoxSize, colours, filled.Count, board.BoxesCount - filled.Count);
    }

    public int Tubes => FilledTubes + EmptyTubes;

    public override string ToString() => $"{Tubes} tubes of {Capacity}, {Colours} colours, {EmptyTubes} empty";
}
