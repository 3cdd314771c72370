using Quillmere.Engine.Core;

namespace Quillmere.Engine.Sequences;

/// <summary>What a timed sequence can wait for. <c>yield return null</c> waits for the next frame.</summary>
public abstract class WaitInstruction
{
    /// <summary>Called on the frame the sequence yields this instruction.</summary>
    internal virtual void Begin() { }

    /// <summary>Polled once per frame after Update; false lets the sequence go on.</summary>
    internal abstract bool KeepWaiting();
}

public static class Wait
{
    /// <summary>Waits until the end of the frame, after everything was drawn.</summary>
    public static WaitInstruction EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Waits a number of whole frames (1 resumes on the next frame).</summary>
    public static WaitInstruction Frames(int count) => new FramesWait(count);

    /// <summary>Waits scaled engine seconds.</summary>
    public static WaitInstruction Seconds(float seconds) => new SecondsWait(seconds, realtime: false);

    /// <summary>Waits real seconds, whatever the time scale.</summary>
    public static WaitInstruction SecondsRealtime(float seconds) => new SecondsWait(seconds, realtime: true);

    /// <summary>Polls a condition every <paramref name="interval"/> real seconds (0: every frame) until it holds.</summary>
    public static WaitInstruction Until(Func<bool> condition, float interval = 0f) => new UntilWait(condition, interval);

    /// <summary>Waits for a task to finish (run to completion, faulted or cancelled).</summary>
    public static WaitInstruction Task(Task task) => new TaskWait(task);

    sealed class EndOfFrameWait : WaitInstruction
    {
        internal override bool KeepWaiting() => false;
    }

    sealed class FramesWait(int count) : WaitInstruction
    {
        int resumeFrame;
        internal override void Begin() => resumeFrame = Time.FrameCount + Math.Max(1, count);
        internal override bool KeepWaiting() => Time.FrameCount < resumeFrame;
    }

    sealed class SecondsWait(float seconds, bool realtime) : WaitInstruction
    {
        double until;
        double Now => realtime ? Time.RealtimeSinceStartup : Time.TimeSinceStart;
        internal override void Begin() => until = Now + seconds;
        internal override bool KeepWaiting() => Now < until;
    }

    sealed class UntilWait(Func<bool> condition, float interval) : WaitInstruction
    {
        double nextPoll;

        internal override void Begin() => nextPoll = Time.RealtimeSinceStartup;

        internal override bool KeepWaiting()
        {
            if (Time.RealtimeSinceStartup < nextPoll)
                return true;
            nextPoll = Time.RealtimeSinceStartup + interval;
            return !condition();
        }
    }

    sealed class TaskWait(Task task) : WaitInstruction
    {
        internal override bool KeepWaiting() => !task.IsCompleted;
    }
}
