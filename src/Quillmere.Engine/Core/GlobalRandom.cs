namespace Quillmere.Engine.Core;

/// <summary>
/// The engine's seedable global random generator (xorshift128): the same seed always gives the same
/// sequence. Shared by the whole process, so draws are serialised.
/// </summary>
public static class GlobalRandom
{
    static readonly object gate = new();
    static uint x, y, z, w;

    static GlobalRandom() => InitState(Environment.TickCount);

    public static void InitState(int seed)
    {
        lock (gate)
        {
            // Spread the seed over the four words so nearby seeds start far apart; xorshift needs a non-zero state.
            uint s = (uint)seed;
            x = SplitMix(ref s);
            y = SplitMix(ref s);
            z = SplitMix(ref s);
            w = SplitMix(ref s);
            if ((x | y | z | w) == 0)
                w = 1;
        }
    }

    /// <summary>An integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(Next() % span));
    }

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * Value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => (Next() & 0xFFFFFF) / (float)0xFFFFFF;

    static uint Next()
    {
        lock (gate)
        {
            uint t = x ^ (x << 11);
            x = y;
            y = z;
            z = w;
            w = w ^ (w >> 19) ^ t ^ (t >> 8);
            return w;
        }
    }

    static uint SplitMix(ref uint state)
    {
        uint v = state += 0x9E3779B9;
        v = (v ^ (v >> 16)) * 0x85EBCA6B;
        v = (v ^ (v >> 13)) * 0xC2B2AE35;
        return v ^ (v >> 16);
    }
}
