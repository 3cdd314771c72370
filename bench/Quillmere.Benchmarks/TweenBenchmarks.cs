/*
 * Measures the cost of a single tween frame under a steady, mixed load. Setup fills the static
 * tween runner with five kinds of tween in equal shares, the benchmark then advances that runner
 * repeatedly, and cleanup empties it. The tweens live in the runner rather than in this class, so
 * setup has to run before the measured method.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmere.Engine.Tweening;

namespace Quillmere.Benchmarks;

/// <summary>One frame of the tween runner with 500 tweens playing: moves, fades, jumps, paths, sequences.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    const int TweenCount = 500;
    const float Frame = 1f / 60f;

    sealed class Piece
    {
        public Vector3 Position;
        public float Alpha;
    }

    /// <summary>
    /// Static lambdas capture nothing: the piece arrives as an argument, so one delegate pair
    /// serves all the pieces without a closure for each.
    /// </summary>
    static readonly Func<Piece, Vector3> GetPosition = static p => p.Position;
    static readonly Action<Piece, Vector3> SetPosition = static (p, v) => p.Position = v;

    static readonly Vector3[] CoinPath =
    [
        new(-1f, 3f, 0f), new(0f, 1f, 0f), new(-1.2f, 2.5f, 0f),
        new(2f, 5f, 0f), new(-0.8f, 3.5f, 0f), new(1f, 5f, 0f),
    ];

    [GlobalSetup]
    public void StartTweens()
    {
        // The runner is static, so tweens left from an earlier run would be measured along with
        // these.
        Tweens.KillAll();
        for (int i = 0; i < TweenCount; i++)
        {
            var piece = new Piece();
            Tween tween = (i % 5) switch
            {
                0 => Tweens.To(piece, GetPosition, SetPosition, new Vector3(1f, 2f, 0f), 0.7f).SetEase(Ease.OutQuart),
                1 => Tweens.To(piece, static p => p.Alpha, static (p, a) => p.Alpha = a, 1f, 0.4f).SetEase(Ease.OutExpo),
                2 => Tweens.Jump(piece, GetPosition, SetPosition, Vector3.UnitX, 0.1f, 1, 0.2f),
                3 => Tweens.Path(piece, GetPosition, SetPosition, CoinPath, 1f).SetEase(Ease.InOutSine),
                _ => Tweens.Sequence()
                    .Append(Tweens.To(piece, GetPosition, SetPosition, new Vector3(0f, -0.05f, 0f), 0.9f).SetEase(Ease.OutCubic))
                    .Append(Tweens.To(piece, GetPosition, SetPosition, new Vector3(0f, 0.05f, 0f), 1.8f).SetEase(Ease.InOutSine))
                    .Append(Tweens.To(piece, GetPosition, SetPosition, Vector3.Zero, 0.9f).SetEase(Ease.InCubic))
                    .AsTween(),
            };
            // Delays run from 0 to 0.499 s, which spreads the starts over about 30 frames of 1/60
            // s.
            tween.SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.001f);
        }
    }

    [GlobalCleanup]
    public void StopTweens() => Tweens.KillAll();

    [Benchmark]
    public void UpdateFrame() => Tweens.Update(Frame, Frame);
}
