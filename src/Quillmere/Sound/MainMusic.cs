using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Persistence;

namespace Quillmere.Sound;

/// <summary>
/// The background music: one source that survives screen changes and follows the music setting and volume.
/// A music object laid out on a later screen steps aside for the one already playing.
/// </summary>
public sealed class MainMusic : Component
{
    AudioSource? audioSource;

    public static MainMusic? Instance => GameSession.Single<MainMusic>() is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        if (Instance != null)
        {
            GetComponent<AudioSource>()?.Destroy();
            Destroy();
            return;
        }
        GameSession.SetSingle(this);
        SceneManager.DontDestroyOnLoad(Node);
        audioSource = GetComponent<AudioSource>();
        if (audioSource == null)
            Log.Warning($"Music object '{Node.Name}' has no audio source; the game plays without music");
        else
            audioSource.Loop = true;
        ConfigurationPersistence.LoadData();
        SetVolume(ConfigurationPersistence.data.MusicVolume);
        SetOn(ConfigurationPersistence.data.MusicOn);
    }

    /// <summary>Plays the track, continuing where it was paused; off pauses it.</summary>
    public void SetOn(bool musicOn)
    {
        if (audioSource == null)
            return;
        if (!musicOn)
            audioSource.Pause();
        else if (audioSource.IsPaused)
            audioSource.UnPause();
        else if (!audioSource.IsPlaying)
            audioSource.Play();
    }

    public void SetVolume(float volume)
    {
        if (audioSource != null)
            audioSource.Volume = Math.Clamp(volume, 0f, 1f);
    }

    protected override void OnDestroy()
    {
        if (GameSession.Single<MainMusic>() == this)
            GameSession.SetSingle<MainMusic>(null);
    }
}
