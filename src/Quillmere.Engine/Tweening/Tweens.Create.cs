using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Tweening;

// Making tweens. Each kind comes in two forms:
// - target-typed: the getter and setter take the target, so callers pass static lambdas that the
//   compiler caches, and making a tween allocates nothing once the pools are warm. Engine shortcuts
//   such as a node's move are one line on top of these, for example
//   Tweens.To(node, static n => n.LocalPosition, static (n, v) => n.LocalPosition = v, end, duration);
// - plain delegates, for one-off code where a closure is fine; target is only what Kill matches.
// Tweens start playing at once; a new tween reads its start value when it first plays (after its delay).
public static partial class Tweens
{
    public static Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter,
        float end, float duration) where TTarget : class =>
        Value<float, FloatMath, TTarget>(target, target, getter, setter, end, duration);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, int> getter, Action<TTarget, int> setter,
        int end, float duration) where TTarget : class =>
        Value<int, IntMath, TTarget>(target, target, getter, setter, end, duration);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter,
        Vector2 end, float duration) where TTarget : class =>
        Value<Vector2, Vector2Math, TTarget>(target, target, getter, setter, end, duration);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter,
        Vector3 end, float duration) where TTarget : class =>
        Value<Vector3, Vector3Math, TTarget>(target, target, getter, setter, end, duration);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter,
        Color end, float duration) where TTarget : class =>
        Value<Color, ColorMath, TTarget>(target, target, getter, setter, end, duration);

    public static Tween To(object? target, Func<float> getter, Action<float> setter, float end, float duration) =>
        Unbound<float, FloatMath>(target, getter, setter, end, duration);

    public static Tween To(object? target, Func<int> getter, Action<int> setter, int end, float duration) =>
        Unbound<int, IntMath>(target, getter, setter, end, duration);

    public static Tween To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Unbound<Vector2, Vector2Math>(target, getter, setter, end, duration);

    public static Tween To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Unbound<Vector3, Vector3Math>(target, getter, setter, end, duration);

    public static Tween To(object? target, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Unbound<Color, ColorMath>(target, getter, setter, end, duration);

    /// <summary>
    /// Types <paramref name="text"/> on from empty, writing the growing prefix through the setter
    /// (once per new character).
    /// </summary>
    public static Tween Text<TTarget>(TTarget target, Action<TTarget, string> setter, string text, float duration)
        where TTarget : class =>
        new(TextTweenCore<TTarget>.Create(target, target, setter, text, duration));

    public static Tween Text(object? target, Action<string> setter, string text, float duration) =>
        new(TextTweenCore<Action<string>>.Create(target, setter, static (set, s) => set(s), text, duration));

    /// <summary>
    /// Moves to <paramref name="end"/> in <paramref name="jumps"/> hops, each rising
    /// <paramref name="jumpPower"/> units above the straight line.
    /// </summary>
    public static Tween Jump<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter,
        Vector3 end, float jumpPower, int jumps, float duration) where TTarget : class =>
        new(JumpTweenCore<TTarget>.Create(target, target, getter, setter, end, jumpPower, jumps, duration));

    /// <summary>
    /// Moves along a cubic Bézier path from the target's position: <paramref name="segments"/> holds
    /// (end point, control point 1, control point 2) triples, so six points make two segments. The points
    /// are copied; <paramref name="resolution"/> is the samples per segment for even speed.
    /// </summary>
    public static Tween Path<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter,
        ReadOnlySpan<Vector3> segments, float duration, int resolution = BezierPath.DefaultResolution)
        where TTarget : class =>
        new(PathTweenCore<TTarget>.Create(target, target, getter, setter, segments, duration, resolution));

    public static TweenSequence Sequence() => new(SequenceCore.Create());

    static Tween Value<TValue, TMath, TContext>(object? target, TContext context, Func<TContext, TValue> getter,
        Action<TContext, TValue> setter, TValue end, float duration) where TMath : ITweenMath<TValue> =>
        new(ValueTweenCore<TValue, TMath, TContext>.Create(target, context, getter, setter, end, duration));

    static Tween Unbound<TValue, TMath>(object? target, Func<TValue> getter, Action<TValue> setter, TValue end,
        float duration) where TMath : ITweenMath<TValue> =>
        Value<TValue, TMath, (Func<TValue> Get, Action<TValue> Set)>(target, (getter, setter),
            static c => c.Get(), static (c, v) => c.Set(v), end, duration);
}
