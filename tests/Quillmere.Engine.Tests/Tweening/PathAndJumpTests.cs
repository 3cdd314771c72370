/*
 * Tests BezierPath on its own, then the path and jump tweens that move a Probe through space. A
 * path is a start point followed by triples of segment end, first control point and second control
 * point. Midway points are compared within a small distance, while the last position of a tween
 * must equal its end exactly.
 */
using System.Numerics;
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Tests.Tweening;

public class PathAndJumpTests : TweenTestBase
{
    static readonly Vector3 Origin = new(0f, 0f, 0f);
    static readonly Vector3 Mid = new(2f, 3f, 0f);
    static readonly Vector3 To = new(4f, 0f, 0f);

    // Two segments, mirror images of each other about x = 2: half the length lies at their joint.
    static readonly Vector3[] MirroredSegments =
    [
        Mid, new(0f, 1f, 0f), new(1f, 3f, 0f),
        To, new(3f, 3f, 0f), new(4f, 1f, 0f),
    ];

    [Fact]
    public void PathRunsFromItsStartThroughTheJointToItsEnd()
    {
        var path = new BezierPath(Origin, MirroredSegments);

        Assert.Equal(2, path.SegmentCount);
        AssertNear(Origin, path.Evaluate(0f));
        // By symmetry the joint is at half the length, so a position given as a share of distance
        // lands on it.
        AssertNear(Mid, path.Evaluate(0.5f));
        AssertNear(To, path.Evaluate(1f));
    }

    [Fact]
    public void SegmentPointsFollowTheCubicFormula()
    {
        var path = new BezierPath(Origin, MirroredSegments);

        // At u = 1/2 a cubic Bézier is (P0 + 3 C1 + 3 C2 + P3) / 8.
        AssertNear((Origin + 3f * new Vector3(0f, 1f, 0f) + 3f * new Vector3(1f, 3f, 0f) + Mid) / 8f,
            path.PointOnSegment(0, 0.5f));
        AssertNear((Mid + 3f * new Vector3(3f, 3f, 0f) + 3f * new Vector3(4f, 1f, 0f) + To) / 8f,
            path.PointOnSegment(1, 0.5f));
    }

    [Fact]
    public void PathPositionsGoByDistanceForAnEvenSpeed()
    {
        // A straight line whose control points bunch the parameter towards the end.
        var path = new BezierPath(Origin, [new(9f, 0f, 0f), new(6f, 0f, 0f), new(9f, 0f, 0f)], resolution: 50);

        // At u = 1/3 the plain cubic formula gives x = 5 (2.667 + 2 + 0.333), whereas a third of
        // the distance is 3. The looser tolerance below leaves room for a length table of 50
        // steps.
        Assert.Equal(9f, path.Length, 3);
        Assert.Equal(3f, path.Evaluate(1f / 3f).X, 1);
    }

    /// <summary>
    /// Four points leave an incomplete triple; zero is a multiple of three but holds no segment,
    /// and is refused too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void PathPointsMustComeInTriples(int count) =>
        Assert.Throws<ArgumentException>(() => new BezierPath(Origin, new Vector3[count]));

    [Fact]
    public void PathTweenStartsAtTheTargetAndEndsOnTheLastPoint()
    {
        var coin = new Probe { Position = Origin };
        Tweens.Path(coin, Probe.GetPosition, Probe.SetPosition, MirroredSegments, 1f).SetEase(Ease.InOutSine);

        Run(0.5f);
        // InOutSine is 0.5 at half time, so the eased tween is at the joint here as well.
        AssertNear(Mid, coin.Position);
        Run(0.5f);

        Assert.Equal(To, coin.Position);
    }

    [Fact]
    public void JumpArcsAboveTheLineAndLandsOnTheEnd()
    {
        var piece = new Probe { Position = new(1f, 0f, 0f) };
        var end = new Vector3(3f, 0f, 0f);
        Tweens.Jump(piece, Probe.GetPosition, Probe.SetPosition, end, jumpPower: 0.5f, jumps: 2, duration: 1f)
            .SetEase(Ease.Linear);

        // Two hops in 1 s take 0.5 s each, so the first peaks at 0.25 s: x = 1 + 2 × 0.25 = 1.5
        // and y is the full jumpPower.
        Run(0.25f);  // the top of the first hop
        AssertNear(new Vector3(1.5f, 0.5f, 0f), piece.Position);
        Run(0.25f);  // touching down between hops
        AssertNear(new Vector3(2f, 0f, 0f), piece.Position);
        Run(0.5f);

        Assert.Equal(end, piece.Position);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
