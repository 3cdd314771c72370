/*
 * Supplies repeatable pseudo-random floats in two independent ways. Next and Range advance a
 * stream, so their results depend on how many calls came before. Fractal sums layers of Value,
 * which interpolates Hash results at grid corners, and depends only on its arguments and the seed.
 */
namespace Quillmere.Assets.Imaging;

/// <summary>Seeded randomness for the art: a SplitMix64 stream and hash-based value noise.</summary>
public sealed class Noise(ulong seed)
{
    private readonly ulong _seed = seed;
    private ulong _state = seed;

    public float Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        // The top 24 bits fit a float exactly, so the result is at least 0 and stays below 1.
        return (z >> 40) / (float)(1 << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>Smooth value noise in 0..1 with the given number of octaves.</summary>
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += amp * Value(x, y, o);
            // Dividing by the summed weights keeps the range at 0..1: two octaves weigh 0.5 and
            // 0.25, so norm is 0.75. At least one octave is needed.
            norm += amp;
            x *= 2.03f;
            y *= 2.03f;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    private float Value(float x, float y, int octave)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        // Easing flattens the slope at cell borders, which hides the grid.
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(ix, iy, octave), b = Hash(ix + 1, iy, octave), c = Hash(ix, iy + 1, octave), d = Hash(ix + 1, iy + 1, octave);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private float Hash(int x, int y, int octave)
    {
        ulong h = _seed ^ ((ulong)(uint)x * 0x9E3779B1UL) ^ ((ulong)(uint)y * 0x85EBCA77UL << 17) ^ ((ulong)octave << 52);
        h = (h ^ (h >> 33)) * 0xFF51AFD7ED558CCDUL;
        h = (h ^ (h >> 33)) * 0xC4CEB9FE1A85EC53UL;
        h ^= h >> 33;
        return (h >> 40) / (float)(1 << 24);
    }
}
