using Quillmere.Engine.Audio;
using Quillmere.Engine.Effects;

namespace Quillmere.Sound;

/// <summary>An effect's sound played through the screen's sound pool, so it follows the sound setting.</summary>
public sealed class PooledEffectSound(AudioClip? clip) : EffectStep
{
    public float Volume { get; init; } = 1f;

    protected override void Begin() => AudioSourcePool.Instance?.PlayOneShot(clip, Volume);
}
