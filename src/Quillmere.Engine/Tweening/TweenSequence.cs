namespace Quillmere.Engine.Tweening;

/// <summary>
/// Builds a sequence: tweens and callbacks on one timeline. Options and play controls are on the
/// <see cref="Tween"/> the sequence converts to (<see cref="AsTween"/>). The sequence's own ease
/// (Linear unless set) bends its whole timeline. Set each child's options before adding it.
/// </summary>
public readonly struct TweenSequence
{
    readonly Tween handle;

    internal TweenSequence(SequenceCore core) => handle = new Tween(core);

    SequenceCore? Core => handle.Core as SequenceCore;

    public Tween AsTween() => handle;

    public static implicit operator Tween(TweenSequence sequence) => sequence.handle;

    /// <summary>Adds the tween after everything placed so far.</summary>
    public TweenSequence Append(Tween tween) => Add(tween, static (s, c, _) => s.Append(c), 0f);

    /// <summary>Adds the tween at the start of the last tween, interval or callback placed.</summary>
    public TweenSequence Join(Tween tween) => Add(tween, static (s, c, _) => s.Join(c), 0f);

    /// <summary>Adds the tween at <paramref name="atTime"/> seconds into the sequence.</summary>
    public TweenSequence Insert(float atTime, Tween tween) => Add(tween, static (s, c, at) => s.Insert(at, c), atTime);

    public TweenSequence AppendInterval(float seconds)
    {
        Core?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Delays everything placed so far by <paramref name="seconds"/>.</summary>
    public TweenSequence PrependInterval(float seconds)
    {
        Core?.PrependInterval(seconds);
        return this;
    }

    public TweenSequence AppendCallback(Action callback)
    {
        if (Core is { } core)
            core.InsertCallback(core.Duration, callback);
        return this;
    }

    public TweenSequence InsertCallback(float atTime, Action callback)
    {
        Core?.InsertCallback(atTime, callback);
        return this;
    }

    TweenSequence Add(Tween tween, Action<SequenceCore, TweenCore, float> place, float atTime)
    {
        if (Core is { } sequence && tween.Core is { } child)
            place(sequence, child, atTime);
        return this;
    }
}
