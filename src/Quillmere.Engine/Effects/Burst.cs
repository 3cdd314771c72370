using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.Effects;

/// <summary>Sprays a particle burst (sparkles of a completed tube, confetti of a win).</summary>
public sealed class Burst(ParticleBurst particles) : EffectStep
{
    public ParticleBurst Particles { get; } = particles;

    protected override void Begin() => Particles.Play();
}
