namespace Quillmere.Levels.Catalogues;

/// <summary>
/// Seeds derived from the catalogue seed and a slot's place, so every slot draws the same boards whatever
/// thread fills it and in whatever order.
/// </summary>
static class SlotSeed
{
    public static ulong For(int seed, string catalogue, int index)
    {
        ulong value = Mix((ulong)(uint)seed);
        foreach (char c in catalogue)
            value = Mix(value ^ c);
        return Mix(value ^ (ulong)index);
    }

    /// <summary>A fraction in [0, 1) fixed by the seed and the purpose it is drawn for.</summary>
    public static double Fraction(ulong seed, int purpose) => (Mix(seed ^ (ulong)(purpose * 0x51ED27)) >> 11) * (1.0 / (1UL << 53));

    /// <summary>A generator for the n-th board drawn for a slot.</summary>
    public static Random Generator(ulong seed, int draw) => new((int)(Mix(seed + (ulong)draw * 0x9E3779B97F4A7C15) & int.MaxValue));

    // SplitMix64 finaliser: every input bit reaches every output bit.
    static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
