using Quillmere.Engine.Core;

namespace Quillmere.Engine.Audio;

/// <summary>
/// Plays a clip (and any number of one-shots) on a node. Whether it is playing follows the clip's length on the
/// engine's real-time clock, not the device, so sound pools recycle sources the same way with or without sound.
/// </summary>
public sealed class AudioSource : Component
{
    struct OneShot
    {
        public int Voice;
        public double EndsAt;
        public float Scale;
    }

    readonly List<OneShot> oneShots = [];
    AudioClip? clip;
    float volume = 1f;
    int voice;
    bool started;
    bool paused;
    bool looping;
    double startedAt;
    double pausedAt;

    /// <summary>The clip <see cref="Play"/> starts; changing it stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            StopClip();
            clip = value;
        }
    }

    /// <summary>0..1; one-shots play at this times their own scale.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            var device = AudioSystem.Device;
            if (voice != 0)
                device.SetVolume(voice, volume);
            foreach (var shot in oneShots)
                if (shot.Voice != 0)
                    device.SetVolume(shot.Voice, volume * shot.Scale);
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip; read when playback starts.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying => ClipPlaying || OneShotPlaying;

    /// <summary>Paused part-way through the clip; <see cref="UnPause"/> continues from there.</summary>
    public bool IsPaused => started && paused;

    /// <summary>Seconds into the clip (within one pass when looping).</summary>
    public float Position
    {
        get
        {
            if (!started || clip is null)
                return 0f;
            double elapsed = (paused ? pausedAt : Now) - startedAt;
            return (float)(looping && clip.Length > 0 ? elapsed % clip.Length : Math.Min(elapsed, clip.Length));
        }
    }

    static double Now => Time.RealtimeSinceStartup;

    /// <summary>Starts the clip from the beginning.</summary>
    public void Play()
    {
        StopClip();
        if (clip is null)
        {
            Log.Warning($"Audio source on '{Name}' has no clip to play");
            return;
        }
        looping = Loop;
        voice = AudioSystem.Device.Play(clip.Sound, volume, 0f, looping);
        started = true;
        paused = false;
        startedAt = Now;
    }

    public void Pause()
    {
        if (!ClipPlaying)
            return;
        paused = true;
        pausedAt = Now;
        if (voice != 0)
            AudioSystem.Device.Pause(voice);
    }

    public void UnPause()
    {
        if (!IsPaused)
            return;
        paused = false;
        startedAt += Now - pausedAt;
        if (voice != 0)
            AudioSystem.Device.Resume(voice);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopClip();
        var device = AudioSystem.Device;
        foreach (var shot in oneShots)
            if (shot.Voice != 0)
                device.Stop(shot.Voice);
        oneShots.Clear();
    }

    /// <summary>Plays a clip once over whatever else this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        int id = AudioSystem.Device.Play(oneShot.Sound, volume * scale, 0f, loop: false);
        oneShots.Add(new OneShot { Voice = id, EndsAt = Now + oneShot.Length, Scale = scale });
    }

    protected internal override void OnDisable() => Stop();

    bool ClipPlaying
    {
        get
        {
            if (!started || paused)
                return false;
            if (looping || Now - startedAt < clip!.Length)
                return true;
            // Ended by itself: the device has let the voice go.
            started = false;
            voice = 0;
            return false;
        }
    }

    bool OneShotPlaying
    {
        get
        {
            double now = Now;
            for (int i = oneShots.Count - 1; i >= 0; i--)
                if (oneShots[i].EndsAt <= now)
                    oneShots.RemoveAt(i);
            return oneShots.Count > 0;
        }
    }

    void StopClip()
    {
        if (voice != 0)
            AudioSystem.Device.Stop(voice);
        voice = 0;
        started = false;
        paused = false;
    }
}
