using Quillmere.Engine.Core;

namespace Quillmere.Engine.Audio;

/// <summary>
/// A group of voices with one volume and one mute switch (the sound manager's effects). Changing either reaches
/// the voices still playing; a muted track starts nothing.
/// </summary>
public sealed class SoundTrack
{
    struct Voice
    {
        public int Id;
        public double EndsAt;
        public float Scale;
        public float Pan;
    }

    readonly List<Voice> voices = [];
    float volume = 1f;

    public SoundTrack(string name) => Name = name;

    public string Name { get; }

    /// <summary>0..1, applied over each sound's own volume.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool IsMuted { get; private set; }

    /// <summary>Sounds of this track that have not ended yet.</summary>
    public int PlayingCount
    {
        get
        {
            ForgetEnded();
            return voices.Count;
        }
    }

    public void Mute()
    {
        IsMuted = true;
        ApplyVolume();
    }

    public void Unmute()
    {
        IsMuted = false;
        ApplyVolume();
    }

    /// <summary>Plays a clip once at <paramref name="volumeScale"/> of the track's volume; false when muted.</summary>
    public bool Play(AudioClip clip, float volumeScale, float pan)
    {
        if (IsMuted)
            return false;
        ForgetEnded();
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        float clampedPan = Math.Clamp(pan, -1f, 1f);
        int id = AudioSystem.Device.Play(clip.Sound, volume * scale, clampedPan, loop: false);
        voices.Add(new Voice { Id = id, EndsAt = Time.RealtimeSinceStartup + clip.Length, Scale = scale, Pan = clampedPan });
        return true;
    }

    /// <summary>Stops every sound of the track.</summary>
    public void StopAll()
    {
        foreach (var voice in voices)
            if (voice.Id != 0)
                AudioSystem.Device.Stop(voice.Id);
        voices.Clear();
    }

    void ApplyVolume()
    {
        ForgetEnded();
        float level = IsMuted ? 0f : volume;
        foreach (var voice in voices)
            if (voice.Id != 0)
                AudioSystem.Device.SetVolume(voice.Id, level * voice.Scale);
    }

    void ForgetEnded()
    {
        double now = Time.RealtimeSinceStartup;
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].EndsAt <= now)
                voices.RemoveAt(i);
    }
}
