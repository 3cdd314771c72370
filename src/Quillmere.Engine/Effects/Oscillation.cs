namespace Quillmere.Engine.Effects;

/// <summary>The fading wobble behind punches and shakes: zero at both ends, strongest at the start.</summary>
public static class Oscillation
{
    /// <summary>
    /// A decaying swing over progress 0..1 with <paramref name="swings"/> half waves; the swings past rest
    /// (the negative ones) are scaled by <paramref name="elasticity"/>.
    /// </summary>
    public static float Damped(float progress, int swings, float elasticity = 1f)
    {
        float t = Math.Clamp(progress, 0f, 1f);
        float wave = MathF.Sin(t * MathF.PI * Math.Max(1, swings));
        if (wave < 0f)
            wave *= elasticity;
        return wave * (1f - t);
    }
}
