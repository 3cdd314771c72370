namespace Quillmere.Puzzle;

/// <summary>The classic catalogue: groups of 25 levels, numbered from 0 across the groups.</summary>
public sealed class GameLevels
{
    public const int LevelsPerGroup = 25;

    public LevelGroup[] LevelGroups = [];

    public int lastIndex => LevelGroups.Length - 1;

    public int maxLevelIndex => LevelsPerGroup * LevelGroups.Length - 1;

    /// <summary>
    /// The level at <paramref name="index"/>, counting the groups before <paramref name="startGroupIndex"/>
    /// as full and the rest by their real lengths; nothing past the catalogue.
    /// </summary>
    public Level? GetLevel(int index, int startGroupIndex)
    {
        if (startGroupIndex < 0 || startGroupIndex >= LevelGroups.Length)
            return null;
        index -= LevelsPerGroup * startGroupIndex;
        if (index < 0)
            return null;
        for (int g = startGroupIndex; g < LevelGroups.Length; g++)
        {
            Level[] levels = LevelGroups[g].Levels;
            if (index < levels.Length)
                return levels[index];
            index -= levels.Length;
        }
        return null;
    }

    /// <summary>The group holding level <paramref name="index"/> by the groups' real lengths; -1 past the last.</summary>
    public int GetGroupIndex(int index)
    {
        if (index < 0)
            return -1;
        for (int g = 0; g < LevelGroups.Length; g++)
        {
            int length = LevelGroups[g].Levels.Length;
            if (index < length)
                return g;
            index -= length;
        }
        return -1;
    }
}
