using Quillmere.Engine.Storage;
using Quillmere.Persistence;

namespace Quillmere.Game;

/// <summary>
/// The results of one group of 25 classic levels: entry i is level group × 25 + i, up to the highest
/// level of the group ever won. Levels of the group not won yet read as M 0, S 0.
/// </summary>
public sealed class LevelWonData : IValidated, ICountsInRange
{
    public const int MostStars = 3;

    public List<LevelWonStats> Wons = new();

    public void MendCounts(CountMender counts)
    {
        if (Wons == null)
            return;
        for (int i = 0; i < Wons.Count; i++)
            Wons[i] = new LevelWonStats(counts.AtLeast(Wons[i].M, 0, $"Wons[{i}].M"), counts.Within(Wons[i].S, 0, MostStars, $"Wons[{i}].S"));
    }

    public string? FindProblem() => Wons == null ? "Wons is missing" : null;
}
