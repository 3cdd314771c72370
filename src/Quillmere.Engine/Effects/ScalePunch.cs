using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Effects;

/// <summary>Swells an object's scale by <see cref="Punch"/> and lets it wobble back to rest.</summary>
public sealed class ScalePunch(Node target) : EffectStep
{
    Vector3 rest;

    public Node Target { get; } = target;

    /// <summary>Added to the rest scale at the peak of the first swing.</summary>
    public Vector3 Punch { get; init; } = new(0.2f, 0.2f, 0f);

    /// <summary>Half waves over the duration (1 is a single swell).</summary>
    public int Swings { get; init; } = 5;

    /// <summary>How far it springs past rest on the way back, 0 to 1.</summary>
    public float Elasticity { get; init; } = 0.5f;

    protected override bool Moves => true;

    protected override void Begin() => rest = Target.LocalScale;

    protected override void Apply(float progress) =>
        Target.LocalScale = rest + Punch * Oscillation.Damped(progress, Swings, Elasticity);

    protected override void End() => Target.LocalScale = rest;
}
