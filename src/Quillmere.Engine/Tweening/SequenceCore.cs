/*
 * Runs child tweens and callbacks from one clock. Insert, Append and Join adopt a tween and store
 * it with its start time, and Place stretches Duration to cover it. The inherited timing turns
 * frames into eased progress, ApplyEased turns that into a timeline position, and SeekTimeline
 * compares it with the position shown before to choose which children to seek and which callbacks
 * to fire. Kills and recycling pass down to the children, nested sequences included.
 */
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline. The sequence owns its children: it seeks them to its own
/// (eased) time each frame and kills and recycles them with itself.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    readonly struct Entry(float start, TweenCore? tween, Action? callback)
    {
        public float Start { get; } = start;
        public TweenCore? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        /// <summary>
        /// Read live from the child, while Duration takes it in once, in Place.
        /// </summary>
        public float End => Start + (Tween?.Span ?? 0f);
    }

    readonly List<Entry> entries = [];
    float lastPlaced;
    // Timeline position shown last; below zero before the first frame, so callbacks at 0 fire.
    float shownTime;

    internal static SequenceCore Create()
    {
        var core = TweenPool<SequenceCore>.Rent();
        core.lastPlaced = 0f;
        core.shownTime = -1f;
        core.Begin(null, 0f, Ease.Linear);
        return core;
    }

    internal void Insert(float at, TweenCore tween)
    {
        // The outermost enclosing sequence has no Parent, so the first test misses it; nesting it
        // here would make seeks and kills recurse without end.
        if (tween.Parent != null || IsSelfOrEnclosing(tween))
        {
            Log.Warning("A tween can sit in only one sequence, and a sequence not in itself; it was left out.");
            return;
        }
        tween.AdoptInto(this);
        Place(new Entry(Math.Max(0f, at), tween, null));
    }

    internal void Append(TweenCore tween) => Insert(Duration, tween);

    internal void Join(TweenCore tween) => Insert(lastPlaced, tween);

    internal void InsertCallback(float at, Action callback) => Place(new Entry(Math.Max(0f, at), null, callback));

    internal void AppendInterval(float interval)
    {
        // After 2 seconds of content, an interval of 1 makes Join start at 2 and Append at 3.
        lastPlaced = Duration;
        Duration += Math.Max(0f, interval);
    }

    internal void PrependInterval(float interval)
    {
        interval = Math.Max(0f, interval);
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            entries[i] = new Entry(entry.Start + interval, entry.Tween, entry.Callback);
        }
        lastPlaced += interval;
        Duration += interval;
    }

    bool IsSelfOrEnclosing(TweenCore tween)
    {
        for (TweenCore? level = this; level != null; level = level.Parent)
        {
            if (ReferenceEquals(level, tween))
                return true;
        }
        return false;
    }

    void Place(Entry entry)
    {
        entries.Add(entry);
        lastPlaced = entry.Start;
        Duration = Math.Max(Duration, entry.End);
    }

    /// <summary>
    /// The clamp holds the timeline at its ends when an ease overshoots.
    /// </summary>
    protected override void ApplyEased(float eased) => SeekTimeline(Math.Clamp(eased * Duration, 0f, Duration));

    protected override void OnLoopRestart()
    {
        SeekTimeline(0f);
        // Back below zero, or callbacks at 0 would not count as passed in the next loop.
        shownTime = -1f;
    }

    // Forward, children play in placement order and callbacks passed fire; backward, children are put
    // back in reverse order so the earliest start value wins, and callbacks stay silent.
    void SeekTimeline(float time)
    {
        float last = shownTime;
        shownTime = time;
        bool forward = time >= last;
        int count = entries.Count;
        // A setter or callback may kill the sequence midway; the remaining entries are then
        // skipped.
        for (int n = 0; n < count && !IsKilled; n++)
        {
            var entry = entries[forward ? n : count - 1 - n];
            if (entry.Tween is { } tween)
            {
                // Testing the last position too gives a child one final seek past its end. For a
                // child from 1 to 2, going from 1.9 to 2.3 seeks it to 1.3, which it caps at its
                // own total; the next forward frame skips it.
                bool touched = forward
                    ? time >= entry.Start && last < entry.End
                    : time < entry.End && last > entry.Start;
                if (touched)
                    tween.SeekInSequence(Math.Max(0f, time - entry.Start));
            }
            else if (forward && last < entry.Start && entry.Start <= time)
                entry.Callback!.Invoke();
        }
    }

    internal override bool Matches(object targetOrId)
    {
        if (base.Matches(targetOrId))
            return true;
        foreach (var entry in entries)
        {
            if (entry.Tween?.Matches(targetOrId) == true)
                return true;
        }
        return false;
    }

    internal override bool HasDeadTarget()
    {
        if (base.HasDeadTarget())
            return true;
        foreach (var entry in entries)
        {
            if (entry.Tween?.HasDeadTarget() == true)
                return true;
        }
        return false;
    }

    protected override void MarkKilled()
    {
        base.MarkKilled();
        // Raises each child's Version too, so handles on them go stale.
        foreach (var entry in entries)
            entry.Tween?.KillAsChild();
    }

    internal override void Recycle()
    {
        foreach (var entry in entries)
            entry.Tween?.Recycle();
        entries.Clear();
        ClearReferences();
        TweenPool<SequenceCore>.Return(this);
    }
}
