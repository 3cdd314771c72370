namespace Quillmere.Achievements;

/// <summary>One achievement as the game sees it: the authored entry with its localised texts and its stored state.</summary>
public sealed class Achievement
{
    internal Achievement(AchievementDefinition definition) => Definition = definition;

    internal AchievementDefinition Definition { get; }

    public string Id => Definition.id;
    public int TargetProgress => Definition.target;
    public string Badge => Definition.badge;
    public string Title { get; set; } = "";
    public string Description { get; set; } = "";
    public bool Unlocked { get; internal set; }
    public int CurrentProgress { get; internal set; }

    /// <summary>How far the bar is filled: full once unlocked, empty for a target of 0.</summary>
    public float Fraction => Unlocked ? 1f : TargetProgress <= 0 ? 0f : Math.Clamp((float)CurrentProgress / TargetProgress, 0f, 1f);
}
