/*
 * Plays one effect made of a colour flash, a scale punch and a sound, and checks when each step
 * acts and what it leaves behind. The constructor builds the tube with its renderer, a sound
 * manager, and the player on a child node of the tube; tests then play or stop it and step the
 * headless host. The mute test leaves the player alone and calls the sound manager directly.
 */
using System.Numerics;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Engine.Tests.Effects;

[Collection(EngineCollection.Name)]
public sealed class EffectPlayerTests : IDisposable
{
    // Frames of 0.04 s, so every step's start and end falls between two frames, never on one.
    readonly HeadlessHost host = new(0.04f);
    readonly RecordingAudioDevice audio = new();
    readonly Node tube = new("tube");
    readonly SpriteRenderer glow;
    readonly EffectPlayer player;
    int completions;

    static readonly Color Rest = new(0.2f, 0.4f, 0.6f);

    public EffectPlayerTests()
    {
        glow = tube.AddComponent<SpriteRenderer>();
        glow.Color = Rest;
        new Node("sound manager").AddComponent<SoundManager>();
        // The player has a node of its own because DestroyWhenDone removes that node at the end,
        // while the tube must outlive it to be checked.
        var effect = new Node("completed", tube);
        player = effect.AddComponent(new EffectPlayer { DestroyWhenDone = true })
            .Add(new Flash(glow) { Color = Color.White, Duration = 0.18f })
            .Add(new ScalePunch(tube) { Delay = 0.1f, Duration = 0.5f, Punch = new Vector3(0.3f, 0.3f, 0f), Swings = 2 })
            .Add(new EffectSound(audio.Clip("chime.wav")) { Delay = 0.3f });
        player.Completed += () => completions++;
    }

    public void Dispose()
    {
        audio.Dispose();
        host.Dispose();
    }

    [Fact]
    public void StepsStartAtTheirDelaysAndLeaveTheirTargetsAtRest()
    {
        // The step that ends last sets the duration: the punch's 0.1 s delay plus its 0.5 s.
        Assert.Equal(0.6f, player.Duration, 5);
        player.Play();
        // Play applies the flash at once, before a frame has run.
        Assert.Equal(Color.White, glow.Color);

        host.Step(2); // 0.08 s: flashing, punch not begun, no sound
        Assert.NotEqual(Rest, glow.Color);
        Assert.Equal(Vector3.One, tube.LocalScale);
        Assert.Empty(audio.Played);

        host.Step(3); // 0.2 s: flash over, punch swelling
        Assert.Equal(Rest, glow.Color);
        Assert.True(tube.LocalScale.X > 1f);
        Assert.Empty(audio.Played);

        host.Step(3); // 0.32 s: the sound once
        Assert.Single(audio.Played);
        Assert.True(player.IsPlaying);

        host.Step(8); // 0.64 s: all over
        Assert.False(player.IsPlaying);
        Assert.Equal(Vector3.One, tube.LocalScale);
        Assert.Single(audio.Played);
        Assert.Equal(1, completions);
        Assert.Null(tube.FindChild("completed"));
    }

    [Fact]
    public void StoppingMidwayPutsTargetsBackAndReplayingStartsOver()
    {
        player.Play();
        host.Step(5);
        // At 0.2 s the punch is under way. Stopping raises no Completed, since the one completion
        // counted below belongs to the replay.
        player.Stop();
        Assert.Equal(Vector3.One, tube.LocalScale);
        Assert.Equal(Rest, glow.Color);

        player.Play();
        host.Step(16);
        Assert.Single(audio.Played);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AMutedEffectsTrackPlaysNothingAndItsVolumeReachesPlayingSounds()
    {
        var manager = SoundManager.Instance!;
        var clip = audio.Clip("drop.wav");
        manager.Effects.Volume = 0.5f;
        Assert.True(manager.Play(clip, manager.Effects, Vector3.Zero, 0.8f));
        // The track's volume times the sound's own: 0.5 * 0.8 = 0.4.
        Assert.Equal(0.4f, audio.Played[0].Volume, 5);

        manager.Effects.Volume = 1f;
        Assert.Equal(0.8f, audio.Volumes[1], 5);
        manager.Effects.Mute();
        Assert.Equal(0f, audio.Volumes[1]);
        // On a muted track Play returns false and starts no clip, so the device's list stays at
        // one.
        Assert.False(manager.Play(clip, manager.Effects, Vector3.Zero));
        Assert.Single(audio.Played);
    }
}
