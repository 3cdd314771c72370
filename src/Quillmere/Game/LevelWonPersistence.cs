using Quillmere.Persistence;

namespace Quillmere.Game;

/// <summary>
/// The classic progress: the best result of every level won (stored by groups of 25), the last level won
/// in order and the level to play next. The groups are records read once per run; the two numbers are read
/// from the store each time (a number is kept there as it is, with no copy to disagree with it).
/// </summary>
public static class LevelWonPersistence
{
    public const int LevelsPerGroup = 25;
    public const string LevelWonsKey = "levels_wons_g";
    public const string LastLevelWonKey = "llw";
    public const string LevelToPlay = "level_to_play";

    static readonly StoredRecordFamily<LevelWonData> groups = new(_ => new LevelWonData(), SaveRule.Always);

    /// <summary>What <see cref="LoadData"/> gives for a level never won.</summary>
    public static readonly LevelWonStats NeverWon = new(int.MaxValue, 0);

    public static int GetGroupIndex(int levelIndex) => levelIndex / LevelsPerGroup;
    public static int GetLevelIndexOnGroup(int levelIndex) => levelIndex % LevelsPerGroup;
    public static string Key(int groupIndex) => LevelWonsKey + groupIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The highest classic level won in order; -1 when none.</summary>
    public static int LoadLastLevelWon() => CountMender.ReadAtLeast(LastLevelWonKey, -1, -1);

    public static int GetLastLevelWon() => LoadLastLevelWon();

    /// <summary>The stored level to play.</summary>
    public static int LoadLevelToPlay() => CountMender.ReadAtLeast(LevelToPlay, 0, 0);

    /// <summary>The level to open: never past one beyond the last level won, nor past the catalogue.</summary>
    public static int GetLevelToPlay(int maxLevelIndex)
    {
        return Math.Min(Math.Min(LoadLevelToPlay(), GetLastLevelWon() + 1), maxLevelIndex);
    }

    /// <summary>Level 0 and every level up to one past the last level won.</summary>
    public static bool IsLevelIndexUnlocked(int levelIndex) => Math.Max(GetLastLevelWon(), -1) >= levelIndex - 1;

    /// <summary>The level's best result, or <see cref="NeverWon"/>.</summary>
    public static LevelWonStats LoadData(int levelIndex)
    {
        var group = Group(GetGroupIndex(levelIndex));
        int position = GetLevelIndexOnGroup(levelIndex);
        return position < group.Wons.Count ? group.Wons[position] : NeverWon;
    }

    public static void SaveLevelToPlay(int level)
    {
#pragma warning disable RS0030 // the record writes its own keys
        StoredRecord.Store.SetInt(LevelToPlay, level);
#pragma warning restore RS0030
        StoreCommit.Commit();
    }

    /// <summary>Records a win: the level's entry, the level to play next and, in order only, the last level won.</summary>
    public static void SaveData(int levelIndexWon, int moves, int stars)
    {
        int groupIndex = GetGroupIndex(levelIndexWon);
        var group = Group(groupIndex);
        int lastWon = LoadLastLevelWon();
        int position = GetLevelIndexOnGroup(levelIndexWon);
        while (group.Wons.Count <= position)
            group.Wons.Add(new LevelWonStats(0, 0));
        group.Wons[position] = new LevelWonStats(moves, stars);
        using var action = StoreCommit.Action();
        groups[Key(groupIndex)].Save();
#pragma warning disable RS0030 // the record writes its own keys
        StoredRecord.Store.SetInt(LevelToPlay, levelIndexWon + 1);
#pragma warning restore RS0030
        if (levelIndexWon == lastWon + 1)
#pragma warning disable RS0030 // the record writes its own keys
            StoredRecord.Store.SetInt(LastLevelWonKey, levelIndexWon);
#pragma warning restore RS0030
        StoreCommit.Commit();
    }

    // Callers read a level before saving it; reading the group here as well keeps a stray save from failing.
    static LevelWonData Group(int groupIndex) => groups[Key(groupIndex)].Value;
}
