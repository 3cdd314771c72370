using Quillmere.Engine.Storage;
using Quillmere.Puzzle;

namespace Quillmere.Game;

/// <summary>The classic levels, read once from the shipped catalogue.</summary>
public static class ClassicCatalogue
{
    public const string File = "levels/classic.json";

    static GameLevels? levels;

    public static GameLevels Levels => levels ??= AssetFiles.Read<GameLevels>(File);

    /// <summary>How many levels the catalogue really holds.</summary>
    public static int Count => Levels.LevelGroups.Sum(g => g.Levels.Length);
}
