using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Economy;

/// <summary>How gained coins fly into a coin counter: how many, when each leaves, and the curve it takes.</summary>
public static class CoinFlight
{
    public const int CoinsPerFlyingCoin = 250;
    public const int MinCoins = 5;
    public const int MaxCoins = 30;
    /// <summary>Points of the two-segment cubic path: (end, control 1, control 2) twice.</summary>
    public const int PathPoints = 6;

    /// <summary>One flying coin per 250 coins gained, at least 5 and at most 30.</summary>
    public static int CoinCount(int amount) => Math.Clamp(amount / CoinsPerFlyingCoin, MinCoins, MaxCoins);

    /// <summary>Seconds coin <paramref name="index"/> waits after the first one leaves.</summary>
    public static float StartDelay(int index, float pathAnimationTime) => pathAnimationTime / 20f * index;

    /// <summary>
    /// A random curve from <paramref name="origin"/> to <paramref name="to"/> written into
    /// <paramref name="path"/>: the coin rises first, bends away to the upper left of the straight line
    /// and arrives from the left.
    /// </summary>
    public static void BuildBerzieCubicPath(Vector3 origin, Vector3 to, Span<Vector3> path)
    {
        var half = (to - origin) / 2f;
        float d = MathF.Min(Vector3.Distance(origin, to) / 10f, 0.5f);
        var mid = origin + half + new Vector3(GlobalRandom.Range(-2.5f * d, -d), GlobalRandom.Range(d, 2.5f * d), 0f);
        path[0] = mid;
        path[1] = origin + Vector3.UnitY;
        path[2] = mid - half / 5f;
        path[3] = to;
        path[4] = mid + half / 5f;
        path[5] = to - Vector3.UnitX;
    }
}
