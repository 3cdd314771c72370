/*
 * Writes the point at the eased fraction of a path's length through the setter. Create only copies
 * the caller's points into a reused buffer; StartUp builds the path, since its first point is read
 * from the target then.
 */
using System.Numerics;

namespace Quillmere.Engine.Tweening;

/// <summary>Moves along a cubic Bézier path that starts wherever the target is when the tween starts.</summary>
internal sealed class PathTweenCore<TContext> : BoundTweenCore<Vector3, TContext>
{
    readonly BezierPath path = new();
    Vector3[] segments = [];
    int segmentPointCount;
    int resolution;

    internal static PathTweenCore<TContext> Create(object? target, TContext context, Func<TContext, Vector3> getter,
        Action<TContext, Vector3> setter, ReadOnlySpan<Vector3> segmentPoints, float duration, int resolution)
    {
        // Checked before renting, so bad input throws without taking a core from the pool.
        BezierPath.CheckSegments(segmentPoints, resolution);
        var core = TweenPool<PathTweenCore<TContext>>.Rent();
        if (core.segments.Length < segmentPoints.Length)
            core.segments = new Vector3[segmentPoints.Length];
        segmentPoints.CopyTo(core.segments);
        core.segmentPointCount = segmentPoints.Length;
        core.resolution = resolution;
        core.Bind(target, context, getter, setter, duration);
        return core;
    }

    protected override void StartUp()
    {
        var start = Getter(Context);
        // The buffer may be longer than this path needs after an earlier use.
        var points = segments.AsSpan(0, segmentPointCount);
        if (Relative)
        {
            for (int i = 0; i < points.Length; i++)
                points[i] += start;
        }
        path.Set(start, points, resolution);
    }

    /// <summary>
    /// Evaluate clamps, so an ease that overshoots 1 rests at the path's end.
    /// </summary>
    protected override void ApplyEased(float eased) => Setter(Context, path.Evaluate(eased));

    internal override void Recycle()
    {
        Unbind();
        TweenPool<PathTweenCore<TContext>>.Return(this);
    }
}
