using Quillmere.Engine.Storage;

namespace Quillmere.Game;

/// <summary>
/// The results of one group of 25 classic levels: entry i is level group × 25 + i, up to the highest
/// level of the group ever won. Levels of the group not won yet read as M 0, S 0.
/// </summary>
public sealed class LevelWonData : IValidated
{
    public List<LevelWonStats> Wons = new();

    public string? FindProblem() => Wons == null ? "Wons is missing" : null;
}
