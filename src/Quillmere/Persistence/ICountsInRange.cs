namespace Quillmere.Persistence;

/// <summary>
/// A record holding counts that have a range (coins, stars, power-ups, level indices). An authentic record
/// can still hold a count out of it (an older build's fault, a hand-made store); reading mends it.
/// </summary>
public interface ICountsInRange
{
    /// <summary>Brings every count into its range through <paramref name="counts"/>.</summary>
    void MendCounts(CountMender counts);
}
