using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;

namespace Quillmere.Sound;

/// <summary>Audio sources for sound effects: a source is busy while it plays.</summary>
public sealed class AudioSourcePollingPool(Func<Node> template) : PollingPool<AudioSource>(template)
{
    protected override bool IsActive(AudioSource component) => component.IsPlaying;

    /// <summary>Plays a clip once on a free source at <paramref name="volumeScale"/>; skipped when no source can be taken.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale) => Get()?.PlayOneShot(clip, volumeScale);
}
