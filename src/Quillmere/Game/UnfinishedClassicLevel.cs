using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Persistence;
using Quillmere.Puzzle;

namespace Quillmere.Game;

/// <summary>
/// The classic level left unfinished: its board, its index and the power-ups spent on it, always written
/// together. It lives in the store alone, with no copy in memory, so a store opened afresh never shows
/// another store's board.
/// </summary>
public static class UnfinishedClassicLevel
{
    /// <summary>Text: the board state of the unfinished level, empty when there is none.</summary>
    public const string StateKey = "lastState";
    /// <summary>Int: that level's index, -1 when there is none (absent reads 0).</summary>
    public const string LevelKey = "lastLevel";
    /// <summary>JSON <c>LevelState</c>: the power-ups used so far in that level.</summary>
    public const string UsedPowerUpsKey = "lastWinningContext";

    static IPersistence Store => StoredRecord.Store;

    /// <summary>The player moved on level <paramref name="levelIndex"/> and left it unfinished.</summary>
    public static bool IsKeptFor(int levelIndex) =>
        Store.GetInt(LevelKey, 0) == levelIndex && !string.IsNullOrEmpty(Store.GetString(StateKey, ""));

    /// <summary>Keeps the board of <paramref name="levelIndex"/> with the power-ups spent on it; the store saves with the next commit.</summary>
#pragma warning disable RS0030 // the unfinished level writes its own three keys
    public static void Keep(string boardState, int levelIndex, LevelState used)
    {
        Store.SetString(StateKey, boardState);
        Store.SetInt(LevelKey, levelIndex);
        Store.SetString(UsedPowerUpsKey, JsonRecord.ToJson(used));
    }

    /// <summary>No level is left unfinished.</summary>
    public static void Clear()
    {
        Store.SetString(StateKey, "");
        Store.SetInt(LevelKey, -1);
        Store.SetString(UsedPowerUpsKey, "");
    }
#pragma warning restore RS0030

    /// <summary>
    /// The kept board of <paramref name="levelIndex"/>, or null when none is kept for it. The power-ups come
    /// with it (null when none were stored or they do not parse); a board that does not parse is cleared.
    /// </summary>
    public static BoardStateModel? Resume(int levelIndex, out LevelState? used)
    {
        used = null;
        if (!IsKeptFor(levelIndex))
            return null;
        string usedText = Store.GetString(UsedPowerUpsKey, "");
        if (!string.IsNullOrEmpty(usedText) && !JsonRecord.TryFromJson(usedText, out used))
            Log.Warning($"Stored \"{UsedPowerUpsKey}\" does not parse; the level resumes with no power-ups counted");
        if (JsonRecord.TryFromJson<BoardStateModel>(Store.GetString(StateKey, ""), out var model) && model != null)
            return model;
        Log.Warning($"Stored \"{StateKey}\" does not parse; level {levelIndex + 1} starts afresh");
        Clear();
        return null;
    }
}
