using Quillmere.Engine.Audio;
using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Tests.Support;

/// <summary>
/// An audio device that plays nothing and remembers every voice started, with its volume and pan. Clips it
/// "loads" need no file: each lasts <see cref="ClipSeconds"/>. Installed as the engine's device until disposed.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice, IDisposable
{
    int nextSound;

    public RecordingAudioDevice() => AudioSystem.Device = this;

    public sealed record Voice(int Id, string Clip, float Volume, float Pan, bool Loop);

    public List<Voice> Played { get; } = [];

    /// <summary>Current volume of each started voice.</summary>
    public Dictionary<int, float> Volumes { get; } = [];

    public HashSet<int> Paused { get; } = [];

    public float ClipSeconds { get; set; } = 0.5f;

    public bool Available => true;

    public AudioClip Clip(string name) => AudioClip.Load(name);

    public SoundData LoadSound(string path) => new(++nextSound, ClipSeconds, path);

    public int Play(SoundData sound, float volume, float pan, bool loop)
    {
        var voice = new Voice(Played.Count + 1, sound.Path, volume, pan, loop);
        Played.Add(voice);
        Volumes[voice.Id] = volume;
        return voice.Id;
    }

    public void Stop(int voice) => Volumes.Remove(voice);
    public void Pause(int voice) => Paused.Add(voice);
    public void Resume(int voice) => Paused.Remove(voice);
    public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
    public void Update() { }

    public void Dispose() => AudioSystem.Reset();
}
