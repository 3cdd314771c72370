/*
 * Turns game events into calls on AchievementLibrary, which holds the counters, the unlocked flags
 * and the stored record; this class keeps only fixed id lists. One-off events go through Unlock,
 * counted ones through Add (an increment) or Set (a total). The library loads the shipped list on
 * first use, so callers need no setup. An id has to match the authored one exactly, since an
 * unknown id is silently ignored.
 */
namespace Quillmere.Achievements;

/// <summary>
/// Where every part of the game reports what the player did. A tier group gets the same value on each member,
/// lowest tier first; each member unlocks at its own target. Every call ends by saving the states.
/// </summary>
public static class AchievementManager
{
    public const string OceanID = "ocean";
    public const string AnimalID = "animal";
    public const string ChristmasID = "christmas";
    public const string HalloweenID = "halloween";

    static readonly string[] Levels = Tiers("level_", 5);
    static readonly string[] Stars = Tiers("star_", 5);
    static readonly string[] Coins = Tiers("coins_", 4);
    static readonly string[] Challenges = Tiers("challenge_", 3);
    /// <summary>
    /// A single id without a number, kept as an array so that it passes through the same Add and
    /// Set as the tier groups.
    /// </summary>
    static readonly string[] Trophies = ["trophy"];
    static readonly string[] Undos = Tiers("undo_", 4);
    static readonly string[] Tips = Tiers("tip_", 4);
    static readonly string[] Wildcards = Tiers("wildcard_", 4);
    static readonly string[] AddTubes = Tiers("add_box_", 4);
    static readonly string[] PieceSets = Tiers("pieces_", 3);
    static readonly string[] Avatars = Tiers("avatars_", 4);
    static readonly string[] Tubes = Tiers("tubes_", 3);
    static readonly string[] Backgrounds = Tiers("backgrounds_", 4);

    public static Achievement? Find(string id) => AchievementLibrary.Find(id);

    /// <summary>
    /// False also for an id that is not in the list.
    /// </summary>
    public static bool IsUnlocked(string id) => Find(id)?.Unlocked ?? false;

    public static void UnlockTutorial() => Unlock("tutorial");
    public static void UnlockHelp() => Unlock("help");
    public static void UnlockViewGift() => Unlock("view_gift");
    public static void UnlockVideoCoins() => Unlock("video_coins");
    public static void UnlockCollectGift() => Unlock("collect_gift");
    public static void UnlockGiftDay2() => Unlock("gift_day_2");
    public static void UnlockGiftDay4() => Unlock("gift_day_4");
    public static void UnlockGiftDay6() => Unlock("gift_day_6");
    public static void UnlockGiftDay8() => Unlock("gift_day_8");
    public static void UnlockChristmas() => Unlock(ChristmasID);
    public static void UnlockAnimal() => Unlock(AnimalID);
    public static void UnlockOcean() => Unlock(OceanID);
    public static void UnlockHalloween() => Unlock(HalloweenID);

    public static void SetLevelProgress(int currentProgress) => Set(Levels, currentProgress);
    public static void AddStarProgress(int newProgress) => Add(Stars, newProgress);
    public static void SetStarProgress(int currentProgress) => Set(Stars, currentProgress);
    public static void AddCoinProgress(int newProgress) => Add(Coins, newProgress);
    public static void AddChallengeProgress(int newProgress) => Add(Challenges, newProgress);
    public static void SetChallengeProgress(int currentProgress) => Set(Challenges, currentProgress);
    public static void AddTrophyProgress(int newProgress) => Add(Trophies, newProgress);
    public static void SetTrophyProgress(int currentProgress) => Set(Trophies, currentProgress);
    public static void AddUndoProgress(int newProgress) => Add(Undos, newProgress);
    public static void AddTipProgress(int newProgress) => Add(Tips, newProgress);
    public static void AddWildcardProgress(int newProgress) => Add(Wildcards, newProgress);
    public static void AddAddTubeProgress(int newProgress) => Add(AddTubes, newProgress);
    /// <summary>
    /// The value here is the whole count, not an increment, because it goes to Set.
    /// </summary>
    public static void SetPiecesProgress(int newProgress) => Set(PieceSets, newProgress);
    public static void SetAvatarsProgress(int newProgress) => Set(Avatars, newProgress);
    public static void SetTubesProgress(int newProgress) => Set(Tubes, newProgress);
    public static void SetBackgroundsProgress(int newProgress) => Set(Backgrounds, newProgress);

    static void Unlock(string id)
    {
        // Does nothing when already unlocked, so repeated reports raise no second event. The
        // progress counter is left as it is.
        AchievementLibrary.Unlock(id);
        AchievementLibrary.Save();
    }

    /// <summary>
    /// Each tier keeps its own counter, which stops once that tier unlocks. With targets 10 and 50
    /// and both counters at 8, adding 5 makes both 13 and unlocks the first; adding 5 more moves
    /// only the second, to 18.
    /// </summary>
    static void Add(string[] ids, int progress)
    {
        foreach (string id in ids)
            AchievementLibrary.AddProgress(id, progress);
        // Saving after the loop stores all tiers together; handlers of Unlocked have already run
        // by then.
        AchievementLibrary.Save();
    }

    /// <summary>
    /// Replaces the counter of each tier still locked, so a smaller total lowers it and a negative
    /// one becomes 0. Unlocked tiers stay unlocked.
    /// </summary>
    static void Set(string[] ids, int progress)
    {
        foreach (string id in ids)
            AchievementLibrary.SetProgress(id, progress);
        AchievementLibrary.Save();
    }

    /// <summary>
    /// Numbers start at 1 and follow the prefix directly: "star_" with 5 gives "star_1" to
    /// "star_5". Raising a count has effect only if the list has an entry with the new id.
    /// </summary>
    static string[] Tiers(string prefix, int count) => [.. Enumerable.Range(1, count).Select(n => prefix + n)];
}
