namespace Quillmere.Engine.Tweening;

/// <summary>
/// The timing every tween and sequence shares: delay, loops, ease, play direction and completion.
/// Cores are pooled and reused once killed; callers reach them through a <see cref="Tween"/> handle,
/// whose version check keeps a stale handle from steering the core's next life.
/// </summary>
internal abstract class TweenCore
{
    internal int Version;
    internal bool IsKilled;
    internal SequenceCore? Parent;

    internal object? Target;
    internal object? Id;
    internal Ease Ease;
    internal float Delay;
    internal float Duration;
    internal int Loops;
    internal LoopType LoopType;
    internal bool AutoKill;
    internal bool Unscaled;
    internal bool Relative;
    internal Action? Completed;

    internal bool IsPlaying;
    bool rewinding;
    bool started;
    bool completed;
    float delayElapsed;
    float position;
    int appliedLoop;

    internal bool IsInfinite => Loops < 0;

    /// <summary>Played time after the delay, loops included (endless loops count within the last two).</summary>
    internal float Elapsed => position;

    /// <summary>Time this core takes inside a sequence: its delay and every loop.</summary>
    internal float Span => Delay + Duration * Math.Max(Loops, 1);

    float Total => Duration * Loops;

    protected void Begin(object? target, float duration, Ease ease)
    {
        Target = target;
        Id = null;
        Ease = ease;
        Delay = 0f;
        Duration = Math.Max(0f, duration);
        Loops = 1;
        LoopType = LoopType.Restart;
        AutoKill = true;
        Unscaled = false;
        Relative = false;
        Completed = null;
        Parent = null;
        IsKilled = false;
        IsPlaying = true;
        rewinding = false;
        started = false;
        completed = false;
        delayElapsed = 0f;
        position = 0f;
        appliedLoop = 0;
        Tweens.Register(this);
    }

    /// <summary>Reads start values from the target; runs once, when the tween first plays.</summary>
    protected virtual void StartUp() { }

    /// <summary>Shows the state at eased progress <paramref name="eased"/> (0 = start, 1 = end).</summary>
    protected abstract void ApplyEased(float eased);

    /// <summary>A restart loop begins again; sequences put their children back to the start.</summary>
    protected virtual void OnLoopRestart() { }

    /// <summary>Whether this kind can play from a given value to the target's current one.</summary>
    protected virtual bool AcceptFrom() => false;

    /// <summary>Drops references held for the caller and hands the core back to its pool.</summary>
    internal abstract void Recycle();

    internal virtual bool Matches(object targetOrId) =>
        ReferenceEquals(Target, targetOrId) || Equals(Id, targetOrId);

    internal virtual bool HasDeadTarget() => Target is ITweenTarget { IsTweenTargetAlive: false };

    protected void ClearReferences()
    {
        Target = null;
        Id = null;
        Completed = null;
        // Parent stays set until the core is reused, so the registry never takes a pooled child
        // for a top-level tween.
    }

    /// <summary>One frame of a top-level tween.</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsPlaying)
            return;
        if (rewinding)
        {
            position = Math.Max(0f, position - deltaTime);
            appliedLoop = 0;
            ApplyLocal(0, position);
            if (position == 0f)
                IsPlaying = rewinding = false;
            return;
        }
        if (delayElapsed < Delay)
        {
            delayElapsed += deltaTime;
            if (delayElapsed < Delay)
                return;
            deltaTime = delayElapsed - Delay;
            delayElapsed = Delay;
        }
        EnsureStarted();
        position += deltaTime;
        if (IsInfinite)
        {
            // Keep the clock small (and precise) on endless loops; two loops keep the yoyo direction.
            float cycle = 2f * Duration;
            if (cycle > 0f && position >= cycle)
            {
                int cycles = (int)(position / cycle);
                position -= cycles * cycle;
                appliedLoop -= 2 * cycles;
            }
        }
        else if (position >= Total)
        {
            position = Total;
            ApplyAt(position);
            Finish();
            return;
        }
        ApplyAt(position);
    }

    /// <summary>Shows the state <paramref name="time"/> seconds after this child's place in its sequence.</summary>
    internal void SeekInSequence(float time)
    {
        float played = time - Delay;
        if (played < 0f)
        {
            completed = false;
            if (started)
                ApplyAt(0f);
            return;
        }
        EnsureStarted();
        played = Math.Min(played, Total);
        ApplyAt(played);
        if (played < Total)
            completed = false;
        else if (!completed)
        {
            completed = true;
            Completed?.Invoke();
        }
    }

    internal void From()
    {
        if (started || !AcceptFrom())
            return;
        EnsureStarted();
        ApplyLocal(0, 0f);
    }

    internal void Pause() => IsPlaying = false;

    internal void Play()
    {
        rewinding = false;
        if (!completed)
            IsPlaying = true;
    }

    internal void Restart()
    {
        delayElapsed = 0f;
        position = 0f;
        appliedLoop = 0;
        completed = false;
        rewinding = false;
        IsPlaying = true;
        if (!started)
            return;
        ApplyLocal(0, 0f);
        OnLoopRestart();
    }

    /// <summary>
    /// Plays back from what is shown now to the start at normal speed, then pauses there. Only the loop
    /// on screen is played back, so an endless pulse settles at once instead of unwinding every loop.
    /// </summary>
    internal void SmoothRewind()
    {
        if (!started)
        {
            IsPlaying = false;
            delayElapsed = 0f;
            return;
        }
        int loop = LoopAt(position, out float local);
        position = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? Duration - local : local;
        appliedLoop = 0;
        completed = false;
        rewinding = true;
        IsPlaying = true;
    }

    internal void Kill(bool complete)
    {
        if (IsKilled)
            return;
        if (complete)
            Complete();
        if (IsKilled)
            return;
        MarkKilled();
        Tweens.Unlist();
    }

    /// <summary>Ends a nested core's life along with its sequence's.</summary>
    internal void KillAsChild() => MarkKilled();

    protected virtual void MarkKilled()
    {
        IsKilled = true;
        IsPlaying = false;
        Version++;
    }

    /// <summary>Hands this core to a sequence, which drives it from now on.</summary>
    internal void AdoptInto(SequenceCore parent)
    {
        Parent = parent;
        if (IsInfinite)
            Loops = 1;
        Tweens.Unlist();
    }

    void Complete()
    {
        if (completed)
            return;
        EnsureStarted();
        if (IsInfinite)
            ApplyLocal(0, Duration);
        else
        {
            position = Total;
            ApplyAt(position);
        }
        Finish();
    }

    void Finish()
    {
        // A setter may have killed this tween on its last frame: a killed tween never completes.
        if (IsKilled)
            return;
        completed = true;
        IsPlaying = false;
        Completed?.Invoke();
        // The callback may have restarted or killed this tween.
        if (AutoKill && completed && !IsKilled)
            Kill(complete: false);
    }

    void EnsureStarted()
    {
        if (started)
            return;
        started = true;
        StartUp();
    }

    void ApplyAt(float played)
    {
        int loop = LoopAt(played, out float local);
        if (loop > appliedLoop)
        {
            // Show the end of the loop left behind before the next one begins.
            ApplyLocal(appliedLoop, Duration);
            if (LoopType == LoopType.Restart)
                OnLoopRestart();
        }
        appliedLoop = loop;
        ApplyLocal(loop, local);
    }

    int LoopAt(float played, out float local)
    {
        if (Duration <= 0f || (!IsInfinite && played >= Total))
        {
            local = Duration;
            return IsInfinite ? 0 : Loops - 1;
        }
        int loop = (int)(played / Duration);
        local = played - loop * Duration;
        return loop;
    }

    void ApplyLocal(int loop, float local)
    {
        float t = Duration > 0f ? local / Duration : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            t = 1f - t;
        ApplyEased(Eases.Evaluate(Ease, t));
    }
}
