using Quillmere.Engine.Audio;

namespace Quillmere.Engine.Backends.Headless;

/// <summary>
/// The headless host's sound device: nothing is heard, as on the silent device, but it reports a device as present
/// unless a test says there is none, so the screens show what a player with speakers sees.
/// </summary>
public sealed class StandInAudioDevice : IAudioDevice
{
    readonly SilentAudioDevice silent = new();

    /// <summary>True unless a test sets it false to play a machine without a sound device.</summary>
    public bool Available { get; set; } = true;

    public SoundData LoadSound(string path) => silent.LoadSound(path);

    public SoundData LoadMusic(string path) => silent.LoadMusic(path);

    public int Play(SoundData sound, float volume, float pan, bool loop) => silent.Play(sound, volume, pan, loop);
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
}
