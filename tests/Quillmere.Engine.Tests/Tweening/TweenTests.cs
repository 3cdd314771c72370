/*
 * Tests single tweens: delays, loops, rewinding, restarting, pausing, relative and from values,
 * unscaled time and the value types they blend. Most tests create a linear Fade on a Probe and
 * advance it with Run, whose 0.125 s frames add up exactly. Where the size of one frame matters,
 * they call Tweens.Update directly with the scaled and the real time step.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Tests.Tweening;

public class TweenTests : TweenTestBase
{
    [Fact]
    public void WaitsForItsDelayThenReadsItsStartValue()
    {
        var probe = new Probe { Value = 2f };
        Fade(probe, 10f, 1f).SetDelay(0.5f);

        // Ends 0.125 s before the delay does.
        Run(0.375f);
        probe.Value = 6f;  // changed during the delay: the tween starts from here
        Run(0.625f);

        // The 0.625 s cover the last 0.125 s of delay and 0.5 s of play, so the value is halfway
        // from 6 to 10. A start read at creation would give 6 instead.
        Assert.Equal(8f, probe.Value, 4);
        Run(0.5f);
        Assert.Equal(10f, probe.Value, 4);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void DelayLeftOverInAFrameCountsAsPlayedTime()
    {
        var probe = new Probe();
        Fade(probe, 1f, 1f).SetDelay(0.25f);

        // A single long frame: 0.25 s goes to the delay and the other 0.5 s must not be lost.
        Tweens.Update(0.75f, 0.75f);

        Assert.Equal(0.5f, probe.Value, 4);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.00f, 1.00f)]
    [InlineData(1.25f, 0.75f)]
    [InlineData(2.00f, 0.00f)]
    [InlineData(2.50f, 0.50f)]
    public void YoyoLoopsPlayBackAndForth(float seconds, float expected)
    {
        var probe = new Probe();
        Fade(probe, 1f, 1f).SetLoops(3, LoopType.Yoyo);

        // With loops of 1 s, 1.25 s is a quarter into the way back (0.75) and 2.5 s is halfway
        // through the third loop, forward again (0.5).
        Run(seconds);

        Assert.Equal(expected, probe.Value, 4);
    }

    [Fact]
    public void FiniteYoyoEndsWhereItsLastLoopEndsAndCompletesOnce()
    {
        var probe = new Probe();
        int completions = 0;
        Fade(probe, 1f, 1f).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);

        Run(5f);

        // An even number of yoyo loops ends at the start value, not at the end value given to
        // Fade.
        Assert.Equal(0f, probe.Value, 4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void RestartLoopsShowTheEndBeforeJumpingBackToTheStart()
    {
        var probe = new Probe();
        var seen = new List<float>();
        Tweens.To(probe, static p => p.Value, (p, v) => { p.Value = v; seen.Add(v); }, 1f, 1f)
            .SetEase(Ease.Linear).SetLoops(-1);

        Tweens.Update(1.5f, 1.5f);

        // One frame crosses the loop's end, and the setter is called twice in it: with the end
        // value, then with the place in the next loop. Otherwise a slow frame could hide the end
        // from the viewer.
        Assert.Equal([1f, 0.5f], seen);
    }

    [Fact]
    public void InfiniteLoopsKeepRunningForHours()
    {
        var probe = new Probe();
        var tween = Fade(probe, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);

        // 216,000 frames of 1/60 s, an hour of play or 7,200 loops, in steps that have no exact
        // float value, so rounding errors get their chance to build up.
        for (int frame = 0; frame < 60 * 60 * 60; frame++)
            Tweens.Update(1f / 60f, 1f / 60f);
        Tweens.Update(0.25f, 0.25f);

        Assert.True(tween.IsPlaying);
        Assert.InRange(probe.Value, 0f, 1f);
        // Elapsed has to stay within one trip there and back, 2 × 0.5 s, rather than grow with the
        // time played.
        Assert.InRange(tween.Elapsed, 0f, 1f);
    }

    [Fact]
    public void SmoothRewindPlaysBackToTheStartThenPauses()
    {
        var probe = new Probe();
        var tween = Fade(probe, 1f, 1f);
        Run(0.75f);

        tween.SmoothRewind();
        Run(0.25f);
        Assert.Equal(0.5f, probe.Value, 4);
        // Half a second is enough to reach the start; the rest of the run must not push the value
        // below 0. The tween then stays active but paused, so it can be used again.
        Run(1f);

        Assert.Equal(0f, probe.Value, 4);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    [Theory]
    [InlineData(1.25f)]  // second loop, on its way back at 0.75: rewinds from there
    [InlineData(10.5f)]  // many loops in: only the loop on screen is played back
    public void SmoothRewindOfAnEndlessYoyoTakesOnlyTheLoopOnScreen(float playedSeconds)
    {
        var probe = new Probe();
        var tween = Fade(probe, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
        Run(playedSeconds);
        // 0.75 for the first case and 0.5 for the second, which is on its way forward in the
        // eleventh loop.
        float shown = probe.Value;

        tween.Pause().SmoothRewind();
        Tweens.Update(0.125f, 0.125f);
        Assert.Equal(shown - 0.125f, probe.Value, 4);
        // The value falls by 1 per second, so the rewind needs as many seconds as the value shown.
        // Going back through every loop played would take 10.5 s in the second case.
        Run(shown - 0.125f);

        Assert.Equal(0f, probe.Value, 4);
        Assert.False(tween.IsPlaying);
        tween.Restart();
        Run(0.5f);
        Assert.Equal(0.5f, probe.Value, 4);
    }

    [Fact]
    public void RestartGoesBackToTheStartAndReplaysTheDelay()
    {
        var probe = new Probe();
        var tween = Fade(probe, 1f, 1f).SetDelay(0.5f);
        Run(1f);

        tween.Restart();
        // Restart writes the start value at once, without waiting for a frame; the 0.5 s delay
        // then holds it there.
        Assert.Equal(0f, probe.Value, 4);
        Run(0.5f);
        Assert.Equal(0f, probe.Value, 4);
        Run(0.25f);
        Assert.Equal(0.25f, probe.Value, 4);
    }

    [Fact]
    public void PausedTweensHoldStillUntilPlayed()
    {
        var probe = new Probe();
        var tween = Fade(probe, 1f, 1f);
        Run(0.25f);

        tween.Pause();
        Run(1f);
        Assert.Equal(0.25f, probe.Value, 4);
        tween.Play();
        Run(0.25f);

        Assert.Equal(0.5f, probe.Value, 4);
    }

    [Fact]
    public void CompletedTweenWithoutAutoKillStaysForARestart()
    {
        var probe = new Probe();
        var tween = Fade(probe, 1f, 0.5f).SetAutoKill(false);
        // Runs past the end; with auto-kill off the finished tween stays active but no longer
        // plays, and its handle still works.
        Run(1f);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Restart();
        Run(0.25f);

        Assert.Equal(0.5f, probe.Value, 4);
    }

    [Fact]
    public void RelativeAndFromWorkFromTheCurrentValue()
    {
        var relative = new Probe { Value = 3f };
        var from = new Probe { Value = 3f };
        Fade(relative, 2f, 1f).SetRelative();
        // From swaps the roles: 7 is the start and the probe's present value, 3, becomes the end.
        // The relative tween adds its 2 to 3 instead.
        Fade(from, 7f, 1f).From();
        Assert.Equal(7f, from.Value);  // shows its start value at once

        Run(1f);

        Assert.Equal(5f, relative.Value, 4);
        Assert.Equal(3f, from.Value, 4);
    }

    [Fact]
    public void UnscaledTweensFollowRealTime()
    {
        var scaled = new Probe();
        var unscaled = new Probe();
        Fade(scaled, 1f, 1f);
        Fade(unscaled, 1f, 1f).SetUpdate(unscaled: true);

        // No scaled time but half a second of real time, as in a paused game.
        Tweens.Update(0f, 0.5f);

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, unscaled.Value, 4);
    }

    [Fact]
    public void IntAndColourTweensBlendTheirValues()
    {
        var probe = new Probe();
        var colour = Color.Black;
        Tweens.To(probe, static p => p.Count, static (p, v) => p.Count = v, 10, 1f).SetEase(Ease.Linear);
        // Has no target, so the getter and setter work on the local variable. Alpha fades from 1
        // to 0 while the other channels rise, giving 0.75 against 0.25 after a quarter.
        Tweens.To(null, () => colour, c => colour = c, Color.White.WithAlpha(0f), 1f).SetEase(Ease.Linear);

        Run(0.25f);

        Assert.Equal(3, probe.Count);  // 2.5 rounds up
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.75f), colour);
    }

    [Fact]
    public void TextIsTypedOnOneCharacterAtATime()
    {
        var probe = new Probe();
        var shown = new List<string>();
        Tweens.Text(probe, (p, s) => { p.Text = s; shown.Add(s); }, "abcd", 1f).SetEase(Ease.Linear);

        // Eight frames for four characters: a new one appears every second frame, and the frames
        // between leave the text as it is, so the setter is called five times, counting the empty
        // text at the start.
        Run(1f);

        Assert.Equal(["", "a", "ab", "abc", "abcd"], shown);  // written only when it grows
        Assert.Equal("abcd", probe.Text);
    }
}
