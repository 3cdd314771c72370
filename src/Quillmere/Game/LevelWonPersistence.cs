using Quillmere.Persistence;

namespace Quillmere.Game;

/// <summary>
/// The classic progress: the best result of every level won (stored by groups of 25), the last level won
/// in order and the level to play next. Everything read is cached; every write goes to the cache and the
/// store together.
/// </summary>
public static class LevelWonPersistence
{
    public const int LevelsPerGroup = 25;
    public const string LevelWonsKey = "levels_wons_g";
    public const string LastLevelWonKey = "llw";
    public const string LevelToPlay = "level_to_play";

    public static Wons data = new();
    public static bool lastLevelWonLoaded;

    static readonly StoredRecordFamily<LevelWonData> groups = new(_ => new LevelWonData(), SaveRule.Always);

    static LevelWonPersistence() => StoredRecords.OnForget(Reset);

    /// <summary>What <see cref="LoadData"/> gives for a level never won.</summary>
    public static readonly LevelWonStats NeverWon = new(int.MaxValue, 0);

    public static int GetGroupIndex(int levelIndex) => levelIndex / LevelsPerGroup;
    public static int GetLevelIndexOnGroup(int levelIndex) => levelIndex % LevelsPerGroup;
    public static string Key(int groupIndex) => LevelWonsKey + groupIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static int LoadLastLevelWon()
    {
        if (!lastLevelWonLoaded)
        {
            data.lastLevelWon = CountMender.ReadAtLeast(LastLevelWonKey, -1, -1);
            lastLevelWonLoaded = true;
        }
        return data.lastLevelWon;
    }

    public static int GetLastLevelWon() => data.lastLevelWon == Wons.NotRead ? LoadLastLevelWon() : data.lastLevelWon;

    /// <summary>Reads the stored level to play (every call reads the store).</summary>
    public static int LoadLevelToPlay()
    {
        data.levelToPlay = CountMender.ReadAtLeast(LevelToPlay, 0, 0);
        return data.levelToPlay;
    }

    /// <summary>The level to open: never past one beyond the last level won, nor past the catalogue.</summary>
    public static int GetLevelToPlay(int maxLevelIndex)
    {
        if (data.levelToPlay == Wons.NotRead)
            LoadLevelToPlay();
        return Math.Min(Math.Min(data.levelToPlay, GetLastLevelWon() + 1), maxLevelIndex);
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
        data.levelToPlay = level;
        StoredRecord.Store.SetInt(LevelToPlay, level);
        StoreCommit.Commit();
    }

    /// <summary>Records a win: the level's entry, the level to play next and, in order only, the last level won.</summary>
    public static void SaveData(int levelIndexWon, int moves, int stars)
    {
        int groupIndex = GetGroupIndex(levelIndexWon);
        var group = Group(groupIndex);
        int lastLevelWon = LoadLastLevelWon();
        int position = GetLevelIndexOnGroup(levelIndexWon);
        while (group.Wons.Count <= position)
            group.Wons.Add(new LevelWonStats(0, 0));
        group.Wons[position] = new LevelWonStats(moves, stars);
        var store = StoredRecord.Store;
        using var action = StoreCommit.Action();
        groups[Key(groupIndex)].Save();
        data.levelToPlay = levelIndexWon + 1;
        store.SetInt(LevelToPlay, data.levelToPlay);
        if (levelIndexWon == lastLevelWon + 1)
        {
            data.lastLevelWon = levelIndexWon;
            store.SetInt(LastLevelWonKey, levelIndexWon);
        }
        StoreCommit.Commit();
    }

    /// <summary>Forgets everything read; nothing stored is touched.</summary>
    public static void Reset()
    {
        data = new Wons();
        lastLevelWonLoaded = false;
        groups.Forget();
    }

    // Callers read a level before saving it; reading the group here as well keeps a stray save from failing.
    static LevelWonData Group(int groupIndex)
    {
        if (!data.levelWons.TryGetValue(groupIndex, out var group))
        {
            group = groups[Key(groupIndex)].Value;
            data.levelWons[groupIndex] = group;
        }
        return group;
    }
}
