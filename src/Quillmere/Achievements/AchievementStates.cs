using Quillmere.Engine.Storage;

namespace Quillmere.Achievements;

/// <summary>The stored state of every achievement that has moved: unlocked or with some progress.</summary>
public sealed class AchievementStates : IValidated
{
    public const string AchievementsKey = "achievements";

    public AchievementState[] states = [];

    public string? FindProblem() =>
        states == null ? "states is missing"
        : Array.Exists(states, s => s == null || string.IsNullOrEmpty(s.id)) ? "a state has no id"
        : null;
}

public sealed class AchievementState
{
    public string id = "";
    public bool unlocked;
    public int progress;
}
