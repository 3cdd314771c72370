/*
 * Holds the coin balance, which MendCounts passes through the mender's minimum of 0.
 */
using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>The coin balance.</summary>
public struct CoinData : ICountsInRange
{
    public int Coins;

    public void MendCounts(CountMender counts) => Coins = counts.AtLeast(Coins, 0, nameof(Coins));
}
