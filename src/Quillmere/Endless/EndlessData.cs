using Quillmere.Engine.Storage;

namespace Quillmere.Endless;

/// <summary>
/// Endless play's record: the step last chosen, the best result of every code won (newest last, the oldest
/// dropped past <see cref="MaxBests"/>), the coins paid on the day they were paid, and the wins in all.
/// </summary>
public sealed class EndlessData : IValidated
{
    public const int MaxBests = 2000;

    public int step = 1;
    public EndlessBest[] bests = [];
    /// <summary>The day the coins below were paid on, as yyyymmdd; 0 before any.</summary>
    public int coinsDay;
    public int coinsPaidThatDay;
    public int wins;

    public EndlessBest? Best(string code) => Array.Find(bests, b => b.code == code);

    public string? FindProblem() =>
        bests.Any(b => b == null || b.code == null) ? "a best without its code"
        : EndlessStep.Find(step) == null ? $"no step {step}"
        : null;
}

/// <summary>The fewest moves and the most stars a player won one code with.</summary>
public sealed class EndlessBest
{
    public string code = "";
    public int moves;
    public int stars;
}
