namespace Quillmere.Engine.Tweening;

/// <summary>Maps linear progress (0 to 1) to eased progress for each <see cref="Ease"/>.</summary>
public static class Eases
{
    // Overshoot of the back curve: about a 10 % overshoot.
    const float BackOvershoot = 1.70158f;

    /// <summary>
    /// Eased progress at <paramref name="t"/>; exactly 0 at 0 and 1 at 1 for every curve, so a tween
    /// (and the callbacks at a sequence's end) always lands on its end.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => t == 0f || t == 1f ? t : Curve(ease, t);

    static float Curve(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cube(1f - t),
        Ease.InQuart => Square(t * t),
        Ease.OutQuart => 1f - Square(Square(1f - t)),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
        Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f),
        Ease.OutBounce => OutBounce(t),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
    };

    // Four parabolic arcs, each lower than the last, meeting the ground at 1.
    static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
            return n * Square(t - 1.5f / d) + 0.75f;
        if (t < 2.5f / d)
            return n * Square(t - 2.25f / d) + 0.9375f;
        return n * Square(t - 2.625f / d) + 0.984375f;
    }

    static float Square(float x) => x * x;
    static float Cube(float x) => x * x * x;
}
