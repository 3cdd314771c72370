using System.Collections;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Sequences;

/// <summary>A running timed sequence: an iterator stepped by the frame loop, owned by a component.</summary>
public sealed class Sequence
{
    readonly Stack<IEnumerator> stack = new();

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal WaitInstruction? Waiting { get; set; }

    /// <summary>The frame of the last step, so a sequence never runs twice in one frame.</summary>
    internal int LastStepFrame { get; private set; } = -1;

    public void Stop() => IsRunning = false;

    /// <summary>Advances the iterator to its next wait; nested iterators run to their end first.</summary>
    internal void Step()
    {
        LastStepFrame = Time.FrameCount;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Timed sequence on '{Owner.Name}' ({Owner.GetType().Name}) failed: {e}");
                IsRunning = false;
                return;
            }
            if (!more)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case WaitInstruction wait:
                    Waiting = wait;
                    wait.Begin();
                    return;
                default:
                    Waiting = null;
                    return;
            }
        }
        IsRunning = false;
    }
}
