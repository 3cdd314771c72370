using Quillmere.Engine.Core;

using Quillmere.Persistence;

namespace Quillmere.Puzzle;

/// <summary>
/// The shared random source for random picks (missions, avatars): seeds the engine's global generator
/// once per run and draws from a generator of its own.
/// </summary>
public sealed class RandomSeed
{
    public bool onlyOnce = true;

    public static bool done { get; private set; }

    static readonly Random randomic = new(NewSeed());

    /// <summary>What the screen object does when it is created.</summary>
    public void Awake()
    {
        if (!onlyOnce || !done)
            RandomInitState();
    }

    public static void RandomInitStateOnce()
    {
        if (!done)
            RandomInitState();
    }

    /// <summary>An integer in [startIncluded, endExcluded); the range must not be empty.</summary>
    public static int RandomRange(int startIncluded, int endExcluded)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(endExcluded, startIncluded);
        double next;
        lock (randomic)
            next = randomic.NextDouble();
        int r = (int)(next * 1_000_000_000);
        return startIncluded + r % (endExcluded - startIncluded);
    }

    static void RandomInitState()
    {
        GlobalRandom.InitState(NewSeed());
        done = true;
    }

    static int NewSeed() => unchecked((int)GameClock.Now.Ticks);
}
