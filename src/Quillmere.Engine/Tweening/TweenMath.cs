/*
 * Supplies the blend and the offset for each value kind a tween can move, as static methods on
 * empty structs passed as type arguments, so ValueTweenCore needs no instance or delegate to reach
 * them. Lerp yields the value written at each step, and Add turns a relative goal into an absolute
 * one.
 */
using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Tweening;

/// <summary>How a value tween blends and offsets one kind of value.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Unclamped: overshooting eases run past the end.</summary>
    static abstract T Lerp(T from, T to, float t);

    static abstract T Add(T a, T b);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
    public static float Add(float a, float b) => a + b;
}

internal readonly struct IntMath : ITweenMath<int>
{
    /// <summary>
    /// Widening to double keeps the difference of two distant ints from overflowing. Halves round
    /// outward: 0 to 5 at 0.5 gives 2.5, so 3.
    /// </summary>
    public static int Lerp(int from, int to, float t) =>
        (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);
    public static int Add(int a, int b) => a + b;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
