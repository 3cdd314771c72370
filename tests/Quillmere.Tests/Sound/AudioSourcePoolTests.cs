/*
 * Plays effects through the pool against a recording audio device and checks how many voices
 * start, how loud they are and how many sources exist. The pool makes its sources with the Source
 * template. The host moves time: a step ends the frame in which a repeated clip is dropped, and
 * advancing past ClipSeconds lets a source fall idle for reuse. The pool's sources are static, so
 * the base class resets them around each test.
 */
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Persistence;
using Quillmere.Sound;

namespace Quillmere.Tests.Sound;

[Collection(GameCollection.Name)]
public sealed class AudioSourcePoolTests : SoundTest
{
    readonly AudioSourcePool sounds;
    readonly AudioClip drop;
    readonly AudioClip chime;

    public AudioSourcePoolTests()
    {
        sounds = new Node("sounds").AddComponent(new AudioSourcePool { audioSourceTemplate = () => Source() });
        drop = audio.Clip("drop.wav");
        chime = audio.Clip("chime.wav");
        host.Step();
    }

    static Node Source()
    {
        var node = new Node("effect source");
        node.AddComponent<AudioSource>();
        return node;
    }

    static AudioSourcePollingPool Sources => AudioSourcePool.Sources!;

    [Fact]
    public void OneClipAskedManyTimesInAFramePlaysOnceButAnotherClipStillPlays()
    {
        // Eight requests for the drop start one voice and the chime starts another on its own
        // source, hence two of each.
        for (int piece = 0; piece < 8; piece++)
            sounds.PlayOneShot(drop, 1f);
        sounds.PlayOneShot(chime, 1f);
        Assert.Equal(["drop.wav", "chime.wav"], audio.Played.Select(v => v.Clip));
        Assert.Equal(2, Sources.Count);

        host.Step();
        // In a new frame the chime no longer counts as a repeat, so a third voice starts.
        sounds.PlayOneShot(chime, 1f);
        Assert.Equal(3, audio.Played.Count);
    }

    [Fact]
    public void SourcesAreReusedOnceTheirClipEndedAndThePoolGrowsOnlyWhileAllPlay()
    {
        sounds.PlayOneShot(drop, 1f);
        host.Step();
        sounds.PlayOneShot(drop, 1f);
        Assert.Equal(2, Sources.Count);

        // Both drops have ended by now, so the next request takes an existing source: the pool
        // stays at 2, with 1 in use and the other on an inactive node.
        host.AdvanceSeconds(audio.ClipSeconds + 0.1f);
        sounds.PlayOneShot(drop, 1f);
        Assert.Equal(2, Sources.Count);
        Assert.Equal(1, Sources.InUseCount);
        var idle = SceneManager.FindObjectsOfType<AudioSource>(includeInactive: true).Where(s => !s.Node.ActiveInHierarchy);
        Assert.Single(idle);
    }

    [Fact]
    public void SourcesSurviveScreenChanges()
    {
        SceneManager.Register("next", _ => { });
        sounds.PlayOneShot(drop, 1f);
        SceneManager.LoadScene("next");
        host.AdvanceSeconds(audio.ClipSeconds + 0.1f);
        sounds.PlayOneShot(drop, 1f);
        // A count of 1 shows that the source made before the scene change was still there to be
        // reused.
        Assert.Equal(1, Sources.Count);
    }

    [Fact]
    public void EffectsPlayAtTheSoundVolumeAndNotAtAllWithSoundOff()
    {
        ConfigurationPersistence.LoadData();
        ConfigurationPersistence.data.SoundVolume = 0.5f;
        sounds.PlayOneShot(drop, 0.8f);
        // The stored volume scales the requested one: 0.5 * 0.8 = 0.4.
        Assert.Equal(0.4f, audio.Played[0].Volume, 5);

        ConfigurationPersistence.data.SoundOn = false;
        // With sound off the chime neither starts a voice nor adds a source to the pool.
        sounds.PlayOneShot(chime, 1f);
        Assert.Single(audio.Played);
        Assert.Equal(1, Sources.Count);

        // Sound off left the latest clip as it was, so the drop is still this frame's duplicate.
        ConfigurationPersistence.data.SoundOn = true;
        sounds.PlayOneShot(drop, 1f);
        Assert.Single(audio.Played);
    }

    [Fact]
    public void AMissingClipIsSilent()
    {
        sounds.PlayOneShot(null, 1f);
        Assert.Empty(audio.Played);
    }
}
