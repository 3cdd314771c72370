using Quillmere.Persistence;

namespace Quillmere.Game;

/// <summary>Stars collected towards the next star gift.</summary>
public struct CollectedStarData : ICountsInRange
{
    public int CollectedStars;

    public void MendCounts(CountMender counts) => CollectedStars = counts.AtLeast(CollectedStars, 0, nameof(CollectedStars));
}
