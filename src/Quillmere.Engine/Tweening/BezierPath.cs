using System.Numerics;

namespace Quillmere.Engine.Tweening;

/// <summary>
/// A chain of cubic Bézier segments from a start point. Segments are given as triples of
/// (end point, control point 1, control point 2), so six points make two segments. Positions are looked
/// up by distance along the path (sampled <see cref="Resolution"/> times per segment), so a tween along
/// it moves at an even speed before its ease is applied. Reusable: <see cref="Set"/> keeps the buffers.
/// </summary>
public sealed class BezierPath
{
    public const int DefaultResolution = 10;

    // [start, end0, control0a, control0b, end1, control1a, control1b, ...]
    Vector3[] nodes = [];
    // Distance from the start to each sample; SegmentCount * Resolution + 1 entries.
    float[] distances = [];

    public BezierPath() { }

    public BezierPath(Vector3 start, ReadOnlySpan<Vector3> segments, int resolution = DefaultResolution) =>
        Set(start, segments, resolution);

    public int SegmentCount { get; private set; }
    public int Resolution { get; private set; }
    public float Length => SegmentCount == 0 ? 0f : distances[SegmentCount * Resolution];

    public void Set(Vector3 start, ReadOnlySpan<Vector3> segments, int resolution = DefaultResolution)
    {
        CheckSegments(segments, resolution);
        SegmentCount = segments.Length / 3;
        Resolution = resolution;
        int nodeCount = segments.Length + 1;
        if (nodes.Length < nodeCount)
            nodes = new Vector3[nodeCount];
        nodes[0] = start;
        segments.CopyTo(nodes.AsSpan(1));

        int samples = SegmentCount * resolution;
        if (distances.Length < samples + 1)
            distances = new float[samples + 1];
        distances[0] = 0f;
        var previous = start;
        for (int k = 1; k <= samples; k++)
        {
            var point = PointOnSegment((k - 1) / resolution, (float)((k - 1) % resolution + 1) / resolution);
            distances[k] = distances[k - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    /// <summary>The point at fraction <paramref name="t"/> (clamped to 0..1) of the path's length.</summary>
    public Vector3 Evaluate(float t)
    {
        if (SegmentCount == 0)
            throw new InvalidOperationException("The path has no segments yet.");
        t = Math.Clamp(t, 0f, 1f);
        int samples = SegmentCount * Resolution;
        float length = distances[samples];
        if (length <= 0f)
            return nodes[0];

        float wanted = t * length;
        int found = Array.BinarySearch(distances, 0, samples + 1, wanted);
        int k = Math.Min(found >= 0 ? found : ~found - 1, samples - 1);
        float gap = distances[k + 1] - distances[k];
        float within = gap > 0f ? Math.Clamp((wanted - distances[k]) / gap, 0f, 1f) : 0f;
        return PointOnSegment(k / Resolution, (k % Resolution + within) / Resolution);
    }

    /// <summary>The cubic Bézier formula on one segment at parameter <paramref name="u"/> (0..1).</summary>
    public Vector3 PointOnSegment(int segment, float u)
    {
        if ((uint)segment >= (uint)SegmentCount)
            throw new ArgumentOutOfRangeException(nameof(segment), segment, "No such segment.");
        int at = 3 * segment + 1;
        var from = nodes[segment == 0 ? 0 : at - 3];
        var end = nodes[at];
        var control1 = nodes[at + 1];
        var control2 = nodes[at + 2];
        float v = 1f - u;
        return v * v * v * from + 3f * v * v * u * control1 + 3f * v * u * u * control2 + u * u * u * end;
    }

    internal static void CheckSegments(ReadOnlySpan<Vector3> segments, int resolution)
    {
        if (segments.Length == 0 || segments.Length % 3 != 0)
            throw new ArgumentException(
                $"A cubic path takes (end, control 1, control 2) triples; got {segments.Length} points.",
                nameof(segments));
        if (resolution < 1)
            throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "At least one sample per segment.");
    }
}
