using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Persistence;

namespace Quillmere.Sound;

/// <summary>Keeps the sound manager's effects track in step with the sound setting each time its screen loads.</summary>
public sealed class SoundManagerConfiguration : Component
{
    SoundManager? soundManager;
    string myScene = "";

    /// <summary>Played on the effects track when sound is off (editor-set; may be absent).</summary>
    public AudioClip? muteSound;

    protected override void Awake()
    {
        ConfigurationPersistence.LoadData();
        soundManager = GetComponent<SoundManager>();
        if (soundManager == null)
            Log.Warning($"'{Node.Name}' has no sound manager to configure");
        SetupSoundManagerSfx();
        myScene = SceneManager.ActiveScene.Name;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => SceneManager.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == myScene)
            SetupSoundManagerSfx();
    }

    public void SetupSoundManagerSfx()
    {
        if (soundManager == null)
            return;
        var settings = ConfigurationPersistence.data;
        var effects = soundManager.Effects;
        if (settings.SoundOn)
        {
            effects.Unmute();
            effects.Volume = settings.SoundVolume;
        }
        else
        {
            effects.Mute();
            if (muteSound != null)
                soundManager.Play(muteSound, effects, Node.Position);
        }
    }
}
