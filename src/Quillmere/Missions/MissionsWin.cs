namespace Quillmere.Missions;

/// <summary>One win applied to the day's three missions, already stored with its prizes.</summary>
/// <param name="CounterBefore">Completed missions towards the gift before the win.</param>
public sealed record MissionsWin(MissionProgress Easy, MissionProgress Normal, MissionProgress Hard, int CounterBefore)
{
    public int Coins => Easy.Prize + Normal.Prize + Hard.Prize;

    public int Completions => (Easy.Completed ? 1 : 0) + (Normal.Completed ? 1 : 0) + (Hard.Completed ? 1 : 0);
}
