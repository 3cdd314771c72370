using Quillmere.Engine.Audio;

namespace Quillmere.Engine.Backends.Headless;

/// <summary>
/// The device used when there is no sound card (tests, CI, a failed audio start): nothing is heard, but every
/// clip still has its real length, read from the file's headers.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    int nextId;

    public bool Available => false;

    public SoundData LoadSound(string path) => new(++nextId, (float)SoundFileLength.Read(path), path);

    public SoundData LoadMusic(string path) => LoadSound(path);

    public int Play(SoundData sound, float volume, float pan, bool loop) => 0;
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
}
