using Quillmere.Engine.Audio;

namespace Quillmere.Engine.Effects;

/// <summary>Plays a clip on the sound manager's effects track at the effect's position (silent without a manager).</summary>
public sealed class EffectSound(AudioClip clip) : EffectStep
{
    public AudioClip Clip { get; } = clip;

    /// <summary>0..1 of the effects track's volume.</summary>
    public float Volume { get; init; } = 1f;

    protected override void Begin()
    {
        if (SoundManager.Instance is { } manager)
            manager.Play(Clip, manager.Effects, Owner.Node.Position, Volume);
    }
}
