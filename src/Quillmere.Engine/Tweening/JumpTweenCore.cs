/*
 * Moves a Vector3 along a straight line and adds a vertical arc for each hop. Create rents a
 * pooled core and stores the settings, StartUp fixes both ends when the tween first plays, and
 * ApplyEased then writes each position through the setter.
 */
using System.Numerics;

namespace Quillmere.Engine.Tweening;

/// <summary>Moves to an end point in one or more hops, each a parabola rising <c>power</c> units.</summary>
internal sealed class JumpTweenCore<TContext> : BoundTweenCore<Vector3, TContext>
{
    Vector3 goal;
    Vector3 start;
    Vector3 end;
    float power;
    int jumps;

    internal static JumpTweenCore<TContext> Create(object? target, TContext context, Func<TContext, Vector3> getter,
        Action<TContext, Vector3> setter, Vector3 goal, float power, int jumps, float duration)
    {
        var core = TweenPool<JumpTweenCore<TContext>>.Rent();
        core.goal = goal;
        core.power = power;
        core.jumps = Math.Max(1, jumps);
        core.Bind(target, context, getter, setter, duration);
        return core;
    }

    protected override void StartUp()
    {
        start = Getter(Context);
        end = Relative ? start + goal : goal;
    }

    protected override void ApplyEased(float eased)
    {
        float hops = eased * jumps;
        // With 2 jumps, eased 0.25 gives 0.5 here and the full height; eased 0.5 or 1 gives 0, so
        // the target touches down.
        float withinHop = hops - MathF.Floor(hops);
        float height = power * 4f * withinHop * (1f - withinHop);
        Setter(Context, Vector3.Lerp(start, end, eased) + new Vector3(0f, height, 0f));
    }

    internal override void Recycle()
    {
        Unbind();
        TweenPool<JumpTweenCore<TContext>>.Return(this);
    }
}
