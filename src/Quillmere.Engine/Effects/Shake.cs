using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Effects;

/// <summary>Shakes an object about its rest position, the shake fading out over the duration.</summary>
public sealed class Shake(Node target) : EffectStep
{
    Vector3 rest;

    public Node Target { get; } = target;

    /// <summary>Largest offset along x and y, in the object's parent units.</summary>
    public Vector2 Strength { get; init; } = new(0.1f, 0.1f);

    /// <summary>Half waves along x over the duration; y runs a little out of step so the path is not a line.</summary>
    public int Swings { get; init; } = 12;

    protected override bool Moves => true;

    protected override void Begin() => rest = Target.LocalPosition;

    protected override void Apply(float progress)
    {
        float x = Oscillation.Damped(progress, Swings);
        float y = Oscillation.Damped(progress, Swings + Swings / 3 + 1);
        Target.LocalPosition = rest + new Vector3(Strength.X * x, Strength.Y * y, 0f);
    }

    protected override void End() => Target.LocalPosition = rest;
}
