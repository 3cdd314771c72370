using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Audio;

/// <summary>A WAV or OGG loaded through the audio device, with its length known even when nothing can play it.</summary>
public sealed class AudioClip
{
    AudioClip(SoundData sound, bool streamed)
    {
        Sound = sound;
        Streamed = streamed;
    }

    internal SoundData Sound { get; }

    public string Path => Sound.Path;

    /// <summary>Seconds the clip plays once.</summary>
    public float Length => Sound.LengthSeconds;

    /// <summary>True for music, which the device streams from the file as it plays.</summary>
    public bool Streamed { get; }

    /// <summary>Loads a short clip whole (effects). Throws naming the file when it is missing or unreadable.</summary>
    public static AudioClip Load(string path) => new(AudioSystem.Device.LoadSound(path), streamed: false);

    /// <summary>Opens a long clip to be streamed (music). Throws naming the file when it is missing or unreadable.</summary>
    public static AudioClip LoadStreamed(string path) => new(AudioSystem.Device.LoadMusic(path), streamed: true);

    public override string ToString() => System.IO.Path.GetFileName(Path);
}
