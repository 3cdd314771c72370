/*
 * Create rents a pooled core and stores the goal, StartUp reads the current value and fixes both
 * ends, and ApplyEased writes the blend between them until Recycle returns the core to its pool.
 */
namespace Quillmere.Engine.Tweening;

/// <summary>Blends a value from the target's current one to an end value (or back, with From).</summary>
internal sealed class ValueTweenCore<TValue, TMath, TContext> : BoundTweenCore<TValue, TContext>
    where TMath : ITweenMath<TValue>
{
    TValue goal = default!;
    TValue start = default!;
    TValue end = default!;
    bool from;

    internal static ValueTweenCore<TValue, TMath, TContext> Create(object? target, TContext context,
        Func<TContext, TValue> getter, Action<TContext, TValue> setter, TValue goal, float duration)
    {
        var core = TweenPool<ValueTweenCore<TValue, TMath, TContext>>.Rent();
        core.goal = goal;
        // Recycle leaves this flag as it was, so a reused core must clear it here.
        core.from = false;
        core.Bind(target, context, getter, setter, duration);
        return core;
    }

    protected override void StartUp()
    {
        var current = Getter(Context);
        // From 10 with a relative goal of 5, other is 15: the tween runs 10 to 15, or 15 to 10
        // when from is set.
        var other = Relative ? TMath.Add(current, goal) : goal;
        (start, end) = from ? (other, current) : (current, other);
    }

    protected override bool AcceptFrom()
    {
        from = true;
        return true;
    }

    protected override void ApplyEased(float eased) => Setter(Context, TMath.Lerp(start, end, eased));

    internal override void Recycle()
    {
        goal = start = end = default!;
        Unbind();
        // Comes last, because a core on the free stack can be rented again.
        TweenPool<ValueTweenCore<TValue, TMath, TContext>>.Return(this);
    }
}
