namespace Quillmere.Endless;

/// <summary>
/// The endless boards' own random stream (SplitMix64), written out here so a level code makes the same board
/// on every machine and in every later version, whatever the runtime's own generators do.
/// </summary>
public sealed class EndlessRandom(ulong seed)
{
    ulong state = seed;

    public ulong Next()
    {
        state += 0x9E3779B97F4A7C15;
        return Mix(state);
    }

    /// <summary>An integer in [0, <paramref name="count"/>), without the bias of a plain remainder.</summary>
    public int Below(int count)
    {
        ulong limit = ulong.MaxValue - ulong.MaxValue % (ulong)count;
        ulong value;
        do
            value = Next();
        while (value >= limit);
        return (int)(value % (ulong)count);
    }

    public static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
