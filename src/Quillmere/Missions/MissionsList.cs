using Quillmere.Engine.Storage;
using Quillmere.Puzzle;

namespace Quillmere.Missions;

/// <summary>The authored missions of one tier (easy, normal or hard).</summary>
public sealed class MissionsList : IValidated
{
    public MissionEntry[] missions = [];

    Mission[]? built;

    public Mission[] Missions => built ??= Array.ConvertAll(missions, entry => entry.Build());

    /// <summary>The first mission whose id is exactly <paramref name="id"/>, or nothing.</summary>
    public Mission? ForId(string id) => Array.Find(Missions, mission => mission.id == id);

    /// <summary>A mission of the list, every entry equally likely (one listed twice is twice as likely).</summary>
    public Mission Random() => Random(_ => true)!;

    /// <summary>
    /// A mission of the list among those <paramref name="allowed"/>, every allowed entry equally likely, as a
    /// repeated draw until one is allowed would give, but finite; nothing when none is allowed.
    /// </summary>
    public Mission? Random(Func<Mission, bool> allowed)
    {
        RandomSeed.RandomInitStateOnce();
        var candidates = Array.FindAll(Missions, mission => allowed(mission));
        return candidates.Length == 0 ? null : candidates[RandomSeed.RandomRange(0, candidates.Length)];
    }

    public string? FindProblem()
    {
        if (missions == null || missions.Length == 0)
            return "missions is empty";
        for (int i = 0; i < missions.Length; i++)
        {
            if (missions[i] == null)
                return $"missions[{i}] is missing";
            if (missions[i].FindProblem($"missions[{i}]") is { } problem)
                return problem;
        }
        return null;
    }
}
