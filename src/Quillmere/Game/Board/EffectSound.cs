using Quillmere.Engine.Audio;

namespace Quillmere.Game.Board;

/// <summary>Where the board's sound effects go; a missing clip is silence.</summary>
static class EffectSound
{
    public static void Play(AudioClip? clip, float volume)
    {
        if (clip != null)
            AudioSystem.PlayOneShot(clip, volume);
    }
}
