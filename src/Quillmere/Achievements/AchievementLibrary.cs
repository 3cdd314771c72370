using Quillmere.Engine.Core;
using Quillmere.Persistence;

namespace Quillmere.Achievements;

/// <summary>
/// The game's achievements: the authored list with each one's unlocked flag and progress, kept under one
/// stored key. Loads the shipped list on first use, so progress reported before any screen started it is kept.
/// An id not in the list changes nothing.
/// </summary>
public static class AchievementLibrary
{
    // Saved only when the states changed, so counting on past the last tier writes nothing.
    static readonly StoredRecord<AchievementStates> record = new(AchievementStates.AchievementsKey, () => new AchievementStates(), SaveRule.WhenChanged);
    // The list of this run, by id too, and who listens for unlocks.
    sealed class Run
    {
        public List<Achievement>? achievements;
        public Dictionary<string, Achievement>? byId;
        public Action<Achievement>? unlocked;
    }

    static Run ThisRun => GameSession.Of<Run>();

    /// <summary>Raised once per achievement, the moment it unlocks.</summary>
    public static event Action<Achievement>? Unlocked
    {
        add => ThisRun.unlocked += value;
        remove => ThisRun.unlocked -= value;
    }

    /// <summary>Whether a list is loaded.</summary>
    public static bool IsLoaded => ThisRun.achievements != null;

    /// <summary>Every achievement in screen order, loading the shipped list first when none is.</summary>
    public static IReadOnlyList<Achievement> Achievements
    {
        get
        {
            if (ThisRun.achievements == null)
                Load(AchievementCatalogue.Shipped);
            return ThisRun.achievements!;
        }
    }

    /// <summary>Takes <paramref name="catalogue"/> as the list and reads the stored states into it.</summary>
    public static void Load(AchievementCatalogue catalogue)
    {
        var run = ThisRun;
        run.achievements = [.. catalogue.achievements.Select(definition => new Achievement(definition))];
        run.byId = new Dictionary<string, Achievement>(StringComparer.Ordinal);
        foreach (var achievement in run.achievements)
            run.byId.TryAdd(achievement.Id, achievement);
        LoadStates();
    }

    /// <summary>Reads the stored states again; a state whose id left the list is dropped.</summary>
    public static void LoadStates()
    {
        var achievements = Achievements;
        record.Reload();
        foreach (var achievement in achievements)
        {
            achievement.Unlocked = false;
            achievement.CurrentProgress = 0;
        }
        foreach (var state in record.Value.states)
        {
            if (ThisRun.byId!.TryGetValue(state.id, out var achievement))
            {
                achievement.Unlocked = state.unlocked;
                achievement.CurrentProgress = Math.Max(0, state.progress);
            }
        }
    }

    public static Achievement? Find(string id)
    {
        _ = Achievements;
        return ThisRun.byId!.GetValueOrDefault(id);
    }

    public static void Unlock(string id)
    {
        if (Find(id) is { Unlocked: false } achievement)
            MarkUnlocked(achievement);
    }

    public static void AddProgress(string id, int progress)
    {
        if (Find(id) is { } achievement)
            SetProgress(achievement, achievement.CurrentProgress + progress);
    }

    public static void SetProgress(string id, int progress)
    {
        if (Find(id) is { } achievement)
            SetProgress(achievement, progress);
    }

    /// <summary>Writes the states when they changed since last read or written.</summary>
    public static void Save()
    {
        if (ThisRun.achievements is not { } achievements)
            return;
        record.Value = new AchievementStates
        {
            states = [.. achievements.Where(a => a.Unlocked || a.CurrentProgress != 0)
                .Select(a => new AchievementState { id = a.Id, unlocked = a.Unlocked, progress = a.CurrentProgress })],
        };
        record.Save();
    }

    static void SetProgress(Achievement achievement, int progress)
    {
        // Once unlocked the counter rests, so counting on past the last tier writes nothing.
        if (achievement.Unlocked)
            return;
        achievement.CurrentProgress = Math.Max(0, progress);
        if (achievement.TargetProgress > 0 && achievement.CurrentProgress >= achievement.TargetProgress)
            MarkUnlocked(achievement);
    }

    static void MarkUnlocked(Achievement achievement)
    {
        achievement.Unlocked = true;
        Log.Info($"Achievement \"{achievement.Id}\" unlocked");
        ThisRun.unlocked?.Invoke(achievement);
    }
}
