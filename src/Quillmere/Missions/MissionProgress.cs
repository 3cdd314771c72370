namespace Quillmere.Missions;

/// <summary>What one win did to one mission, as recorded before the screen shows it.</summary>
/// <param name="From">The share done before the win.</param>
/// <param name="To">The share done after it.</param>
/// <param name="Moved">The win counted for this mission.</param>
/// <param name="Completed">The win completed it.</param>
/// <param name="Prize">Coins paid for completing it; 0 otherwise.</param>
public readonly record struct MissionProgress(float From, float To, bool Moved, bool Completed, int Prize)
{
    /// <summary>A mission the win left as it was.</summary>
    public static MissionProgress Unmoved(Mission mission) => new(mission.completion, mission.completion, false, false, 0);
}
