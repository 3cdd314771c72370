using Quillmere.Engine.Core;

namespace Quillmere.Engine.Audio;

/// <summary>
/// Background music: a streamed track on the node's audio source, looping, paused while the window is away
/// and continued where it stopped.
/// </summary>
public sealed class MusicPlayer : Component
{
    AudioSource? source;
    bool pausedByWindow;

    public AudioSource Source => source ??= GetComponent<AudioSource>() ?? Node.AddComponent<AudioSource>();

    public AudioClip? Track => Source.Clip;

    public float Volume
    {
        get => Source.Volume;
        set => Source.Volume = value;
    }

    public bool IsPlaying => Source.IsPlaying;

    /// <summary>Starts a track, or continues it when it is the one already paused or playing.</summary>
    public void Play(AudioClip track)
    {
        pausedByWindow = false;
        if (ReferenceEquals(Source.Clip, track) && (Source.IsPlaying || Source.IsPaused))
        {
            Source.UnPause();
            return;
        }
        Source.Clip = track;
        Source.Loop = true;
        Source.Play();
    }

    public void Pause()
    {
        pausedByWindow = false;
        Source.Pause();
    }

    public void Resume()
    {
        pausedByWindow = false;
        Source.UnPause();
    }

    public void Stop()
    {
        pausedByWindow = false;
        Source.Stop();
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused && Source.IsPlaying)
        {
            Source.Pause();
            pausedByWindow = true;
        }
        else if (!paused && pausedByWindow)
        {
            Source.UnPause();
            pausedByWindow = false;
        }
    }
}
