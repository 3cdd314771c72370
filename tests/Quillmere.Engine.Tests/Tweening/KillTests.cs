/*
 * Covers the ways a tween can end early: killed by target, by id or through its handle, dropped
 * because its target died, or stopped by an exception in its setter. The tests share the static
 * Tweens registry, which the base class empties before and after each one, so ActiveCount can be
 * compared with exact numbers.
 */
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Tests.Tweening;

public class KillTests : TweenTestBase
{
    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweensAndSequences()
    {
        var piece = new Probe();
        var other = new Probe();
        Fade(piece, 1f, 1f);
        Tweens.To(piece, Probe.GetPosition, Probe.SetPosition, new(1f, 0f, 0f), 1f);
        var flight = Tweens.Sequence().Append(Fade(piece, 5f, 1f)).AsTween();  // the sequence has no target itself
        var untouched = Fade(other, 1f, 1f);

        // Counts the fade, the position tween and the sequence, which is found through the child
        // that animates piece. Only the tween on other is left.
        int killed = Tweens.Kill(piece);
        Run(0.5f);

        Assert.Equal(3, killed);
        Assert.False(flight.IsActive);
        Assert.Equal(0f, piece.Value);
        Assert.True(untouched.IsPlaying);
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void KillByIdMatchesTaggedTweens()
    {
        var counter = new Probe();
        var label = new Probe();
        // The id is an object that nothing here animates, so the match can come only from SetId,
        // not from a target.
        Tweens.Sequence().AppendInterval(1f).Append(Fade(label, 1f, 1f)).AsTween().SetId(counter);

        Assert.Equal(1, Tweens.Kill(counter));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndCompletes()
    {
        var probe = new Probe();
        bool completed = false;
        Fade(probe, 4f, 1f).SetDelay(1f).OnComplete(() => completed = true);

        // Called with no frame run, while the tween is still in its delay: the end value is
        // written and OnComplete fires inside Kill itself.
        Tweens.Kill(probe, complete: true);

        Assert.Equal(4f, probe.Value);
        Assert.True(completed);
    }

    [Fact]
    public void TweensOfADestroyedTargetStopBeforeWritingAgain()
    {
        var piece = new Probe();
        var tween = Fade(piece, 1f, 1f);
        var flight = Tweens.Sequence()
            .Append(Tweens.To(piece, Probe.GetPosition, Probe.SetPosition, Vector3.One, 1f).SetEase(Ease.Linear))
            .AsTween();
        Run(0.25f);

        // Both tweens stand at a quarter of the way here. The next update must see the dead target
        // before calling a setter, so the values stay at 0.25.
        piece.Alive = false;
        Run(0.25f);

        Assert.Equal(0.25f, piece.Value, 4);
        Assert.Equal(new Vector3(0.25f), piece.Position);
        Assert.False(tween.IsActive);
        Assert.False(flight.IsActive);
    }

    [Fact]
    public void KillingFromInsideCallbacksIsSafe()
    {
        var a = new Probe();
        var b = new Probe();
        var c = new Probe();
        int bCompleted = 0;
        Fade(a, 1f, 0.25f).OnComplete(() =>
        {
            Tweens.Kill(b);
            Tweens.KillAll();
            Fade(c, 1f, 0.25f);  // made from a callback: starts next frame
        });
        Fade(b, 1f, 0.25f).OnComplete(() => bCompleted++);
        Tweens.To(a, static p => p.Count, static (p, v) => p.Count = v, 1, 0.25f).OnComplete(() => Tweens.Kill(a));

        // The second frame completes the fade on a, whose callback kills b before b can complete,
        // then kills the rest and creates c. Being new, c takes no part in that frame, so it is
        // the one active tween and needs the full next 0.25 s.
        Run(0.25f);
        Assert.Equal(0, bCompleted);
        Assert.Equal(1, Tweens.ActiveCount);
        Run(0.25f);

        Assert.Equal(1f, c.Value, 4);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenKilledByItsOwnSetterNeverCompletes()
    {
        var probe = new Probe();
        bool completed = false;
        Tweens.To(probe, static p => p.Value, static (p, v) => { p.Value = v; Tweens.Kill(p); }, 1f, 0.25f)
            .OnComplete(() => completed = true);

        // One frame covers the whole duration, so the setter writes the end value and kills its
        // tween in the same step that would otherwise complete it.
        Tweens.Update(1f, 1f);

        Assert.Equal(1f, probe.Value);
        Assert.False(completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void AStaleHandleDoesNotSteerThePooledTweensNextLife()
    {
        var first = new Probe();
        var second = new Probe();
        var old = Fade(first, 1f, 0.25f);
        Run(0.25f);  // completes and goes back to the pool

        var current = Fade(second, 1f, 1f);  // most likely the same pooled object
        // The old handle must be recognised as outdated; otherwise these calls would kill or pause
        // the tween on second.
        old.Kill();
        old.Pause();
        Run(0.5f);

        Assert.False(old.IsActive);
        Assert.True(current.IsPlaying);
        Assert.Equal(0.5f, second.Value, 4);
        default(Tween).Kill();  // a field that never held a tween
    }

    [Fact]
    public void AThrowingSetterIsLoggedAndStopsOnlyItsTween()
    {
        var probe = new Probe();
        var broken = Tweens.To(probe, static p => p.Value, static (_, _) => throw new InvalidOperationException("boom"), 1f, 1f);
        var fine = Fade(probe, 1f, 1f);

        // Four frames run but one error is expected, since the tween is dropped at its first
        // throw.
        var errors = LinesLogged(LogLevel.Error, () => Run(0.5f));

        Assert.False(broken.IsActive);
        Assert.True(fine.IsPlaying);
        Assert.Contains("boom", Assert.Single(errors));
    }
}
