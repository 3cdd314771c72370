using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.Effects;

/// <summary>
/// Sprays a particle burst (sparkles of a completed tube, confetti of a win); the step lasts as long as the
/// particles live, so an effect that removes itself when done does not cut them short.
/// </summary>
public sealed class Burst : EffectStep
{
    public Burst(ParticleBurst particles)
    {
        Particles = particles;
        Duration = particles.Lifetime;
    }

    public ParticleBurst Particles { get; }

    protected override bool Moves => true;

    protected override void Begin() => Particles.Play();
}
