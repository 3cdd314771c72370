namespace Quillmere.Achievements;

/// <summary>One authored achievement: its id, the progress that unlocks it (0 for one unlocked by an event) and its badge.</summary>
public sealed class AchievementDefinition
{
    public string id = "";
    public int target;
    /// <summary>The badge family, drawn in colour once unlocked and in grey before.</summary>
    public string badge = "";

    internal string? FindProblem(string entry) =>
        string.IsNullOrEmpty(id) ? $"{entry}.id is empty"
        : target < 0 ? $"{entry}.target {target} is negative"
        : string.IsNullOrEmpty(badge) ? $"{entry}.badge is empty"
        : null;
}
