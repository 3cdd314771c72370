namespace Quillmere.Engine.Backends;

/// <summary>A decoded sound: its id on the device and its length, known even when no device plays it.</summary>
public sealed record SoundData(int Id, float LengthSeconds, string Path);

public interface IAudioDevice
{
    /// <summary>False when there is no audio device: the game runs silent.</summary>
    bool Available { get; }

    /// <summary>Loads a WAV or OGG (whole, for effects). Throws naming the file when it is missing or unreadable.</summary>
    SoundData LoadSound(string path);

    /// <summary>Opens a WAV or OGG to be streamed while it plays (music). Devices that cannot stream load it whole.</summary>
    SoundData LoadMusic(string path) => LoadSound(path);

    /// <summary>Starts a voice of a sound; pan runs from -1 (left) to 1 (right). Returns a voice id (0 when nothing plays).</summary>
    int Play(SoundData sound, float volume, float pan, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);

    /// <summary>Called once a frame so streams and voices advance.</summary>
    void Update();
}
