namespace Quillmere.Game;

/// <summary>The best result of one classic level: fewest moves (<c>M</c>) and most stars (<c>S</c>).</summary>
public struct LevelWonStats : IEquatable<LevelWonStats>
{
    public int M;
    public int S;

    public LevelWonStats(int moves, int stars)
    {
        M = moves;
        S = stars;
    }

    public readonly int Moves => M;
    public readonly int Stars => S;

    public void SetMoves(int moves) => M = moves;
    public void SetStarts(int stars) => S = stars;

    public void SetValues(int moves, int stars)
    {
        M = moves;
        S = stars;
    }

    /// <summary>True when a new result beats this one: fewer moves, more stars, or nothing recorded yet.</summary>
    public readonly bool HasImproved(int newMoves, int newStars) => newMoves < M || M == 0 || S < newStars;

    public readonly bool Equals(LevelWonStats other) => M == other.M && S == other.S;
    public override readonly bool Equals(object? obj) => obj is LevelWonStats other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(M, S);

    public static bool operator ==(LevelWonStats left, LevelWonStats right) => left.Equals(right);
    public static bool operator !=(LevelWonStats left, LevelWonStats right) => !left.Equals(right);
}
