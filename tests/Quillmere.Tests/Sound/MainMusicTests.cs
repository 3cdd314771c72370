/*
 * Checks that background music starts from the stored settings, resumes where it paused and stays
 * a single instance across scenes. Music gives the node its AudioSource and clip before adding
 * MainMusic, and the tests then read the source's state and the voices recorded by the device.
 */
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Persistence;
using Quillmere.Sound;

namespace Quillmere.Tests.Sound;

[Collection(GameCollection.Name)]
public sealed class MainMusicTests : SoundTest
{
    /// <summary>
    /// A minute-long clip outlasts the few seconds the tests advance, so it cannot run out and be
    /// mistaken for a pause.
    /// </summary>
    public MainMusicTests() => audio.ClipSeconds = 60f;

    MainMusic Music(string name = "music")
    {
        var node = new Node(name);
        node.AddComponent<AudioSource>().Clip = audio.Clip("calm.ogg");
        return node.AddComponent<MainMusic>();
    }

    /// <summary>
    /// Volumes are held within 0 to 1: 1.5 becomes 1, and -0.2 becomes 0 but still plays. With
    /// music off the volume is applied all the same.
    /// </summary>
    [Theory]
    [InlineData(true, 0.6f, true, 0.6f)]
    [InlineData(true, 1.5f, true, 1f)]
    [InlineData(true, -0.2f, true, 0f)]
    [InlineData(false, 0.6f, false, 0.6f)]
    public void StartsFromTheStoredSettings(bool on, float volume, bool playing, float expectedVolume)
    {
        ConfigurationPersistence.LoadData();
        ConfigurationPersistence.data.MusicOn = on;
        ConfigurationPersistence.data.MusicVolume = volume;
        // The settings must be stored before this call, as the source is checked without a frame
        // in between.
        var source = Music().GetComponent<AudioSource>()!;
        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(expectedVolume, source.Volume);
    }

    [Fact]
    public void TurningMusicOffAndOnResumesWhereItPaused()
    {
        var music = Music();
        var source = music.GetComponent<AudioSource>()!;
        host.AdvanceSeconds(2f);
        music.SetOn(false);
        float pausedAt = source.Position;
        host.AdvanceSeconds(3f);
        music.SetOn(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(pausedAt, source.Position, 3);
        // One recorded voice shows that resuming continued it and did not start the clip anew.
        Assert.Single(audio.Played);
    }

    [Fact]
    public void ALaterMusicObjectStepsAsideAndTheFirstPlaysOnAcrossScreens()
    {
        var first = Music();
        SceneManager.Register("next", _ => Music("second"));
        SceneManager.LoadScene("next");
        host.Step();
        Assert.Same(first, MainMusic.Instance);
        Assert.True(first.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Single(audio.Played);
        Assert.Equal([first], SceneManager.FindObjectsOfType<MainMusic>());
    }
}
