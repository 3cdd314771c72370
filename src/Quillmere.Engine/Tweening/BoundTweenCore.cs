namespace Quillmere.Engine.Tweening;

/// <summary>
/// A tween that reads and writes one value through a getter and setter on a context object. The context
/// lets callers pass cached static lambdas, so creating a tween allocates no closure.
/// </summary>
internal abstract class BoundTweenCore<TValue, TContext> : TweenCore
{
    protected TContext Context = default!;
    protected Func<TContext, TValue> Getter = null!;
    protected Action<TContext, TValue> Setter = null!;

    protected void Bind(object? target, TContext context, Func<TContext, TValue> getter,
        Action<TContext, TValue> setter, float duration)
    {
        Context = context;
        Getter = getter;
        Setter = setter;
        Begin(target, duration, Tweens.DefaultEase);
    }

    protected void Unbind()
    {
        Context = default!;
        Getter = null!;
        Setter = null!;
        ClearReferences();
    }
}
