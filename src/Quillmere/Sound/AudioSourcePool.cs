using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Persistence;

namespace Quillmere.Sound;

/// <summary>
/// The one entry for sound effects. Obeys the sound setting and volume, and plays a clip asked for several times
/// in one frame (eight pieces landing together) only once.
/// </summary>
public sealed class AudioSourcePool : Component
{
    // The sources of this run and the pool object that plays them.
    sealed class Run
    {
        public AudioSourcePollingPool? pool;
        public AudioSourcePool? instance;
    }

    static Run ThisRun => GameSession.Of<Run>();

    AudioClip? lastClip;
    long lastFrame = -1;

    /// <summary>Builds a root node with an audio source; the first pool object of the run decides it.</summary>
    public required Func<Node> audioSourceTemplate;

    public static AudioSourcePool? Instance => ThisRun.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The sources of the run, for tests and the benchmark.</summary>
    internal static AudioSourcePollingPool? Sources => ThisRun.pool;

    protected override void Awake()
    {
        var run = ThisRun;
        run.pool ??= new AudioSourcePollingPool(audioSourceTemplate);
        if (Instance == null)
            run.instance = this;
    }

    /// <summary>Plays an effect at the sound volume times <paramref name="volumeScale"/>; a missing clip stays silent.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale)
    {
        ConfigurationPersistence.LoadData();
        var settings = ConfigurationPersistence.data;
        if (!settings.SoundOn || clip == null)
            return;
        long frame = Time.FrameCount;
        if (!ReferenceEquals(clip, lastClip) || lastFrame < frame)
            ThisRun.pool!.PlayOneShot(clip, settings.SoundVolume * volumeScale);
        lastClip = clip;
        lastFrame = frame;
    }
}
