namespace Quillmere.Engine.Tweening;

/// <summary>
/// A handle on a running tween or sequence. Tweens are pooled, so once a tween is killed (or completes
/// and kills itself) its handle goes stale: every call on it does nothing and <see cref="IsActive"/> is
/// false, even after the pooled object plays another animation. <c>default</c> is a stale handle, so a
/// field that never held a tween can be killed safely.
/// Options return the handle for chaining; set them in the frame the tween is made.
/// Tweens inside a sequence are steered by the sequence: play controls and kills on them do nothing.
/// </summary>
public readonly struct Tween
{
    readonly TweenCore? core;
    readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    internal TweenCore? Core => core is not null && core.Version == version ? core : null;

    // The live core when the handle may steer it, i.e. it is not inside a sequence.
    TweenCore? Steerable => Core is { Parent: null } live ? live : null;

    /// <summary>Not killed yet (a completed tween with auto-kill off stays active).</summary>
    public bool IsActive => Core is not null;

    /// <summary>Running (its delay included), neither paused, completed nor killed.</summary>
    public bool IsPlaying => Core?.IsPlaying ?? false;

    /// <summary>Seconds played after the delay, loops included (endless loops count within the last two).</summary>
    public float Elapsed => Core?.Elapsed ?? 0f;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => Core?.Duration ?? 0f;

    public Tween SetEase(Ease ease) => With(static (c, e) => c.Ease = e, ease);

    public Tween SetDelay(float seconds) => With(static (c, s) => c.Delay = Math.Max(0f, s), seconds);

    /// <summary><paramref name="count"/> plays in all; -1 loops without end (inside a sequence: once).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) => With(static (c, loops) =>
    {
        c.Loops = loops.count < 0 ? -1 : Math.Max(1, loops.count);
        c.LoopType = loops.type;
    }, (count, type));

    /// <summary>Runs once when the tween reaches its end (not when killed without completing).</summary>
    public Tween OnComplete(Action callback) => With(static (c, a) => c.Completed = a, callback);

    /// <summary>The end value is an offset from the value at the start.</summary>
    public Tween SetRelative(bool relative = true) => With(static (c, r) => c.Relative = r, relative);

    /// <summary>
    /// Plays from the given value to the target's current one, and shows the given value at once.
    /// Value tweens only; call it after <see cref="SetRelative"/>.
    /// </summary>
    public Tween From() => With(static (c, _) => c.From(), 0);

    /// <summary>Follows real time, not the game's scaled time.</summary>
    public Tween SetUpdate(bool unscaled) => With(static (c, u) => c.Unscaled = u, unscaled);

    /// <summary>A tag that <see cref="Tweens.Kill"/> also matches.</summary>
    public Tween SetId(object id) => With(static (c, i) => c.Id = i, id);

    /// <summary>The object <see cref="Tweens.Kill"/> matches; its death stops the tween.</summary>
    public Tween SetTarget(object target) => With(static (c, t) => c.Target = t, target);

    /// <summary>With auto-kill off a completed tween stays active so it can be restarted or rewound.</summary>
    public Tween SetAutoKill(bool autoKill) => With(static (c, a) => c.AutoKill = a, autoKill);

    public Tween Pause() => Steer(static c => c.Pause());

    /// <summary>Resumes forward from where it is.</summary>
    public Tween Play() => Steer(static c => c.Play());

    /// <summary>Back to the start, delay included, and playing.</summary>
    public Tween Restart() => Steer(static c => c.Restart());

    /// <summary>Plays back from what is shown to the start at normal speed, then pauses there.</summary>
    public Tween SmoothRewind() => Steer(static c => c.SmoothRewind());

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false) => Steerable?.Kill(complete);

    Tween With<TArg>(Action<TweenCore, TArg> set, TArg arg)
    {
        if (Core is { } live)
            set(live, arg);
        return this;
    }

    Tween Steer(Action<TweenCore> action)
    {
        if (Steerable is { } live)
            action(live);
        return this;
    }
}
