/*
 * Turns one authored record into a live mission. While the lists are checked, the owning list
 * calls FindProblem on each entry; when its missions are first read, it calls Build once per entry
 * and keeps the results. Both methods look the type up in the same table and pair an item's kind
 * with its id through IdOf, so they agree on what an entry means. Build checks nothing itself and
 * relies on FindProblem having passed.
 */
using Quillmere.Custom;

namespace Quillmere.Missions;

/// <summary>
/// One authored mission of a list: its class by name, its goal, its extra prize and, for the missions of
/// fixed items, the ids of those items.
/// </summary>
public sealed class MissionEntry
{
    public string type = "";
    /// <summary>Required: an entry without one reads 0 and is refused.</summary>
    public int goal;
    public int extraPrize;
    /// <summary>
    /// Each of the four ids is checked and used only when the mission's class has a fixed item of
    /// that kind; otherwise its value has no effect.
    /// </summary>
    public string avatarId = "";
    public string tubeId = "";
    public string backgroundId = "";
    public string piecesId = "";

    /// <summary>
    /// Keys are matched by exact case, and nameof ties them to the classes, so renaming a class
    /// changes the name the authored data must use. Values are factories, so each call gives a new
    /// mission with its own count.
    /// </summary>
    static readonly Dictionary<string, Func<Mission>> classes = new(StringComparer.Ordinal)
    {
        [nameof(MissionFirstTwoTubesEmpty)] = () => new MissionFirstTwoTubesEmpty(),
        [nameof(MissionLastTwoTubesEmpty)] = () => new MissionLastTwoTubesEmpty(),
        [nameof(MissionGainStars)] = () => new MissionGainStars(),
        [nameof(MissionUseExtraTubes)] = () => new MissionUseExtraTubes(),
        [nameof(MissionUseHints)] = () => new MissionUseHints(),
        [nameof(MissionUseUndos)] = () => new MissionUseUndos(),
        [nameof(MissionUseWildcards)] = () => new MissionUseWildcards(),
        [nameof(MissionWinChallenges)] = () => new MissionWinChallenges(),
        [nameof(MissionWinLevels)] = () => new MissionWinLevels(),
        [nameof(MissionWinWithAvatar)] = () => new MissionWinWithAvatar(),
        [nameof(MissionWinWithBackground)] = () => new MissionWinWithBackground(),
        [nameof(MissionWinWithPieces)] = () => new MissionWinWithPieces(),
        [nameof(MissionWinWithTube)] = () => new MissionWinWithTube(),
        [nameof(MissionWinWithAvatarAndPieces)] = () => new MissionWinWithAvatarAndPieces(),
        [nameof(MissionWinWithRandomAvatar)] = () => new MissionWinWithRandomAvatar(),
        [nameof(MissionWinWithRandomBackground)] = () => new MissionWinWithRandomBackground(),
        [nameof(MissionWinWithRandomPieces)] = () => new MissionWinWithRandomPieces(),
        [nameof(MissionWinWithRandomTube)] = () => new MissionWinWithRandomTube(),
        [nameof(MissionWinWithRandomAvatarAndBackground)] = () => new MissionWinWithRandomAvatarAndBackground(),
        [nameof(MissionWinWithRandomAvatarAndPieces)] = () => new MissionWinWithRandomAvatarAndPieces(),
        [nameof(MissionWinWithRandomAvatarAndTube)] = () => new MissionWinWithRandomAvatarAndTube(),
        [nameof(MissionWinWithRandomBackgroundAndPieces)] = () => new MissionWinWithRandomBackgroundAndPieces(),
        [nameof(MissionWinWithRandomTubeAndBackground)] = () => new MissionWinWithRandomTubeAndBackground(),
        [nameof(MissionWinWithRandomTubeAndPieces)] = () => new MissionWinWithRandomTubeAndPieces(),
    };

    /// <summary>Every mission class by name.</summary>
    public static IReadOnlyCollection<string> ClassNames => classes.Keys;

    /// <summary>The mission this entry describes; call <see cref="FindProblem"/> first.</summary>
    public Mission Build()
    {
        var mission = classes[type]();
        mission.goal = goal;
        mission.extraPrize = extraPrize;
        if (mission is FixedItemMission fixedItems)
            foreach (var item in fixedItems.Items)
                item.Id = IdOf(item.Kind);
        return mission;
    }

    /// <summary>
    /// Gives the first problem found, or null when the entry can be built: for entry "missions[2]"
    /// with goal 0, "missions[2].goal is 0; a goal is at least 1".
    /// </summary>
    public string? FindProblem(string entry)
    {
        if (!classes.TryGetValue(type ?? "", out var create))
            return $"{entry}.type \"{type}\" is not a mission class";
        // A goal of 0 would be achieved at count 0, so no win could ever move the mission.
        if (goal < 1)
            return $"{entry}.goal is {goal}; a goal is at least 1";
        if (extraPrize < 0)
            return $"{entry}.extraPrize is {extraPrize}; it cannot be negative";
        // Creates a mission only to learn which kinds of item it asks for. An unknown id has to be
        // caught here, because its picture would quietly fall back to the default item.
        if (create() is FixedItemMission fixedItems)
            foreach (var item in fixedItems.Items)
                if (!MissionItem.Exists(item.Kind, IdOf(item.Kind)))
                    return $"{entry} asks for the {item.Word} \"{IdOf(item.Kind)}\", which its catalogue does not have";
        return null;
    }

    string IdOf(CustomType kind) => kind switch
    {
        CustomType.Avatar => avatarId,
        CustomType.Tube => tubeId,
        CustomType.Background => backgroundId,
        _ => piecesId,
    };
}
