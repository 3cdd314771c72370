using Quillmere.Engine.Backends;
using Quillmere.Engine.Backends.Headless;

namespace Quillmere.Engine.Audio;

/// <summary>The audio device the engine plays through: the backend's, or a silent one until a backend sets it.</summary>
public static class AudioSystem
{
    static IAudioDevice device = new SilentAudioDevice();

    /// <summary>Clips remember the device that loaded them: load clips after the backend has set this.</summary>
    public static IAudioDevice Device
    {
        get => device;
        set => device = value;
    }

    /// <summary>False when the game runs silent.</summary>
    public static bool Available => device.Available;

    /// <summary>Plays a clip once on its own voice, not tied to any source (fire and forget).</summary>
    public static void PlayOneShot(AudioClip clip, float volume = 1f) =>
        device.Play(clip.Sound, Math.Clamp(volume, 0f, 1f), 0f, loop: false);

    /// <summary>Back to the silent device (hosts and tests, after their own device is gone).</summary>
    public static void Reset() => device = new SilentAudioDevice();
}
