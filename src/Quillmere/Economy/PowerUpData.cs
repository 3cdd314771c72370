/*
 * Holds the stock as four counts in a mutable struct that is compared by value. GetAmount and Add
 * map a PowerUpType to its field, so a new type needs a case in both, and its field a place in
 * MendCounts, Equals and GetHashCode. Call Add through the ref that PowerUpPersistence.data
 * returns; on a copy the change is lost.
 */
using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>The power-up stock. A member missing from a stored record reads as 0.</summary>
public struct PowerUpData : IEquatable<PowerUpData>, ICountsInRange
{
    public int undos;
    public int tips;
    public int wildCards;
    public int addTubes;

    /// <summary>What a new player starts with.</summary>
    public static PowerUpData Initial => new() { undos = 2, tips = 1, wildCards = 1, addTubes = 1 };

    /// <summary>
    /// Passes each count to the mender with a floor of 0 and stores back what it returns.
    /// </summary>
    public void MendCounts(CountMender counts)
    {
        undos = counts.AtLeast(undos, 0, nameof(undos));
        tips = counts.AtLeast(tips, 0, nameof(tips));
        wildCards = counts.AtLeast(wildCards, 0, nameof(wildCards));
        addTubes = counts.AtLeast(addTubes, 0, nameof(addTubes));
    }

    public readonly int GetAmount(PowerUpType powerUpType) => powerUpType switch
    {
        PowerUpType.undo => undos,
        PowerUpType.addTube => addTubes,
        PowerUpType.tip => tips,
        PowerUpType.wildCard => wildCards,
        _ => 0,
    };

    /// <summary>Adds <paramref name="amount"/> (possibly negative) to one type; other values change nothing.</summary>
    public void Add(PowerUpType powerUpType, int amount)
    {
        // Nothing is clamped here: adding -1 to a count of 0 leaves -1, so callers check the stock
        // before taking units.
        switch (powerUpType)
        {
            case PowerUpType.undo: undos += amount; break;
            case PowerUpType.addTube: addTubes += amount; break;
            case PowerUpType.tip: tips += amount; break;
            case PowerUpType.wildCard: wildCards += amount; break;
        }
    }

    public readonly bool Equals(PowerUpData other) =>
        undos == other.undos && tips == other.tips && wildCards == other.wildCards && addTubes == other.addTubes;

    public override readonly bool Equals(object? obj) => obj is PowerUpData other && Equals(other);
    /// <summary>
    /// Uses the same four fields as Equals, so equal stocks hash alike.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(undos, tips, wildCards, addTubes);
    public static bool operator ==(PowerUpData left, PowerUpData right) => left.Equals(right);
    public static bool operator !=(PowerUpData left, PowerUpData right) => !left.Equals(right);
}
