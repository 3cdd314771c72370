using Quillmere.Engine.Audio;

namespace Quillmere.Sound;

/// <summary>A sound shared by several screens (the button click), loaded once from the assets.</summary>
public sealed class GlobalSound(AudioClip? audioClip)
{
    readonly AudioClip? audioClip = audioClip;

    /// <summary>The clip, or none when its file could not be read (the sound is then skipped).</summary>
    public AudioClip? AudioClip => audioClip;
}
