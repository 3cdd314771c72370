/*
 * Drives sequences, which are iterators started on a component, by stepping a headless loop and
 * comparing what they left in marks with the frames or the order expected. Frames last a fixed 0.1
 * s, so waits turn into exact frame numbers. The last two tests also post work to the loop from
 * other threads. xUnit builds a new instance for each test, so host, owner and marks start fresh.
 */
using System.Collections;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;

namespace Quillmere.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class SequenceTests : IDisposable
{
    readonly HeadlessHost host = new(frameSeconds: 0.1f);
    /// <summary>
    /// Field initialisers run from top to bottom, so the host is up before this node is made.
    /// </summary>
    readonly Owner owner = new Node("owner").AddComponent<Owner>();
    readonly List<int> marks = [];

    public void Dispose() => host.Dispose();

    sealed class Owner : Component { }

    /// <summary>
    /// Records the frame it starts on and the frame it resumes on, so the two marks show how long
    /// the wait held it.
    /// </summary>
    IEnumerator Mark(WaitInstruction? wait)
    {
        marks.Add(Time.FrameCount);
        yield return wait;
        marks.Add(Time.FrameCount);
    }

    /// <summary>
    /// Counted from a start on frame 1: null resumes one frame on, at 2; three frames give 1 + 3 =
    /// 4; 0.35 s needs four frames of 0.1 s, so 1 + 4 = 5.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        { "null", 2 },
        { "frames3", 4 },
        { "seconds0.35", 5 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void ResumesOnTheRightFrame(string kind, int expectedFrame)
    {
        host.Step(); // frame 1
        WaitInstruction? wait = kind switch
        {
            "frames3" => Wait.Frames(3),
            "seconds0.35" => Wait.Seconds(0.35f),
            _ => null,
        };
        owner.StartSequence(Mark(wait));
        host.Step(10);
        // The first mark is 1 because StartSequence runs the iterator to its first yield at once,
        // before the next step.
        Assert.Equal([1, expectedFrame], marks);
    }

    [Fact]
    public void APolledConditionIsCheckedOnlyAtItsInterval()
    {
        int polls = 0;
        bool ready = false;
        IEnumerator Run()
        {
            yield return Wait.Until(() => { polls++; return ready; }, 0.5f);
            marks.Add(Time.FrameCount);
        }
        owner.StartSequence(Run());
        host.Step(10); // one second: polls at 0, 0.5 and 1.0
        Assert.InRange(polls, 2, 3);
        ready = true;
        // Another 0.6 s is longer than the 0.5 s interval, so a poll is sure to see ready as true.
        host.Step(6);
        Assert.Single(marks);
    }

    [Fact]
    public void NestedIteratorsRunToTheirEndFirst()
    {
        IEnumerator Inner()
        {
            marks.Add(1);
            yield return null;
            marks.Add(2);
        }
        IEnumerator Outer()
        {
            yield return Inner();
            marks.Add(3);
        }
        owner.StartSequence(Outer());
        host.Step(3);
        Assert.Equal([1, 2, 3], marks);
    }

    [Fact]
    public void ASequenceEndsWithItsOwnerAndCanBeStopped()
    {
        IEnumerator Forever()
        {
            while (true)
            {
                marks.Add(Time.FrameCount);
                yield return null;
            }
        }
        var stopped = owner.StartSequence(Forever());
        var other = new Node("other").AddComponent<Owner>();
        other.StartSequence(Forever());
        host.Step(2);
        stopped.Stop();
        other.Node.Destroy();
        int count = marks.Count;
        host.Step(3);
        Assert.Equal(count, marks.Count);
        Assert.False(stopped.IsRunning);
    }

    [Fact]
    public async Task ATaskWaitResumesAfterTheTaskAndPostedWorkRunsOnTheLoop()
    {
        var source = new TaskCompletionSource();
        IEnumerator Run()
        {
            yield return Wait.Task(source.Task);
            marks.Add(Time.FrameCount);
        }
        owner.StartSequence(Run());
        host.Step(2);
        Assert.Empty(marks);
        // Awaited, so the post is queued before the task completes. Both then meet in frame 3,
        // where -1 ahead of 3 shows posted work running before the waiting sequence resumes.
        await Task.Run(() => MainThread.Post(() => marks.Add(-1)));
        source.SetResult();
        host.Step();
        Assert.Equal([-1, 3], marks);
    }

    [Fact]
    public async Task WorkPostedForARunOfTheLoopThatHasEndedIsDropped()
    {
        // The session number ties posted work to one run of the loop. Marks 1 and 2 carry the old
        // number and are dropped, whether queued before or after the new host starts; only 3
        // carries the current one.
        int started = MainThread.Session;
        MainThread.Post(started, () => marks.Add(1)); // still queued when the run ends
        using (var next = new HeadlessHost(frameSeconds: 0.1f))
        {
            // A worker of the ended run that finishes now, and one of the new run.
            await Task.Run(() => MainThread.Post(started, () => marks.Add(2)));
            int current = MainThread.Session;
            await Task.Run(() => MainThread.Post(current, () => marks.Add(3)));
            next.Step(2);
        }
        Assert.Equal([3], marks);
    }
}
