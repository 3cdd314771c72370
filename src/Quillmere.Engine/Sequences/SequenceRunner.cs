using System.Collections;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Sequences;

/// <summary>Steps every timed sequence once per frame, after Update, and the end-of-frame waits after drawing.</summary>
internal static class SequenceRunner
{
    static readonly List<Sequence> running = [];
    static readonly List<Sequence> batch = [];

    internal static Sequence Start(Component owner, IEnumerator routine)
    {
        if (!owner.IsActiveAndEnabled)
            throw new InvalidOperationException($"Cannot start a timed sequence on inactive {owner}");
        var sequence = new Sequence(owner, routine);
        // The first step runs at once, up to the first wait, as the caller expects.
        sequence.Step();
        if (sequence.IsRunning)
            running.Add(sequence);
        return sequence;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var s in running)
            if (s.Owner == owner)
                s.Stop();
    }

    /// <summary>Resumes sequences whose wait is over (end-of-frame waits excepted).</summary>
    internal static void RunFrame() => Run(endOfFrame: false);

    internal static void RunEndOfFrame() => Run(endOfFrame: true);

    static void Run(bool endOfFrame)
    {
        batch.Clear();
        batch.AddRange(running);
        foreach (var s in batch)
        {
            if (!s.IsRunning)
                continue;
            bool isEndOfFrameWait = s.Waiting == Wait.EndOfFrame;
            if (isEndOfFrameWait != endOfFrame || (!endOfFrame && s.LastStepFrame == Time.FrameCount))
                continue;
            if (s.Waiting != null && s.Waiting.KeepWaiting())
                continue;
            s.Step();
        }
        batch.Clear();
        running.RemoveAll(static s => !s.IsRunning);
    }

    internal static int Count => running.Count;

    internal static void Reset() => running.Clear();
}
