/*
 * Tests sequences, which place tweens, intervals, callbacks and other sequences on one timeline
 * and then act as a single tween through AsTween. Many tests record callback names in the events
 * list through Note and compare their order. Run advances in frames of 0.125 s, and Fade and Move
 * are linear, so the expected values follow from the position on the timeline.
 */
using Quillmere.Engine.Core;
using System.Numerics;
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Tests.Tweening;

public class SequenceTests : TweenTestBase
{
    readonly List<string> events = [];

    /// <summary>
    /// Returns an action that records the name when it is called, not when the sequence is built.
    /// </summary>
    Action Note(string name) => () => events.Add(name);

    [Fact]
    public void PlacesTweensCallbacksAndIntervalsOnOneTimeline()
    {
        var a = new Probe();
        var b = new Probe();
        var c = new Probe();
        var d = new Probe();
        var sequence = Tweens.Sequence()
            .AppendCallback(Note("start"))
            .Append(Fade(a, 1f, 1f).OnComplete(Note("a")))        // 0 .. 1
            .Join(Fade(b, 1f, 0.5f).OnComplete(Note("b")))        // 0 .. 0.5
            .AppendInterval(0.5f)                                 // 1 .. 1.5
            .Append(Fade(c, 1f, 1f).OnComplete(Note("c")))        // 1.5 .. 2.5
            .Insert(0.25f, Fade(d, 1f, 0.5f).OnComplete(Note("d"))) // 0.25 .. 0.75
            .InsertCallback(1.25f, Note("interval"))
            .AppendCallback(Note("end"));
        sequence.AsTween().OnComplete(Note("sequence"));
        // The end of c sets the length: 1 + 0.5 + 1. Joined and inserted tweens end earlier and
        // add nothing.
        Assert.Equal(2.5f, sequence.AsTween().Duration);

        Run(0.5f);
        // At 0.5 s, d has played 0.25 s of its 0.5 s, and c hasn't started.
        Assert.Equal((0.5f, 1f, 0f, 0.5f), (a.Value, b.Value, c.Value, d.Value));
        Run(1.5f);
        Assert.Equal((1f, 1f, 0.5f, 1f), (a.Value, b.Value, c.Value, d.Value));
        Run(1f);

        // Ordered by time on the timeline, not by the order of the calls: b at 0.5, d at 0.75, a
        // at 1. At 2.5 s c and the end callback coincide, and the child completes first; the
        // sequence's own OnComplete comes last.
        Assert.Equal(["start", "b", "d", "a", "interval", "c", "end", "sequence"], events);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void EachMoveStartsWhereThePreviousOneEnded()
    {
        var piece = new Probe();
        var p1 = new Vector3(0f, 2f, 0f);
        var p2 = new Vector3(4f, 2f, 0f);
        var p3 = new Vector3(4f, 0f, 0f);
        Tweens.Sequence()
            .Append(Move(piece, p1, 0.5f))
            .Append(Move(piece, p2, 0.5f))
            .Append(Move(piece, p3, 0.5f));

        // Halfway through the second move. The moves were all created with the piece at the
        // origin, so x = 2 and y = 2 show that p2's move read its start when its turn came.
        Run(0.75f);
        Assert.Equal(new Vector3(2f, 2f, 0f), piece.Position);
        Run(0.75f);
        Assert.Equal(p3, piece.Position);
    }

    [Fact]
    public void PrependIntervalDelaysEverythingPlaced()
    {
        var probe = new Probe();
        Tweens.Sequence().Append(Fade(probe, 1f, 1f)).PrependInterval(0.5f).AppendCallback(Note("end"));

        // The fade now runs from 0.5 to 1.5 s and the callback moves along with it.
        Run(1f);
        Assert.Equal(0.5f, probe.Value, 4);
        Run(0.5f);
        Assert.Equal(["end"], events);
    }

    [Fact]
    public void TheSequenceEaseBendsTheWholeTimeline()
    {
        var a = new Probe();
        var b = new Probe();
        Tweens.Sequence().Append(Fade(a, 1f, 1f)).Append(Fade(b, 1f, 1f)).AsTween().SetEase(Ease.InQuart);

        Run(1f);  // eased timeline: 2 s × 0.5⁴ = 0.125 s

        Assert.Equal(0.125f, a.Value, 4);
        Assert.Equal(0f, b.Value);
    }

    [Fact]
    public void YoyoSequencePulsesAndRewindsSmoothlyToItsStart()
    {
        var badge = new Probe { Value = 1f };
        var pulse = Tweens.Sequence().Append(Fade(badge, 2f, 0.5f)).AsTween()
            .SetLoops(-1, LoopType.Yoyo).SetAutoKill(false);

        // Up to 2 in 0.5 s, then 0.25 s back down, halfway to 1.
        Run(0.75f);
        Assert.Equal(1.5f, badge.Value, 4);  // on the way back
        // SmoothRewind sets a paused tween moving again: 0.125 s of a 0.5 s fade takes off 0.25.
        // The extra time in the next run is ignored once the start is reached.
        pulse.Pause().SmoothRewind();
        Run(0.125f);
        Assert.Equal(1.25f, badge.Value, 4);
        Run(1f);
        Assert.Equal(1f, badge.Value, 4);
        Assert.False(pulse.IsPlaying);

        pulse.Restart();
        Run(0.25f);
        Assert.Equal(1.5f, badge.Value, 4);
    }

    [Fact]
    public void RestartLoopsReplayChildrenAndCallbacksFromTheStart()
    {
        var probe = new Probe();
        Tweens.Sequence()
            .AppendCallback(Note("start"))
            .Append(Fade(probe, 1f, 0.5f))
            .AsTween().SetLoops(2);

        // The first loop takes 0.5 s, so the second is halfway and its start callback has fired
        // again.
        Run(0.75f);
        Assert.Equal(0.5f, probe.Value, 4);
        Run(0.5f);

        Assert.Equal(["start", "start"], events);
        Assert.Equal(1f, probe.Value, 4);
    }

    /// <summary>
    /// OutBack overshoots the end and OutBounce falls back on its way, so the eased time passes
    /// some moments more than once; even so each callback must be recorded exactly once.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutSine)]
    public void NestedSequencesReachTheirEndCallbacksUnderAnyEase(Ease ease)
    {
        var probe = new Probe();
        var inner = Tweens.Sequence().Append(Fade(probe, 1f, 0.5f)).AppendCallback(Note("inner end"));
        Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(inner)
            .AppendCallback(Note("outer end"))
            .AsTween().SetEase(ease).OnComplete(Note("complete"));

        Run(1f);

        Assert.Equal(1f, probe.Value);
        Assert.Equal(["inner end", "outer end", "complete"], events);
    }

    [Fact]
    public void ASequenceCannotHoldItselfOrItsOwnParent()
    {
        var outer = Tweens.Sequence().AppendInterval(1f);
        var inner = Tweens.Sequence().AppendInterval(1f);
        outer.Append(inner);

        // Both calls would close a loop: outer already holds inner, and inner can't hold itself.
        // Each is refused with a warning and still returns a sequence to chain on, leaving inner's
        // length at 1.
        var warnings = LinesLogged(LogLevel.Warning, () => inner.Append(outer).Append(inner));

        Assert.Equal(2, warnings.Count);
        Assert.Equal(1f, inner.AsTween().Duration);
        // Outer lasts 2 s, its own interval plus inner's, and must still finish normally.
        Run(2f);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void KillingTheSequenceFromItsOwnCallbackStopsIt()
    {
        var probe = new Probe();
        var sequence = Tweens.Sequence();
        // The callback falls exactly on the second frame, so the fade has written 0.25 before the
        // kill and nothing after it.
        sequence.Append(Fade(probe, 1f, 1f)).InsertCallback(0.25f, () => sequence.AsTween().Kill());

        Run(1f);

        Assert.Equal(0.25f, probe.Value, 4);
        Assert.False(sequence.AsTween().IsActive);
    }

    [Fact]
    public void ChildrenAreSteeredOnlyThroughTheirSequence()
    {
        var probe = new Probe();
        var child = Fade(probe, 1f, 1f);
        Tweens.Sequence().Append(child);

        // Once appended, a child's own handle has no control: neither call has an effect, and the
        // child stays active. ActiveCount is 1 because it counts the sequence and not its child.
        child.Kill();
        child.Pause();
        Run(0.5f);

        Assert.True(child.IsActive);
        Assert.Equal(0.5f, probe.Value, 4);
        Assert.Equal(1, Tweens.ActiveCount);
    }

    static Tween Move(Probe probe, Vector3 end, float duration) =>
        Tweens.To(probe, Probe.GetPosition, Probe.SetPosition, end, duration).SetEase(Ease.Linear);
}
